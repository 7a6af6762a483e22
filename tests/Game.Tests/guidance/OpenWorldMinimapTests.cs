/*
 * Checks in a loaded open world that the round minimap overlaps none of the HUD parts around it,
 * at two window sizes. The minimap is treated as a circle and each part as a rectangle in window
 * pixels; Gap gives the distance between centre and rectangle, which must exceed the radius.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Guidance;

public sealed class OpenWorldMinimapTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Minimap_KeepsClearOfTheLivesPill_TheSteeringWheel_AndTheCompass(int width, int height)
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        ZEL_Constants.ModesNumber = BuildIndex.OpenWorld;
        var window = new Vector2(width, height);
        // The size is set before the scene loads, so the HUD is laid out for it from the start.
        _world.Host.Input.SetWindowSize(window);
        _world.Host.Load(BuildIndex.OpenWorld);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 120, "car placed");
        _world.Host.Frames(1);
        var map = _world.Runtime.FindComponent<HudNavigationDisplay>()!;
        var (centre, radius) = map.MinimapPlace(window);
        foreach (var name in new[] { "Lives Pill", "Pause Button", "Steering wheel" })
        {
            var rect = _world.Runtime.Find(name)!.GetComponent<WidgetRect>()!.WindowRect;
            Assert.True(Gap(centre, rect) > radius, $"{name} at {rect} under the minimap at {centre}, radius {radius}");
        }
        // The compass bar's rectangle is worked out from window fractions: at 1280 by 720 it is
        // 460.8 wide and 36 high.
        var compass = new Rect(width * 0.32f, height * map.CompassBarTop, width * 0.36f, height * 0.05f);
        Assert.True(Gap(centre, compass) > radius, "minimap on the compass bar");
    }

    /// <summary>
    /// Clamping the point to the rectangle gives the nearest place on it. From (100, 100) to a
    /// rectangle starting at (130, 140) the gap is 50; a point inside gives 0 and so fails the
    /// check.
    /// </summary>
    static float Gap(Vector2 p, Rect r) =>
        Vector2.Distance(p, new Vector2(Math.Clamp(p.X, r.X, r.XMax), Math.Clamp(p.Y, r.Y, r.YMax)));
}
