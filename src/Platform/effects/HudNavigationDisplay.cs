using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Effects;

/// <summary>
/// The HUD navigation's display: a round minimap in a corner that turns with the player (ahead is up), and a compass bar
/// along the top. Deactivating its object hides both.
/// </summary>
/// <remarks>Elements within <see cref="MapRange"/> appear on the map; those beyond it sit on the rim, pointing their way.</remarks>
public sealed class HudNavigationDisplay : Component, IOverlayDraw
{
    static readonly string[] Cardinals = ["N", "E", "S", "W"];
    static readonly Color Back = new(0.08f, 0.1f, 0.14f, 0.72f);
    static readonly Color Ring = new(1, 1, 1, 0.55f);
    static readonly Color Faint = new(1, 1, 1, 0.18f);
    static readonly Color PlayerColor = Color.FromHex("#3d8bff");
    HudNavigation? _navigation;

    /// <summary>The corner the minimap sits in.</summary>
    public MinimapCorner Corner { get; set; } = MinimapCorner.TopRight;

    /// <summary>World units from the minimap's centre to its rim.</summary>
    public float MapRange { get; set; } = 60f;

    /// <summary>The minimap's radius, in window heights.</summary>
    public float MinimapRadius { get; set; } = 0.14f;

    /// <summary>How far the minimap is moved from its corner towards the middle, in window heights (x right, y down).</summary>
    public Vector2 MinimapOffset { get; set; }

    /// <summary>Top of the compass bar, in window heights from the top.</summary>
    public float CompassBarTop { get; set; } = 0.02f;

    /// <summary>Whether the minimap is drawn.</summary>
    public bool ShowMinimap { get; set; } = true;

    /// <summary>Whether the compass bar is drawn along the top.</summary>
    public bool ShowCompassBar { get; set; } = true;

    /// <summary>With the game's own interface, below effects, ads and toasts.</summary>
    public int OverlayOrder => 100;

    protected override void Enabled() => _navigation = HudNavigation.For(Runtime);

    public void OverlayDraw(IDrawSurface surface)
    {
        var player = _navigation?.PlayerTransform;
        if (player == null) return;
        if (ShowMinimap) DrawMinimap(surface, player);
        if (ShowCompassBar) DrawCompassBar(surface, player);
    }

    /// <summary>The minimap's centre and radius in window pixels.</summary>
    public (Vector2 Centre, float Radius) MinimapPlace(Vector2 window)
    {
        var radius = window.Y * MinimapRadius;
        var margin = window.Y * 0.03f + radius;
        var x = Corner is MinimapCorner.TopLeft or MinimapCorner.BottomLeft ? margin : window.X - margin;
        var y = Corner is MinimapCorner.TopLeft or MinimapCorner.TopRight ? margin : window.Y - margin;
        return (new Vector2(x, y) + MinimapOffset * window.Y, radius);
    }

    /// <summary>
    /// Where <paramref name="world"/> lies as the player sees it, in world units on the ground: X to the right, Y ahead.
    /// </summary>
    public static Vector2 Relative(Transform player, Vector3 world)
    {
        var (ahead, right) = Heading(player);
        var d = new Vector2(world.X - player.Position.X, world.Z - player.Position.Z);
        return new Vector2(Vector2.Dot(d, right), Vector2.Dot(d, ahead));
    }

    /// <summary>The player's ahead and right directions on the ground, as (x, z).</summary>
    static (Vector2 Ahead, Vector2 Right) Heading(Transform player)
    {
        var f = player.Forward;
        var ahead = new Vector2(f.X, f.Z);
        ahead = ahead.LengthSquared() < 1e-6f ? new Vector2(0, -1) : Vector2.Normalize(ahead);
        return (ahead, new Vector2(-ahead.Y, ahead.X));
    }

    void DrawMinimap(IDrawSurface s, Transform player)
    {
        var (c, r) = MinimapPlace(s.Size);
        s.FillCircle(c, r, Back);
        s.StrokeRoundedRect(new Rect(c.X - r * 0.5f, c.Y - r * 0.5f, r, r), r * 0.5f, 1.5f, Faint);
        s.DrawLine(new Vector2(c.X - r, c.Y), new Vector2(c.X + r, c.Y), 1f, Faint);
        s.DrawLine(new Vector2(c.X, c.Y - r), new Vector2(c.X, c.Y + r), 1f, Faint);
        s.StrokeRoundedRect(new Rect(c.X - r, c.Y - r, 2 * r, 2 * r), r, Math.Max(2f, r * 0.03f), Ring);
        var north = Relative(player, player.Position - Vector3.UnitZ);
        var northAt = c + new Vector2(north.X, -north.Y) * (r * 0.84f);
        var letter = r * 0.17f;
        var width = s.MeasureText(Cardinals[0], letter).X;
        s.DrawText(Cardinals[0], new Vector2(northAt.X - width / 2, northAt.Y - letter / 2), letter, Ring);
        var elements = _navigation!.Elements;
        for (var i = 0; i < elements.Count; i++) DrawElement(s, player, elements[i], c, r);
        DrawPlayer(s, c, r);
    }

