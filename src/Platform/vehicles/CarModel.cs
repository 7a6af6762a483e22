using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// Dresses a car built by <see cref="CarBuilder"/> with its look for its <see cref="CarSetup.Body"/>: a shaped, painted
/// shell with arches, a glasshouse showing the cabin, bumpers, plates and mirrors, head, tail and reversing lamps, and
/// wheels with tyres and rims that turn and steer with the wheel colliders, and the <see cref="CarDamage"/> its hits
/// leave on the paint. Parts that share a material are one mesh.
/// </summary>
public static class CarModel
{
    static readonly Color Glass = new(0.1f, 0.16f, 0.24f, 0.62f);
    static readonly Color Head = new(1f, 0.97f, 0.85f);

    /// <summary>Adds the drawn parts to <paramref name="root"/> in <paramref name="paint"/>, with <paramref name="livery"/>'s markings if given.</summary>
    public static void Dress(SceneObject root, CarSetup spec, Color paint, CarLivery? livery = null)
    {
        var look = CarMeshes.For(root.Runtime).Get(spec, livery);
        var shape = look.Shape;
        var body = Part(root, "Body", look.Shell, new Material($"{spec.Name} paint", paint), Vector3.Zero);
        body.GetComponent<MeshRenderer>()!.ShadowMesh = look.ShadowHull;
        var damage = root.AddComponent<CarDamage>();
        damage.Body = body.GetComponent<MeshRenderer>();
        damage.BodyDetail = Detail(body, look.Shell, look.Shell, FarDents);
        damage.DentShell = look.DentShell;
        damage.FarDentShell = look.FarDentShell;
        damage.Shape = shape;
        var scratches = new SceneObject(root.Runtime, "Scratches");
        scratches.Transform.SetParent(body.Transform, keepWorldPose: false);
        damage.Scratches = scratches.AddComponent<MeshRenderer>();
        var scratchDetail = scratches.AddComponent<DistanceDetail>();
        scratchDetail.Distance = FarBody;
        scratchDetail.HideFar = true;
        // The hull stands for the body in the sun's map; what sticks out of it (bumpers, mirrors, plates) is too small
        // to show in a shadow.
        var details = Part(root, "Details", look.Details, new Material("Car details", Color.White), Vector3.Zero);
        details.GetComponent<MeshRenderer>()!.CastShadows = false;
        Detail(details, look.Details, look.FarDetails, FarBody);
        Part(root, "Glass", look.Glass, new Material("Glass", Glass), Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;
        Lamps(root, look);
        root.AddComponent<CarEffects>().ExhaustPoint = new Vector3(-shape.HalfWidth * 0.55f, shape.Sill + 0.04f, shape.Rear + 0.08f);
        var wheels = new List<VehicleWheel>();
        root.GetComponentsInChildren(wheels, includeInactive: true);
        var material = new Material("Wheel", Color.White);
        foreach (var w in wheels)
        {
            var side = MathF.Sign(w.Transform.LocalPosition.X);
            w.Visual = Wheel(root, spec, w.SceneObject.Name, side, look, material);
        }
    }

    // Beyond these a dented body's marks are drawn on coarser pieces (they blur a little, no more), the scratches'
    // fine lines and the cabin behind the glass are left out and the wheels are flat discs: a car there is a few dozen
    // pixels long, a wheel's spokes a pixel or two wide.
    const float FarDents = 15f;
    const float FarBody = 25f;
    const float FarWheels = 20f;

    static DistanceDetail Detail(SceneObject part, Mesh near, Mesh far, float distance)
    {
        var d = part.AddComponent<DistanceDetail>();
        d.Distance = distance;
        d.Near = near;
        d.Far = far;
        return d;
    }

    static void Lamps(SceneObject root, CarLook look)
    {
        var s = look.Shape;
        var head = new Material("Head lamp", Head) { Unlit = true };
        var tail = new Material("Tail lamp", VehicleLights.TailDim) { Unlit = true };
        var reverse = new Material("Reversing lamp", VehicleLights.ReverseDim) { Unlit = true };
        // Lamps sit on the body and cast nothing its shadow does not: left out, the sun's map draws three fewer
        // meshes a car each frame.
        foreach (var lamp in new[]
        {
            Part(root, "Head lamps", look.HeadLamps, head, Vector3.Zero),
            Part(root, "Tail lamps", look.TailLamps, tail, Vector3.Zero),
            Part(root, "Reversing lamps", look.ReversingLamps, reverse, Vector3.Zero),
        })
            lamp.GetComponent<MeshRenderer>()!.CastShadows = false;
        var lights = root.AddComponent<VehicleLights>();
        lights.Head = head;
        lights.Tail = tail;
        lights.Reverse = reverse;
        // Headlights light the road at night; the brake and reversing lamps light the ground behind a little.
        var beam = Lamp(root, "Headlights", new Vector3(0f, look.HeadY, s.Front - 0.2f), new Color(1f, 0.95f, 0.82f), 26f);
        beam.SpotAngle = 70f;
        beam.Intensity = 1.8f;
        beam.NightOnly = true;
        beam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f);
        lights.BrakeGlow = Lamp(root, "Brake glow", new Vector3(0f, look.TailY, s.Rear + 0.5f), new Color(1f, 0.1f, 0.06f), 3.5f);
        lights.ReverseGlow = Lamp(root, "Reversing glow", new Vector3(0f, look.TailY, s.Rear + 0.7f), new Color(1f, 1f, 0.95f), 5f);
    }

    static PointLamp Lamp(SceneObject root, string name, Vector3 at, Color color, float range)
    {
        var o = new SceneObject(root.Runtime, name);
        o.Transform.SetParent(root.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = at;
        var lamp = o.AddComponent<PointLamp>();
        lamp.Color = color;
        lamp.Range = range;
        lamp.Intensity = 0f;
        return lamp;
    }

    static Transform Wheel(SceneObject root, CarSetup spec, string name, float sideSign, CarLook look, Material material)
    {
        // Tyres stand out to the body's side a little, as on a real car, so they show from every side.
        var outward = new Vector3(sideSign * MathF.Max(0f, spec.Width * 0.5f - spec.Track * 0.5f - spec.WheelWidth * 0.5f + 0.02f), 0f, 0f);
        var visual = new SceneObject(root.Runtime, name + " look");
        visual.Transform.SetParent(root.Transform, keepWorldPose: false);
        var near = sideSign < 0 ? look.LeftWheel : look.RightWheel;
        var wheel = Part(visual, "Wheel", near, material, outward);
        wheel.GetComponent<MeshRenderer>()!.ShadowMesh = look.WheelHull;
        Detail(wheel, near, sideSign < 0 ? look.FarLeftWheel : look.FarRightWheel, FarWheels);
        return visual.Transform;
    }

    /// <summary>
    /// Creates a drawn child without a collider, so the look doesn't alter the car's physics. The
    /// position is in the parent's local space.
    /// </summary>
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
