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
