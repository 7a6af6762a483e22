using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

static class CarFixture
{
    /// <summary>Places a car built from <paramref name="spec"/> at a pose and lets it settle on its springs.</summary>
    public static Vehicle Place(PhysicsFixture f, CarSetup spec, Vector3 position, float yawDegrees = 0f, float settle = 1f)
    {
        var root = CarBuilder.Build(f.Runtime, spec);
        f.Runtime.Place(root, position, Quaternion.CreateFromAxisAngle(WorldAxes.Up, yawDegrees * MathF.PI / 180f));
        if (settle > 0f) f.Seconds(settle);
        return root.GetComponent<Vehicle>()!;
    }

    /// <summary>Sets the car rolling straight ahead at <paramref name="speed"/> m/s with its wheels turning to match.</summary>
    public static void Launch(Vehicle car, float speed)
    {
        car.Body.Velocity = car.Transform.Forward * speed;
        foreach (var w in car.Wheels) w.Collider.AngularVelocity = speed / w.Collider.Radius;
    }
}
