/*
 * Checks where the navigation display places elements around the player and what it leaves out.
 * The constructor sets up the display and registers a player, and helpers add coloured elements
 * and draw the overlay onto a recording surface. Tests identify the marks by colour among the
 * recorded circles, so elements in one test need different colours.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Effects;

public sealed class HudNavigationTests
{
    readonly Runtime _runtime = new();
    readonly HudNavigationDisplay _display;
    readonly SceneObject _player;

    public HudNavigationTests()
    {
        _runtime.Log.ToConsole = false;
        _display = _runtime.CreateObject("hud navigation canvas").AddComponent<HudNavigationDisplay>();
        // The compass bar is off, so its marks do not mix with those of the minimap.
        _display.ShowCompassBar = false;
        _display.MapRange = 50;
        _player = _runtime.CreateObject("player");
        HudNavigation.For(_runtime).PlayerTransform = _player.Transform;
    }

    HudNavigationElement Element(Vector3 at, Color color, bool goal = false)
    {
        var o = _runtime.CreateObject("element");
        o.Transform.Position = at;
        var e = o.AddComponent<HudNavigationElement>();
        e.Color = color;
        e.IsGoal = goal;
        return e;
    }

    /// <summary>
    /// Draws onto a new surface per call, so marks from an earlier state cannot satisfy or spoil a
    /// later check.
    /// </summary>
    RecordingSurface Draw()
    {
        var surface = new RecordingSurface(new Vector2(1280, 720));
        _display.OverlayDraw(surface);
        return surface;
    }

    [Theory]
    // Facing -Z (north): a point to the north is ahead, east is to the right.
    [InlineData(0, 0, -10, 0, 10)]
    [InlineData(0, 10, 0, 10, 0)]
    // Turned to face east: north is now on the left.
    [InlineData(-90, 0, -10, -10, 0)]
    [InlineData(-90, 10, 0, 0, 10)]
    public void Relative_TurnsWithThePlayer(float yaw, float x, float z, float right, float ahead)
    {
        // A positive angle about the up axis turns left, so -90 degrees turns the player from
        // north to east.
        _player.Transform.Rotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, yaw * MathF.PI / 180);
        var r = HudNavigationDisplay.Relative(_player.Transform, new Vector3(x, 0, z));
        Assert.Equal(right, r.X, 3);
        Assert.Equal(ahead, r.Y, 3);
    }

    [Fact]
    public void Minimap_ShowsTheGoalAhead_AFarElementOnTheRim_AndHidesWhatIsFlaggedOff()
    {
        var goal = Element(new Vector3(0, 0, -25), Color.Green, goal: true);
        var far = Element(new Vector3(500, 0, 0), Color.Red);
        var hidden = Element(new Vector3(-10, 0, 0), Color.Blue);
        hidden.HideEverywhere();
        var (centre, radius) = _display.MinimapPlace(new Vector2(1280, 720));
        var circles = Draw().Circles.ToList();
        var goalMark = circles.Single(c => c.Color == Color.Green);
        Assert.Equal(centre.X, goalMark.At.X, 1);
        // 25 units at a range of 50 are half the map, and the mark may sit slightly inside that.
        // Screen Y grows downwards, so a mark ahead has the smaller Y and the difference is
        // positive.
        Assert.InRange(centre.Y - goalMark.At.Y, radius * 0.4f, radius * 0.5f);
        var farMark = circles.Single(c => c.Color.R == 1 && c.Color.G == 0);
        // At 500 units the element is ten times out of range, yet it is drawn, held near the rim
        // on the right because it lies east of a player facing north.
        Assert.InRange(farMark.At.X - centre.X, radius * 0.85f, radius);
        Assert.DoesNotContain(circles, c => c.Color == Color.Blue);
        far.ShowInRadar = false;
        Assert.DoesNotContain(Draw().Circles, c => c.Color.R == 1 && c.Color.G == 0);
        goal.SceneObject.SetActive(false);
        Assert.DoesNotContain(Draw().Circles, c => c.Color == Color.Green);
    }

    [Fact]
    public void Display_DrawsNothing_WithoutALivePlayer()
    {
        Element(new Vector3(0, 0, -5), Color.Green);
        // The navigation was given this player's transform and is not told of the removal, so the
        // display must notice by itself that the player is gone.
        _runtime.DestroyImmediate(_player);
        Assert.Empty(Draw().Calls);
    }
}
