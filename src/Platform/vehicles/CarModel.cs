using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// Dresses a car built by <see cref="CarBuilder"/> with its look, modelled from a few shapes: painted body and cabin,
/// glass, head, tail and reversing lamps, and wheels with tyres and rims that turn and steer with the wheel colliders.
/// </summary>
public static class CarModel
{
    static readonly Color Glass = new(0.16f, 0.22f, 0.30f);
    static readonly Color Tyre = new(0.09f, 0.09f, 0.10f);
    static readonly Color Rim = new(0.78f, 0.80f, 0.83f);
    static readonly Color Trim = new(0.13f, 0.13f, 0.15f);
    static readonly Color Head = new(1f, 0.97f, 0.85f);

    /// <summary>Adds the drawn parts to <paramref name="root"/> in <paramref name="paint"/>.</summary>
    public static void Dress(SceneObject root, CarSetup spec, Color paint)
    {
        var body = new Material($"{spec.Name} paint", paint);
        var glass = new Material("Glass", Glass);
        var trim = new Material("Trim", Trim);
        var y0 = spec.GroundClearance;
        var lowerCentre = new Vector3(0f, y0 + spec.BodyHeight * 0.5f, 0f);
        Part(root, "Body", MeshShapes.RoundedBox(new Vector3(spec.Width, spec.BodyHeight, spec.Length), 0.14f, 3, "Body"), body, lowerCentre);
        Part(root, "Bumper front", MeshShapes.Box(new Vector3(spec.Width * 1.01f, 0.16f, 0.12f)), trim,
            new Vector3(0f, y0 + 0.12f, -spec.Length * 0.5f));
        Part(root, "Bumper rear", MeshShapes.Box(new Vector3(spec.Width * 1.01f, 0.16f, 0.12f)), trim,
            new Vector3(0f, y0 + 0.12f, spec.Length * 0.5f));
        if (spec.CabinHeight > 0f)
        {
            var cabinLength = spec.Length * spec.CabinLength;
            var cabin = new Vector3(0f, y0 + spec.BodyHeight + spec.CabinHeight * 0.5f, -spec.CabinOffset);
            Part(root, "Cabin", MeshShapes.RoundedBox(new Vector3(spec.Width * 0.86f, spec.CabinHeight, cabinLength), 0.12f, 3, "Cabin"), body, cabin);
            Part(root, "Glass", MeshShapes.RoundedBox(new Vector3(spec.Width * 0.875f, spec.CabinHeight * 0.62f, cabinLength * 0.92f), 0.08f, 2, "Glass"),
                glass, cabin + new Vector3(0f, spec.CabinHeight * 0.06f, 0f));
        }
        Lamps(root, spec);
        var wheels = new List<VehicleWheel>();
        root.GetComponentsInChildren(wheels, includeInactive: true);
        foreach (var w in wheels) w.Visual = Wheel(root, spec, w.SceneObject.Name, MathF.Sign(w.Transform.LocalPosition.X));
    }

    static void Lamps(SceneObject root, CarSetup spec)
    {
        var head = new Material("Head lamp", Head) { Unlit = true };
        var tail = new Material("Tail lamp", new Color(0.45f, 0.03f, 0.03f)) { Unlit = true };
        var reverse = new Material("Reversing lamp", new Color(0.55f, 0.55f, 0.55f)) { Unlit = true };
        var y = spec.GroundClearance + spec.BodyHeight * 0.72f;
        var lamp = MeshShapes.Box(new Vector3(spec.Width * 0.2f, 0.12f, 0.06f), "Lamp");
        var small = MeshShapes.Box(new Vector3(spec.Width * 0.08f, 0.1f, 0.06f), "Small lamp");
        var front = -spec.Length * 0.5f - 0.005f;
        var back = spec.Length * 0.5f + 0.005f;
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * spec.Width * 0.34f;
            Part(root, "Head lamp", lamp, head, new Vector3(x, y, front));
            Part(root, "Tail lamp", lamp, tail, new Vector3(x, y, back));
            Part(root, "Reversing lamp", small, reverse, new Vector3(side * spec.Width * 0.17f, y, back));
        }
        var lights = root.AddComponent<VehicleLights>();
        lights.Tail = tail;
        lights.Reverse = reverse;
    }

    static Transform Wheel(SceneObject root, CarSetup spec, string name, float sideSign)
    {
        // Tyres stand out of the body a little, as on a real car, so they show from every side.
        var outward = new Vector3(sideSign * MathF.Max(0f, spec.Width * 0.5f - spec.Track * 0.5f - spec.WheelWidth * 0.5f + 0.04f), 0f, 0f);
        var visual = new SceneObject(root.Runtime, name + " look");
        visual.Transform.SetParent(root.Transform, keepWorldPose: false);
        // Cylinders stand on Y; lay them on their side so the axle runs along X.
        var side = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
        var tyre = Part(visual, "Tyre", MeshShapes.Cylinder(spec.WheelRadius, spec.WheelWidth, 18, "Tyre"), new Material("Tyre", Tyre), outward);
        tyre.Transform.LocalRotation = side;
        var rimMaterial = new Material("Rim", Rim);
        var rim = Part(visual, "Rim", MeshShapes.Cylinder(spec.WheelRadius * 0.62f, spec.WheelWidth + 0.02f, 14, "Rim"), rimMaterial, outward);
        rim.Transform.LocalRotation = side;
        // A spoke, so the spin shows.
        Part(visual, "Spoke", MeshShapes.Box(new Vector3(spec.WheelWidth + 0.04f, spec.WheelRadius * 1.15f, 0.07f)), new Material("Spoke", Trim), outward);
        return visual.Transform;
    }

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject(parent.Runtime, name);
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
