/*
 * Builds a car in each body style and checks its visible parts against the simulation. The cars
 * share one physics world, are placed in a row and are driven one after another. Each is left to
 * settle, then launched and braked so that the tail and reverse lamps change.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class CarLookTests
{
    [Fact]
    public void EveryBodyStyle_BuildsADressedCar_WhoseWheelsFollowTheColliders_AndLampsTheDriver()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var vehicles = VehicleSystem.For(f.Runtime);
        var x = 0f;
        foreach (var style in CarTemplates.BodyStyles)
        {
            var car = vehicles.Spawn(CarTemplates.Create(style, Color.Red), new Vector3(x, 0f, 0f), Quaternion.Identity, false);
            // Six metres between cars keeps a new one from spawning on the last.
            x += 6f;
            f.Seconds(1f);
            var looks = new List<MeshRenderer>();
            car.SceneObject.GetComponentsInChildren(looks);
            Assert.True(looks.Count > 15, $"{car.Name} has {looks.Count} parts");
            foreach (var w in car.Wheels)
            {
                Assert.NotNull(w.Visual);
                w.Collider.GetWorldPose(out var hub, out _);
                Assert.True(Vector3.Distance(hub, w.Visual!.Position) < 1e-3f);
                // The ground is at height zero, so a resting hub sits one wheel radius up, give or
                // take 3 cm.
                Assert.InRange(hub.Y, w.Collider.Radius - 0.03f, w.Collider.Radius + 0.03f);
            }
            var lights = car.SceneObject.GetComponent<VehicleLights>()!;
            var dim = lights.Tail!.Color;
            CarFixture.Launch(car, 8f);
            car.Input = new VehicleInput(0f, 1f, 0f, false);
            f.Seconds(0.1f);
            Assert.NotEqual(dim, lights.Tail.Color);
            // Holding the brake past standstill makes the car reverse, which lights the other
            // lamp.
            f.Seconds(4f);
            Assert.True(car.Reversing);
            Assert.Equal(new Color(1f, 1f, 0.95f), lights.Reverse!.Color);
            car.Input = default;
        }
    }
}
