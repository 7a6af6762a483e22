using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

/// <summary>The same seed and the same input give the same game, to the bit.</summary>
public sealed class DeterminismTests
{
    // Throttle, steering both ways, a reverse and a crash into the props of a busy yard.
    const string Script = """
        0.5 press W
        2.0 press A
        3.5 release A
        4.0 press D
        6.5 release D
        9.0 release W
        9.0 press S
        12.0 release S
        12.5 press W
        13.0 press A
        30.0 release A
        31.0 press D
        45.0 release W
        45.0 release D
        46.0 press S
        58.0 release S
        """;

    [Fact]
    public void TwoRuntimesWithTheSameSeedAndScript_PlayAMinuteOfALevelToTheSamePoses()
    {
        var first = PlayAMinute();
        var second = PlayAMinute();

        Assert.True(first.Count > 3000, $"{first.Count} poses recorded");
        Assert.True(first.Distinct().Count() > 100, "the car should have moved about");
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++)
            Assert.True(first[i] == second[i], $"pose {i} differs: {first[i]} and {second[i]}");
    }

    /// <summary>Every body's pose after every frame of a minute of level 4, driven by the script.</summary>
    static List<(Vector3, Quaternion)> PlayAMinute()
    {
        using var world = new GameWorld(installGame: true);
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 4;
        world.Host.Load(BuildIndex.Parking);
        world.Host.Until(() => VehicleSystem.For(world.Runtime).Player != null, 60, "car spawned");
        var script = InputScript.Parse(Script, "drive about");
        var start = world.Runtime.Clock.UnscaledTime;
        var bodies = new List<RigidBody>();
        var poses = new List<(Vector3, Quaternion)>();
        while (world.Runtime.Clock.UnscaledTime - start < 60)
        {
            script.Feed(world.Runtime.Clock.UnscaledTime - start, world.Runtime);
            world.Host.Frames(1);
            bodies.Clear();
            world.Runtime.FindComponents(bodies);
            foreach (var body in bodies) poses.Add((body.Transform.Position, body.Transform.Rotation));
        }
        return poses;
    }
}
