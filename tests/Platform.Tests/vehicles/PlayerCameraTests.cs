/*
 * Checks where the player camera places itself in a headless physics scene. Each test builds its
 * own fixture; the chase tests also lay ground and spawn a player's car at the origin before
 * adding the camera, then let frames run so that it can settle. Obstacles are put behind the car,
 * and the eye's position is measured against them, against the car's body and from frame to frame.
 * The last test needs no car and steps through the view modes.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class PlayerCameraTests
{
    [Fact]
    public void Chase_SitsBehindTheCar_AndAWallPullsItIn()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var vehicles = VehicleSystem.For(f.Runtime);
        var car = vehicles.Spawn(new Template("Car", r => CarBuilder.Build(r, CarSetup.Hatchback())), Vector3.Zero, Quaternion.Identity, true);
        var cam = f.Runtime.CreateObject("Camera").AddComponent<PlayerCamera>();
        f.Seconds(0.5f);
        // The unrotated car faces negative Z, so a camera behind it has the larger Z and the
        // difference comes out positive.
        var behind = cam.Transform.Position.Z - car.Transform.Position.Z;
        Assert.InRange(behind, cam.ChaseDistance * 0.9f, cam.ChaseDistance * 1.1f);
        Assert.True(Vector3.Dot(cam.Transform.Forward, car.Transform.Forward) > 0.9f);

        f.Box("Wall", new Vector3(0f, 2f, 4f), new Vector3(10f, 4f, 0.3f));
        // The wall's near face lies at 4 - 0.3 / 2 = 3.85, so a smaller Z puts the eye on the
        // car's side of it.
        f.Host.Until(() => cam.Transform.Position.Z < 3.85f, 25, "the camera pulled in front of the wall");
    }

    /// <summary>
    /// The first post stands almost on the line straight behind the car, the second to the side and
    /// farther back.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 4f)]
    [InlineData(0.6f, 6.2f)]
    public void Chase_ThinPostBehindTheCar_KeepsTheNearPlaneClearOfIt(float x, float z)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var vehicles = VehicleSystem.For(f.Runtime);
        vehicles.Spawn(new Template("Car", r => CarBuilder.Build(r, CarSetup.Hatchback())), Vector3.Zero, Quaternion.Identity, true);
        var cam = f.Runtime.CreateObject("Camera").AddComponent<PlayerCamera>();
        var post = new SceneObject(f.Runtime, "Lamp post");
        post.Transform.Position = new Vector3(x, 0f, z);
        var c = post.AddComponent<PillarPark.Physics.CylinderCollider>();
        c.Radius = 0.12f;
        c.Height = 5f;
        // Half the height of 5 lifts the cylinder so that its foot rests at y = 0.
        c.Center = new Vector3(0, 2.5f, 0);
        f.Runtime.Scenes.Active.Add(post);
        f.Seconds(0.5f);
        // On the camera's way or beside it: the near plane's corners lie half a metre from the eye.
        var eye = cam.Transform.Position;
        // Measured in the ground plane from the eye to the post's axis, less the radius: an eye
        // 0.62 m from the axis has a gap of 0.5 m and just passes.
        var gap = new Vector2(eye.X - x, eye.Z - z).Length() - 0.12f;
        Assert.True(gap >= 0.5f, $"camera {gap} m from the post");
    }

    // What stands behind the car after a ram: (centre, size), the car's tail at z = +2.1.
    public static TheoryData<string, Vector3, Vector3> RightBehind => new()
    {
        { "a wall at the bumper", new(0f, 2f, 2.6f), new(10f, 4f, 0.3f) },
        { "a parked car nose to tail", new(0.4f, 0.75f, 4.8f), new(1.8f, 1.5f, 4.3f) },
        { "a fence post and rail", new(0f, 0.6f, 2.5f), new(10f, 1.2f, 0.1f) },
        { "a tall wall beside and behind", new(-1.6f, 3f, 3f), new(0.3f, 6f, 8f) },
    };

    /// <summary>
    /// Each row runs the same sequence: settle, hold still, shake, then lose the obstacle.
    /// </summary>
    [Theory]
    [MemberData(nameof(RightBehind))]
    public void Chase_BlockedRightBehind_StaysOutOfTheCarAndInFrontOfTheObstacle_ShakenOrNot_ThenEasesBackOut(string what, Vector3 at, Vector3 size)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = VehicleSystem.For(f.Runtime).Spawn(CarTemplates.Create(CarSetup.Hatchback, Color.Red), Vector3.Zero, Quaternion.Identity, true);
        var cam = f.Runtime.CreateObject("Camera").AddComponent<PlayerCamera>();
        f.Seconds(0.5f);
        var obstacle = f.Box("Obstacle", at, size);
        // The drawn body, from its own mesh, with the near plane's half metre round it.
        var body = car.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        var (low, high) = (body.Min - new Vector3(0.5f), body.Max + new Vector3(0.5f));
        // Tests the eye in two ways. In the car's own space it must lie outside the enlarged box
        // on at least one axis, so a place above the roof passes even when X and Z are within the
        // body. Then a ray from above the car's origin to the eye must hit nothing; the car's own
        // body is ignored because the ray may start in or cross it.
        void AssertPlaced(string when)
        {
            var eye = cam.Transform.Position;
            var local = car.Transform.InverseTransformPoint(eye);
            Assert.False(local.X > low.X && local.X < high.X && local.Y > low.Y && local.Y < high.Y && local.Z > low.Z && local.Z < high.Z,
                $"{what}, {when}: the camera at {local} is inside the car");
            var look = car.Transform.Position + WorldAxes.Up;
            Assert.False(f.World.Raycast(look, eye - look, Vector3.Distance(look, eye), out _, ignore: car.Body), $"{what}, {when}: the camera at {eye} is behind the obstacle");
        }

        f.Seconds(1f);
        AssertPlaced("settled");
        var last = cam.Transform.Position;
        // Nothing moves in the scene now, so a step of 1 cm or more in one frame means the camera
        // is switching between solutions.
        for (var i = 0; i < 50; i++)
        {
            f.Host.Frames(1);
            Assert.True(Vector3.Distance(last, cam.Transform.Position) < 0.01f, $"{what}: the camera jitters at rest");
            last = cam.Transform.Position;
        }
        cam.Shake(1f, 0.4f);
        // The placement is checked after each frame, since a shake could push the eye into the car
        // or through the obstacle for a single frame.
        for (var i = 0; i < 50; i++)
        {
            f.Host.Frames(1);
            AssertPlaced($"shaken, frame {i}");
        }

        f.Runtime.Destroy(obstacle);
        // Taken afresh because the shake loop doesn't update it; an older position would distort
        // the first step measured below.
        last = cam.Transform.Position;
        // The condition also measures: each call compares the eye with the previous call's
        // position, so a sudden jump fails at once, before the camera has reached 90% of its chase
        // distance.
        f.Host.Until(() =>
        {
            var step = Vector3.Distance(last, cam.Transform.Position);
            last = cam.Transform.Position;
            Assert.True(step < 0.35f, $"{what}: the camera jumped {step} m on its way back");
            return cam.Transform.Position.Z - car.Transform.Position.Z > cam.ChaseDistance * 0.9f;
        }, 250, "the camera back behind the car");
    }

    [Fact]
    public void NextMode_CyclesEveryView()
    {
        using var f = new PhysicsFixture();
        var cam = f.Runtime.CreateObject("Camera").AddComponent<PlayerCamera>();
        var seen = new List<CameraMode>();
        // The mode is noted before each switch, so the first entry is the starting view and the
        // fifth shows that four switches lead back to it.
        for (var i = 0; i < 5; i++) { seen.Add(cam.Mode); cam.NextMode(); }
        Assert.Equal(new[] { CameraMode.Chase, CameraMode.TopDown, CameraMode.Bumper, CameraMode.Orbit, CameraMode.Chase }, seen);
    }
}
