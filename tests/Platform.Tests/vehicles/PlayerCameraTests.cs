using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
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
        var behind = cam.Transform.Position.Z - car.Transform.Position.Z;
        Assert.InRange(behind, cam.ChaseDistance * 0.9f, cam.ChaseDistance * 1.1f);
        Assert.True(Vector3.Dot(cam.Transform.Forward, car.Transform.Forward) > 0.9f);

        f.Box("Wall", new Vector3(0f, 2f, 4f), new Vector3(10f, 4f, 0.3f));
        f.Host.Until(() => cam.Transform.Position.Z < 3.85f, 25, "the camera pulled in front of the wall");
    }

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
        c.Center = new Vector3(0, 2.5f, 0);
        f.Runtime.Scenes.Active.Add(post);
        f.Seconds(0.5f);
        // On the camera's way or beside it: the near plane's corners lie half a metre from the eye.
        var eye = cam.Transform.Position;
        var gap = new Vector2(eye.X - x, eye.Z - z).Length() - 0.12f;
        Assert.True(gap >= 0.5f, $"camera {gap} m from the post");
    }

    [Fact]
    public void NextMode_CyclesEveryView()
    {
        using var f = new PhysicsFixture();
        var cam = f.Runtime.CreateObject("Camera").AddComponent<PlayerCamera>();
        var seen = new List<CameraMode>();
        for (var i = 0; i < 5; i++) { seen.Add(cam.Mode); cam.NextMode(); }
        Assert.Equal(new[] { CameraMode.Chase, CameraMode.TopDown, CameraMode.Bumper, CameraMode.Orbit, CameraMode.Chase }, seen);
    }
}