    void DrawElement(IDrawSurface s, Transform player, HudNavigationElement e, Vector2 c, float r)
    {
        if (!e.IsActiveAndEnabled) return;
        var at = Relative(player, e.Transform.Position);
        var distance = at.Length();
        var mark = e.IsGoal ? r * 0.09f : r * 0.06f;
        var inRange = distance <= MapRange;
        if (inRange ? !e.ShowInMinimap : !e.ShowInRadar) return;
        var onMap = inRange ? at / MapRange * (r - mark) : at / distance * (r - mark);
        var p = c + new Vector2(onMap.X, -onMap.Y);
        if (e.IsGoal)
        {
            s.FillCircle(p, mark * 1.5f, e.Color.WithAlpha(0.35f));
            s.FillCircle(p, mark, Color.White);
            s.FillCircle(p, mark * 0.65f, e.Color);
            return;
        }
        s.FillCircle(p, mark, inRange ? e.Color : e.Color.WithAlpha(0.7f));
    }

    static void DrawPlayer(IDrawSurface s, Vector2 c, float r)
    {
        var tip = new Vector2(c.X, c.Y - r * 0.2f);
        s.DrawLine(c, tip, Math.Max(2f, r * 0.05f), Color.White);
        s.FillCircle(c, r * 0.085f, Color.White);
        s.FillCircle(c, r * 0.06f, PlayerColor);
    }

    void DrawCompassBar(IDrawSurface s, Transform player)
    {
        var size = s.Size;
        var bar = new Rect(size.X * 0.32f, size.Y * CompassBarTop, size.X * 0.36f, size.Y * 0.05f);
        s.FillRoundedRect(bar, bar.Height / 2, Back);
        // Clipped at the rounded ends only, so letters and marks keep their full height.
        s.PushClip(new Rect(bar.X + bar.Height * 0.4f, bar.Y, bar.Width - bar.Height * 0.8f, bar.Height));
        var heading = Bearing(player.Forward.X, player.Forward.Z);
        var half = bar.Width * 0.5f;
        for (var b = 0; b < 360; b += 15)
        {
            var x = BarX(bar, half, b - heading);
            if (x == null) continue;
            if (b % 90 == 0)
            {
                var text = Cardinals[b / 90];
                var letter = bar.Height * 0.5f;
                var w = s.MeasureText(text, letter).X;
                s.DrawText(text, new Vector2(x.Value - w / 2, bar.Y + bar.Height * 0.12f), letter, Color.White);
                continue;
            }
            var top = bar.Y + bar.Height * 0.3f;
            s.DrawLine(new Vector2(x.Value, top), new Vector2(x.Value, top + bar.Height * 0.22f), 1.5f, Ring);
        }
        var elements = _navigation!.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.IsActiveAndEnabled || !e.ShowInCompassBar) continue;
            var d = e.Transform.Position - player.Position;
            var x = BarX(bar, half, Bearing(d.X, d.Z) - heading);
            if (x == null) continue;
            s.FillCircle(new Vector2(x.Value, bar.Y + bar.Height * 0.8f), bar.Height * (e.IsGoal ? 0.16f : 0.11f), e.Color);
        }
        s.PopClip();
        s.DrawLine(new Vector2(bar.Center.X, bar.Y), new Vector2(bar.Center.X, bar.Y + bar.Height * 0.18f), 2f, Color.White);
    }

    /// <summary>Where a bearing relative to the heading lands on the bar, which spans 90 degrees either way; null beyond.</summary>
    static float? BarX(Rect bar, float half, float relative)
    {
        relative = (relative % 360 + 540) % 360 - 180;
        if (relative is < -90 or > 90) return null;
        return bar.Center.X + relative / 90f * half;
    }

    /// <summary>Compass bearing in degrees of a direction on the ground: 0 north (-Z), 90 east (+X).</summary>
    static float Bearing(float x, float z) => MathF.Atan2(x, -z) * 180f / MathF.PI;
}
