/*
 * Builds a car's visible meshes from its spec and paint and hooks the drawn wheels to the physical
 * ones. Dress is the entry point: it requests a body mesh and one wheel mesh shared by the car's
 * wheels, with Body and Wheel as the factories. The car's front is -z, and heights are measured up
 * from the car's origin.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>The drawn car around a car's physical tree: body, cabin, glass, lights, and wheels that turn and spin.</summary>
static class CarLook
{
    static readonly Color Headlight = new(1f, 0.96f, 0.82f);
    static readonly Color Taillight = new(0.86f, 0.08f, 0.1f);

    public static void Dress(SceneObject car, CarSpec spec, Color paint)
    {
        // Body bakes the paint into the mesh, so the key carries it along with the length: blue
        // 0.5 and length 4 give Z = 40.5.
        var key = new Vector3(paint.R, paint.G, paint.B + spec.Length * 10);
        var body = Look.Mesh("car body " + spec.Name, key, () => Body(spec, paint));
        Look.Part(car, "Body Model", body, Model.Material, Vector3.Zero);
        var wheel = Look.Mesh("car wheel", new Vector3(spec.WheelRadius, spec.WheelWidth, 0), () => Wheel(spec));
        foreach (var name in CarBuilder.WheelNames)
        {
            var visual = Look.Part(car, name + " Model", wheel, Model.Material, Vector3.Zero);
            // The physical wheels must exist before Dress runs: a missing child or VehicleWheel
            // throws here.
            car.Transform.Find(name)!.SceneObject.GetComponent<VehicleWheel>()!.Visual = visual.Transform;
        }
    }

    static Mesh Body(CarSpec spec, Color paint)
    {
        var low = spec.GroundClearance;
        var halfL = spec.Length / 2;
        var bodyY = low + spec.BodyHeight / 2;
        var cabinL = spec.Length * spec.CabinLength;
        // Sinks the cabin 0.04 into the body so no gap shows. Clearance 0.2, body 0.6 and cabin
        // 0.5 give a centre of 1.01, so the cabin starts at 0.76, under the body's top at 0.8.
        var cabinY = low + spec.BodyHeight + spec.CabinHeight / 2 - 0.04f;
        var cabinZ = -spec.CabinOffset;
        var m = new Model()
            .Add(MeshShapes.RoundedBox(new Vector3(spec.Width, spec.BodyHeight, spec.Length), 0.2f), paint, new Vector3(0, bodyY, 0))
            .Add(MeshShapes.RoundedBox(new Vector3(spec.Width * 0.88f, spec.CabinHeight, cabinL), 0.16f), paint, new Vector3(0, cabinY, cabinZ))
            .Add(MeshShapes.Box(new Vector3(spec.Width * 0.9f, spec.CabinHeight * 0.7f, cabinL * 0.92f)), LevelColours.Glass, new Vector3(0, cabinY, cabinZ))
            .Add(MeshShapes.Box(new Vector3(spec.Width * 1.01f, 0.1f, spec.Length * 0.98f)), paint * new Color(0.7f, 0.7f, 0.7f), new Vector3(0, low + 0.08f, 0));
        foreach (var x in new[] { -spec.Width * 0.32f, spec.Width * 0.32f })
        {
            m.Add(MeshShapes.Box(new Vector3(0.36f, 0.12f, 0.05f)), Headlight, new Vector3(x, bodyY + 0.12f, -halfL));
            m.Add(MeshShapes.Box(new Vector3(0.36f, 0.12f, 0.05f)), Taillight, new Vector3(x, bodyY + 0.12f, halfL));
        }
        return m.ToMesh("Car " + spec.Name);
    }

    static Mesh Wheel(CarSpec spec)
    {
        var side = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var m = new Model()
            .Add(MeshShapes.Cylinder(spec.WheelRadius, spec.WheelWidth, 18), LevelColours.Tyre, Vector3.Zero, side)
            .Add(MeshShapes.Cylinder(spec.WheelRadius * 0.6f, spec.WheelWidth + 0.02f, 12), LevelColours.Metal, Vector3.Zero, side);
        // Each bar crosses the axle, so five bars 72 degrees apart show as ten arms. They stand
        // 0.01 proud of the hub on each side, which keeps them visible.
        for (var i = 0; i < 5; i++)
        {
            var spoke = Quaternion.CreateFromAxisAngle(Vector3.UnitX, i * MathF.Tau / 5);
            m.Add(MeshShapes.Box(new Vector3(spec.WheelWidth + 0.04f, spec.WheelRadius * 0.9f, 0.06f)), LevelColours.Metal * new Color(0.8f, 0.8f, 0.8f), Vector3.Zero, spoke);
        }
        return m.ToMesh("Wheel");
    }
}
