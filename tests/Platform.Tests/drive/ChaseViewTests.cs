/*
 * Checks the player camera of the vehicle system in two ways: how it trails a spawned car in its
 * chase view, and when the system offers it as its current camera. The chase test runs a physics
 * world by 60 Hz frames and measures the camera's offset from the car. The other test follows one
 * camera through creation, deactivation and destruction, reading the lookup after the changes.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Drive;

public sealed class ChaseViewTests
{
    [Theory]
    [InlineData(6.5f, 2.6f, 0f)]
    [InlineData(4f, 1.8f, 0f)]
    [InlineData(9f, 4f, 0f)]
    [InlineData(6.5f, 2.6f, 1f)]
    public void ChaseView_KeepsItsDistanceAndHeight_AtRestAndAtSpeed(float distance, float height, float throttle)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        f.Host.FrameLength = 1.0 / 60.0;
        var vehicles = VehicleSystem.For(f.Runtime);
        var car = vehicles.Spawn(CarTemplates.Create(CarSetup.Hatchback, Color.White), new Vector3(0f, 0f, 300f), Quaternion.Identity, true);
        var view = f.Runtime.CreateObject("Camera").AddComponent<PlayerCamera>();
        view.ChaseDistance = distance;
        view.ChaseHeight = height;
        if (throttle > 0f) f.Host.Input.Press(Key.W);
        // 600 frames of 1/60 s make ten seconds, time for the car to get past 90 km/h and for the
        // view to settle.
        f.Host.Frames(600);

        var offset = view.Transform.Position - car.Transform.Position;
        // Projecting on the reversed forward direction counts only the lag behind the car, so
        // height does not leak into the distance. With distance 6.5 the accepted range is about
        // 6.05 to 6.96.
        var behind = Vector3.Dot(offset, -car.Transform.Forward);
        if (throttle > 0f) Assert.True(car.SpeedKmh > 90f, $"{car.SpeedKmh} km/h");
        Assert.InRange(behind, distance * 0.93f, distance * 1.07f);
        Assert.InRange(offset.Y, height * 0.9f, height * 1.1f);
    }

    [Fact]
    public void ThePackagesCamera_IsTheEnabledPlayerCamera()
    {
        using var f = new PhysicsFixture();
        var vehicles = VehicleSystem.For(f.Runtime);
        Assert.Null(vehicles.Camera);
        var view = f.Runtime.CreateObject("Camera").AddComponent<PlayerCamera>();
        Assert.Same(view, vehicles.Camera);
        vehicles.Camera!.NextMode();
        Assert.Equal(CameraMode.TopDown, view.Mode);
        view.SceneObject.SetActive(false);
        Assert.Null(vehicles.Camera);
        // Active again before it is destroyed, so the null that follows comes from the destruction
        // and not from the earlier deactivation.
        view.SceneObject.SetActive(true);
        f.Runtime.DestroyImmediate(view.SceneObject);
        Assert.Null(vehicles.Camera);
    }
}
