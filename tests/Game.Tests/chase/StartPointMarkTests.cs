/*
 * Checks that an opponent start point's minimap mark comes and goes with the spawn sensor's range,
 * using one point near the player and one far off.
 */
using System.Numerics;
using PillarPark.Effects;

namespace PillarPark.Game.Tests.Chase;

public sealed class StartPointMarkTests
{
    [Fact]
    public void StartPoints_ShowOnTheMinimap_OnlyWhileTheSpawnSensorHasThemInRange()
    {
        using var arena = new ChaseArena(1, 1, 100, new Vector2(0, -80), new Vector2(0, -260));
        var marks = new List<HudNavigationElement>();
        arena.Runtime.FindComponents(marks);
        // Both marks share a name, so their z tells them apart: -80 and -260.
        var near = marks.Single(m => m.Name == "Opponent Start" && m.Transform.Position.Z > -100);
        var far = marks.Single(m => m.Name == "Opponent Start" && m.Transform.Position.Z < -200);
        arena.Host.Until(() => near.ShowInMinimap, 120, "the near start point marked");
        Assert.False(far.ShowInMinimap);
        Assert.False(near.ShowInRadar || near.ShowInCompassBar);

        // Moving the point instead of the car takes it out of range without any driving.
        near.Transform.Position = new Vector3(0, 0, -400);
        arena.Host.Until(() => !near.ShowInMinimap, 120, "the start point's mark gone once out of range");
    }
}
