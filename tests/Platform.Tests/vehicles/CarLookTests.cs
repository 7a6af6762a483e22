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
            x += 6f;
            f.Seconds(1f);
            var looks = new List<MeshRenderer>();
            car.SceneObject.GetComponentsInChildren(looks);
            Assert.Contains(looks, r => r.Name == "Glass" && r.Material!.Blends);
            Assert.Equal(4, looks.Count(r => r.Name == "Wheel"));
            foreach (var w in car.Wheels)
            {
                Assert.NotNull(w.Visual);
                w.Collider.GetWorldPose(out var hub, out _);
                Assert.True(Vector3.Distance(hub, w.Visual!.Position) < 1e-3f);
                Assert.InRange(hub.Y, w.Collider.Radius - 0.03f, w.Collider.Radius + 0.03f);
            }
            var lights = car.SceneObject.GetComponent<VehicleLights>()!;
            var dim = lights.Tail!.Color;
            CarFixture.Launch(car, 8f);
            car.Input = new VehicleInput(0f, 1f, 0f, false);
            f.Host.Until(() => lights.Tail.Color != dim, 5, "the brake lights on");
            f.Host.Until(() => car.Reversing, 200, "the car reversing on the held brake");
            Assert.Equal(new Color(1f, 1f, 0.95f), lights.Reverse!.Color);
            car.Input = default;
        }
    }

    [Fact]
    public void EveryBodyStyle_HasArchesOverItsTyres_AndASilhouetteOfItsOwn()
    {
        var outlines = new HashSet<(float, float, float)>();
        foreach (var make in CarTemplates.BodyStyles)
        {
            var setup = make();
            var shape = new CarShape(setup, setup.Body);
            foreach (var axle in new[] { -setup.Wheelbase / 2, setup.Wheelbase / 2 })
                Assert.True(shape.BottomAt(axle) > 2 * setup.WheelRadius, $"{setup.Body}: the arch over the axle at {axle} sits on the tyre");
            foreach (var z in shape.Stations())
                Assert.True(shape.TopAt(z) > shape.BottomAt(z), $"{setup.Body}: the body is inside out at {z}");
            var shell = CarBody.Shell(shape).Bounds;
            Assert.InRange(shell.Size.X, setup.Width * 0.95f, setup.Width + 0.3f);
            var (foot, roofFront, roofBack, rearFoot) = shape.Glass;
            Assert.True(foot < roofFront && roofFront < roofBack && roofBack <= rearFoot, $"{setup.Body}: glass out of order");
            // Roof height, where the roof ends and where the rear glass meets the body tell the styles apart.
            outlines.Add((MathF.Round(shape.Roof, 2), MathF.Round((roofBack - shape.Front) / setup.Length, 2), MathF.Round((rearFoot - shape.Front) / setup.Length, 2)));
        }
        Assert.Equal(CarTemplates.BodyStyles.Count, outlines.Count);
    }

    [Fact]
    public void CarsOfOneSetupAndLivery_ShareTheirMeshes_AndADentedOneDrawsItsOwnBody()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var vehicles = VehicleSystem.For(f.Runtime);
        Mesh Part(Vehicle car, string name)
        {
            var looks = new List<MeshRenderer>();
            car.SceneObject.GetComponentsInChildren(looks);
            return looks.First(r => r.Name == name).Mesh!;
        }
        var a = vehicles.Spawn(CarTemplates.Create(CarSetup.Sedan, Color.Red), new Vector3(0, 0, 0), Quaternion.Identity, false);
        var b = vehicles.Spawn(CarTemplates.Create(CarSetup.Sedan, Color.Blue), new Vector3(6, 0, 0), Quaternion.Identity, false);
        var opponent = vehicles.Spawn(CarTemplates.Create(CarSetup.Sedan, Color.Red, livery: CarLivery.Opponent), new Vector3(12, 0, 0), Quaternion.Identity, false);
        var van = vehicles.Spawn(CarTemplates.Create(CarSetup.Van, Color.Red), new Vector3(18, 0, 0), Quaternion.Identity, false);
        foreach (var name in new[] { "Body", "Details", "Glass", "Wheel" }) Assert.Same(Part(a, name), Part(b, name));
        Assert.NotSame(Part(a, "Details"), Part(opponent, "Details"));
        Assert.NotSame(Part(a, "Body"), Part(van, "Body"));

        var shared = Part(b, "Body");
        var before = (Vector3[])shared.Positions.Clone();
        a.SceneObject.GetComponent<CarDamage>()!.Hit(a.Transform.Position + new Vector3(0, 0.6f, -2.3f), new Vector3(0, 0, 1), 1f);
        Assert.NotSame(shared, Part(a, "Body"));
        Assert.Equal(before, shared.Positions);
    }
}
