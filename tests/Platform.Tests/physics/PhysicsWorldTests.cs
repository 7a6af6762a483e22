/*
 * Runs the physics world through small scenes: layers, resting heights, contact and trigger
 * callbacks, queries, and objects moved by their transforms. Each test builds its scene in a
 * fixture, advances it by frames or seconds, and then reads positions, query results or the
 * callbacks noted by Recorder components. Expected numbers follow from the sizes used, with a
 * small tolerance for the solver. Cars come from the vehicle tests' fixture where a trigger needs
 * a realistic body.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Platform.Tests.Vehicles;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Physics;

public sealed class PhysicsWorldTests
{
    [Fact]
    public void LayerSwitch_LetsLayerTwoFallThroughLayerTwo_ButStillLandsOnLayerZero()
    {
        using var f = new PhysicsFixture();
        // Only the pair 2 with 2 is switched off; layer 2 against layer 0 keeps colliding, which
        // the second crate relies on.
        f.World.SetLayerCollision(2, 2, false);
        f.Ground();
        f.Box("Shelf", new Vector3(0f, 2f, 0f), new Vector3(4f, 0.2f, 4f), layer: 2);
        var crate = f.Box("Crate", new Vector3(0f, 4f, 0f), Vector3.One, mass: 10f, layer: 2);
        var other = f.Box("Other", new Vector3(10f, 4f, 0f), Vector3.One, mass: 10f, layer: 2);
        f.Box("Shelf", new Vector3(10f, 2f, 0f), new Vector3(4f, 0.2f, 4f), layer: 0);
        f.Seconds(3f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        // This shelf is on layer 0 and holds the crate: its top at 2.1 plus half a crate gives
        // 2.6. The first crate passed its shelf and lies on the ground at 0.5.
        Assert.InRange(other.Transform.Position.Y, 2.55f, 2.65f);
    }

    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 0.3f)]
    [InlineData("cylinder", 0.6f)]
    [InlineData("scaled sphere", 1.0f)]
    public void Shapes_ComeToRestOnTheGround_AtTheirOwnSize(string shape, float restingCentre)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var o = new SceneObject(f.Runtime, shape);
        o.Transform.Position = new Vector3(7f, 3f, -5f);
        switch (shape)
        {
            case "sphere": o.AddComponent<SphereCollider>().Radius = 0.5f; break;
            case "capsule":
                // Lying down: an upright capsule would topple.
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                var capsule = o.AddComponent<CapsuleCollider>();
                (capsule.Radius, capsule.Height) = (0.3f, 2f);
                break;
            case "cylinder":
                var cylinder = o.AddComponent<CylinderCollider>();
                (cylinder.Radius, cylinder.Height) = (0.4f, 1.2f);
                break;
            default:
                // The object's scale must reach the shape: radius 0.5 x 2 = 1.
                o.Transform.LocalScale = new Vector3(2f);
                o.AddComponent<SphereCollider>().Radius = 0.5f;
                break;
        }
        var body = o.AddComponent<RigidBody>();
        body.Mass = 5f;
        f.Runtime.Scenes.Active.Add(o);
        f.Seconds(3f);
        Assert.InRange(o.Transform.Position.Y, restingCentre - 0.03f, restingCentre + 0.03f);
    }

    [Fact]
    public void Contacts_ArriveOncePerBodyPair_EvenForACompoundBody()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        var groundLog = ground.AddComponent<Recorder>();
        var crate = f.Box("Crate", new Vector3(0f, 1f, 0f), Vector3.One, mass: 10f);
        var second = crate.AddComponent<BoxCollider>();
        // Sets a second box beside the first on the same body, so two shapes touch the ground
        // while one pair of bodies is in contact.
        second.Center = new Vector3(1f, 0f, 0f);
        var log = crate.AddComponent<Recorder>();
        f.Seconds(2f);
        // Each side hears of the other once, although two boxes landed.
        Assert.Equal(1, log.Count("began Ground"));
        Assert.Equal(1, groundLog.Count("began Crate"));
        Assert.True(log.Count("stayed Ground") > 10);
        Assert.True(log.LastImpulse > 0f);

        // Thrown upwards, the crate is still in the air half a second later, so exactly one end of
        // contact is due and no new landing mixes in.
        crate.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 8f, 0f);
        f.Seconds(0.5f);
        Assert.Equal(1, log.Count("ended Ground"));
        Assert.Equal(1, groundLog.Count("ended Crate"));
    }

    [Fact]
    public void Triggers_ReportEnterStayExitOncePerBody_AlsoForASleepingCar()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var zone = new SceneObject(f.Runtime, "Zone");
        zone.Transform.Position = new Vector3(0f, 1f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 2f, 8f);
        box.IsTrigger = true;
        var zoneLog = zone.AddComponent<Recorder>();
        f.Runtime.Scenes.Active.Add(zone);
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero, settle: 0f);
        var carLog = car.SceneObject.AddComponent<Recorder>();
        // Engines commonly stop reporting pairs for sleeping bodies, so the stay count is taken
        // only once the car sleeps.
        f.Host.Until(() => car.Body.IsSleeping, 200, "the car asleep in the zone");
        var stays = zoneLog.Count("stayed Hatchback");
        f.Seconds(1f);
        Assert.Equal(1, zoneLog.Count("entered Hatchback"));
        // One stay per physics step: a second brings 50 more, even though the car does not move.
        Assert.Equal(stays + 50, zoneLog.Count("stayed Hatchback"));
        Assert.Equal(1, carLog.Count("entered Zone"));

        // Moved by its transform while asleep, the car must still be noticed as having left the
        // zone.
        car.Transform.Position = new Vector3(30f, 0f, 0f);
        f.Seconds(0.1f);
        Assert.Equal(1, zoneLog.Count("exited Hatchback"));
        Assert.Equal(1, carLog.Count("exited Zone"));
    }

    [Fact]
    public void Triggers_FollowTheScaleOfTheirObject_SetAfterTheyWereAdded()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var zone = new SceneObject(f.Runtime, "Zone");
        zone.Transform.Position = new Vector3(6f, 1f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var zoneLog = zone.AddComponent<Recorder>();
        f.Runtime.Scenes.Active.Add(zone);
        CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero, settle: 0f);
        f.Seconds(0.2f);
        // Unscaled, the zone covers 5.5 to 6.5 on X and is clear of the car at the origin.
        Assert.Equal(0, zoneLog.Count("entered Hatchback"));

        // Grown from one metre to sixteen, the zone reaches the car six metres away.
        zone.Transform.LocalScale = new Vector3(16f, 2f, 16f);
        f.Seconds(0.1f);
        Assert.Equal(1, zoneLog.Count("entered Hatchback"));
    }

    [Fact]
    public void Raycast_HonoursTheLayerMask_AndSkipsTheBackOfWronglyWoundGround()
    {
        using var f = new PhysicsFixture();
        f.Ground(layer: 3);
        f.Box("Post", new Vector3(0f, 0.5f, 0f), Vector3.One, layer: 5);
        Assert.True(f.World.Raycast(new Vector3(0f, 5f, 0f), -WorldAxes.Up, 10f, out var hit));
        Assert.Equal("Post", hit.Collider.SceneObject.Name);
        // The post's top is at 1, so a ray starting at 5 travels 4.
        Assert.InRange(hit.Distance, 3.99f, 4.01f);
        // The mask has one bit per layer: 1 << 3 lets only layer 3 answer. At X = 3 the ray also
        // passes beside the post.
        Assert.True(f.World.Raycast(new Vector3(3f, 5f, 1f), -WorldAxes.Up, 10f, out hit, 1 << 3));
        Assert.Equal("Ground", hit.Collider.SceneObject.Name);
        Assert.Equal(WorldAxes.Up, hit.Normal);

        using var wrong = new PhysicsFixture();
        wrong.Ground(wrongWinding: true);
        // The ground answers rays on its front only. With the winding reversed, a ray from above
        // meets the back and goes through.
        Assert.False(wrong.World.Raycast(new Vector3(3f, 5f, 1f), -WorldAxes.Up, 10f, out _));
    }

    [Fact]
    public void SphereCast_StopsAtTheFirstWall_AndOverlapFindsIt()
    {
        using var f = new PhysicsFixture();
        f.Box("Wall", new Vector3(0f, 0f, -10f), new Vector3(10f, 10f, 1f));
        Assert.True(f.World.SphereCast(Vector3.Zero, 0.5f, -Vector3.UnitZ, 50f, out var hit));
        // The wall's near face is at -9.5, and the sphere's surface gets there when its centre has
        // gone 9.5 - 0.5 = 9, the distance reported.
        Assert.InRange(hit.Distance, 8.9f, 9.1f);
        Assert.Equal(Vector3.UnitZ, hit.Normal);
        var found = new List<Collider>();
        // From -9.2 a radius of 0.5 reaches -9.7, past the face at -9.5; from -8.8 it stops at
        // -9.3, short of it.
        Assert.Equal(1, f.World.OverlapSphere(new Vector3(0f, 0f, -9.2f), 0.5f, found));
        Assert.Equal(0, f.World.OverlapSphere(new Vector3(0f, 0f, -8.8f), 0.5f, found));
    }

    [Fact]
    public void KinematicBody_FollowsItsTransform_AndPushesDynamicBodies()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var pusher = f.Box("Pusher", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 100f);
        var body = pusher.GetComponent<RigidBody>()!;
        // Once kinematic, the body goes where its transform is put instead of being moved by
        // forces.
        body.IsKinematic = true;
        var crate = f.Box("Crate", new Vector3(0f, 0.5f, -1.5f), Vector3.One, mass: 5f);
        for (var i = 0; i < 50; i++)
        {
            // Fifty steps of 0.04 carry the pusher 2 units to Z = -2. Small steps let it meet the
            // crate and push it instead of jumping into it.
            pusher.Transform.Position += new Vector3(0f, 0f, -0.04f);
            f.Host.Frames(1);
        }
        Assert.InRange(pusher.Transform.Position.Z, -2.01f, -1.99f);
        // The crate began at -1.5, so only a push can have taken it beyond -2.4.
        Assert.True(crate.Transform.Position.Z < -2.4f);
    }

    [Fact]
    public void StillCollider_MovedItselfOrThroughItsParent_IsFoundWhereItNowStands()
    {
        using var f = new PhysicsFixture();
        var yard = f.Runtime.CreateObject("Yard");
        var post = f.Box("Post", new Vector3(0f, 0.5f, 0f), Vector3.One);
        post.Transform.SetParent(yard.Transform, keepWorldPose: true);
        // Lets the world take the post in at its first place, so each move below changes a
        // collider that is already known.
        f.Host.Frames(2);
        // The moves build on each other. After the second the post stands 4 along Z from the yard
        // at X = 6; the quarter turn swings that offset onto X, giving 6 + 4 = 10.
        foreach (var (move, at) in new (Action, Vector3)[]
        {
            (() => yard.Transform.Position = new Vector3(6f, 0f, 0f), new Vector3(6f, 5f, 0f)),
            (() => post.Transform.LocalPosition = new Vector3(0f, 0.5f, 4f), new Vector3(6f, 5f, 4f)),
            (() => yard.Transform.Rotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.PI / 2), new Vector3(10f, 5f, 0f)),
        })
        {
            move();
            f.Host.Frames(1);
            // Cast from above the expected place; the position serves as the failure message, so
            // it is clear which move was missed.
            Assert.True(f.World.Raycast(at, -WorldAxes.Up, 10f, out var hit), at.ToString());
            Assert.Equal("Post", hit.Collider.SceneObject.Name);
        }
    }
}
