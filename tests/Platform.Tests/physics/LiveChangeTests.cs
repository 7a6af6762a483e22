/*
 * Alters colliders and bodies after the simulation has taken them in, and feeds it bodies it
 * cannot build. The result is read mainly from where a crate comes to rest, since that shows which
 * shape the engine really holds. The runtime's log is checked as well: it must stay empty after
 * valid changes and hold one line for a refused body.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Platform.Tests.Physics;

/// <summary>Changes made to bodies and colliders that are already in the world, and bodies the engine refuses.</summary>
public sealed class LiveChangeTests
{
    [Theory]
    [InlineData("made a trigger", true)]
    [InlineData("made solid again", false)]
    [InlineData("moved to a layer that passes", true)]
    [InlineData("shrunk under the crate", true)]
    public void ALiveCollider_LeavesExactlyTheShapeItNowDescribes(string change, bool crateFallsThrough)
    {
        using var f = new PhysicsFixture();
        // Layers 0 and 2 are told to ignore each other up front, so moving the zone to layer 2
        // later is enough to let the crate pass.
        f.World.SetLayerCollision(0, 2, false);
        f.Ground();
        var zone = f.Box("Zone", new Vector3(0f, 2f, 0f), new Vector3(4f, 0.2f, 4f));
        var shape = zone.GetComponent<BoxCollider>()!;
        var zoneLog = zone.AddComponent<Recorder>();
        // A crate already resting on the zone must feel the change too; one dropped later must meet the new shape.
        var solidAgain = change == "made solid again";
        // Starts as a trigger, so the later change has to add a solid shape where there was none.
        // No crate exists yet, as it would fall through during the first second.
        if (solidAgain) shape.IsTrigger = true;
        var crate = solidAgain ? null : f.Box("Crate", new Vector3(1.5f, 3f, 1.5f), Vector3.One, mass: 10f);
        f.Seconds(1f);

        switch (change)
        {
            case "made a trigger": shape.IsTrigger = true; break;
            case "made solid again": shape.IsTrigger = false; break;
            case "moved to a layer that passes": zone.Layer = 2; break;
            // The crate covers 1 to 2 on X and Z, while the shrunken zone reaches only 0.1 from
            // its centre, so nothing is left under the crate.
            default: shape.Size = new Vector3(0.2f); break;
        }
        crate ??= f.Box("Crate", new Vector3(1.5f, 3f, 1.5f), Vector3.One, mass: 10f);
        f.Seconds(2f);

        // The zone's top is at 2 + 0.1 = 2.1, so a unit crate on it has its centre at 2.6; on the
        // ground it is 0.5.
        var restingOn = crateFallsThrough ? 0.5f : 2.6f;
        Assert.InRange(crate.Transform.Position.Y, restingOn - 0.05f, restingOn + 0.05f);
        // The crate already lay on the zone when it became a trigger, and that must still count as
        // one entry.
        if (change == "made a trigger") Assert.Equal(1, zoneLog.Count("entered Crate"));
        Assert.Empty(f.Runtime.Log.Lines);
    }

    [Fact]
    public void ABodyMadeKinematicWhileItTouchesAWall_KeepsTheWorldStepping()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // The wall's near face is at -1.02 + 0.05 = -0.97 and the car reaches to -1, so they
        // overlap slightly and contact begins without driving.
        f.Box("Wall", new Vector3(0f, 1f, -1.02f), new Vector3(6f, 2f, 0.1f));
        var car = f.Box("Car", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), mass: 800f);
        var body = car.GetComponent<RigidBody>()!;
        var carLog = car.AddComponent<Recorder>();
        f.Host.Until(() => carLog.Count("began Wall") > 0, 200, "the car scraping the wall");
        // Slides along the wall while pressing into it, so the contact is active when the body
        // turns kinematic.
        body.Velocity = new Vector3(2f, 0f, -1f);
        f.Host.Frames(1);

        body.IsKinematic = true;
        // Dropped well away from the car: its landing shows that the world as a whole goes on
        // stepping.
        var crate = f.Box("Crate", new Vector3(8f, 3f, 0f), Vector3.One, mass: 10f);
        f.Seconds(2f);

        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Empty(f.Runtime.Log.Lines);
    }

    [Theory]
    [InlineData("too large", 1e30f)]
    [InlineData("not a number", float.NaN)]
    public void OneBodyTheEngineRefuses_IsLoggedOnce_AndTheOthersAreBuilt(string what, float size)
    {
        using var f = new PhysicsFixture();
        // Added before the ground and the crate, so a failure that stopped the building of bodies
        // would leave the crate without a floor or a body.
        f.Box("Bad " + what, Vector3.Zero, new Vector3(size), mass: 1f);
        f.Ground();
        var crate = f.Box("Crate", new Vector3(10f, 3f, 0f), Vector3.One, mass: 10f);
        f.Seconds(2f);

        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        var line = Assert.Single(f.Runtime.Log.Lines);
        // The line names the object, which is how the bad body can be found in a scene.
        Assert.Contains("Bad " + what, line);
    }
}
