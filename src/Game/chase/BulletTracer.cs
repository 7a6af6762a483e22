/*
 * Registers for screen drawing while enabled, ages by frame time, and draws a line between two
 * world points projected through the main camera until its life runs out.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>The streak of one bullet from the muzzle to where it struck, fading in a moment; pooled.</summary>
public sealed class BulletTracer : Component, IEveryFrame, IScreenDrawer
{
    const float Life = 0.15f;
    static readonly Color Hot = new(1f, 0.93f, 0.6f);
    RenderRegistry? _registry;
    float _age;

    /// <summary>World points the streak runs between.</summary>
    public Vector3 From;
    public Vector3 To;

    protected override void Enabled()
    {
        // A reused copy still holds its last age, so without this reset its streak would stay
        // invisible.
        _age = 0;
        _registry = RenderRegistry.For(Runtime);
        _registry.AddScreenDrawer(this);
    }

    protected override void Disabled() => _registry?.RemoveScreenDrawer(this);

    public void EveryFrame() => _age += Runtime.Clock.FrameTime;

    public void DrawScreen(IDrawSurface surface)
    {
        var camera = _registry?.MainCamera;
        if (camera == null || _age >= Life) return;
        var a = camera.WorldToScreenPoint(From);
        var b = camera.WorldToScreenPoint(To);
        // One end at or behind the near plane drops the whole streak, since its projection would
        // be unusable.
        if (a.Z <= camera.Near || b.Z <= camera.Near) return;
        // Linear fade: at age 0.05 s alpha is 1 − 0.05 / 0.15, about 0.67.
        var fade = 1f - _age / Life;
        surface.DrawLine(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), 3f, Hot with { A = fade });
    }
}
