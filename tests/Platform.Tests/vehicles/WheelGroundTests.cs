using System.Numerics;
using PillarPark.Physics;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class WheelGroundTests
{
    [Fact]
    public void EachWheel_ReadsTheGroundItStandsOn_AndNothingInTheAir()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // A painted strip on its own layer under the front axle only.
        f.Box("Strip", new Vector3(0f, 0.01f, -3f), new Vector3(6f, 0.02f, 4f), layer: 7);
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        Assert.Equal(4, car.Wheels.Count);
        foreach (var w in car.Wheels)
        {
            Assert.True(w.Collider.GetGroundHit(out var hit), w.SceneObject.Name);
            var front = w.Transform.Position.Z < car.Transform.Position.Z;
            Assert.Equal(front ? "Strip" : "Ground", hit.Collider.SceneObject.Name);
            Assert.Equal(front ? 7 : 0, hit.Collider.SceneObject.Layer);
            Assert.True(hit.Force > 0f);
        }

        // Dropped from 3 m: the wheels hang in the air until it lands.
        car.Transform.Position += new Vector3(0f, 3f, 0f);
        f.Host.Frames(2);
        foreach (var w in car.Wheels) Assert.False(w.Collider.GetGroundHit(out _), w.SceneObject.Name);
    }
}
