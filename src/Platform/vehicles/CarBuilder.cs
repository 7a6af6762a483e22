using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Vehicles;

/// <summary>
/// Builds the physical tree of a car from a <see cref="CarSetup"/>: a root with rigid body, body and cabin boxes,
/// four wheel colliders and the <see cref="Vehicle"/>, drawn between physics steps (<see cref="InterpolatedPose"/>) and
/// leaving <see cref="SkidMarks"/>. The tree is dormant until placed.
/// </summary>
public static class CarBuilder
{
    /// <summary>Names of the wheel objects, front left first.</summary>
    public static readonly string[] WheelNames = { "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" };

    public static SceneObject Build(Runtime runtime, CarSetup spec, int layer = 0)
    {
        var root = new SceneObject(runtime, spec.Name) { Layer = layer };
        var body = root.AddComponent<RigidBody>();
        body.Mass = spec.Mass;
        body.ContinuousCollision = true;
        body.LinearDamping = 0f;
        body.AngularDamping = 0.0005f;
        body.CenterOfMass = new Vector3(0f, spec.CenterOfMassHeight, -spec.CenterOfMassAhead);

        var lower = root.AddComponent<BoxCollider>();
        lower.Size = new Vector3(spec.Width, spec.BodyHeight, spec.Length);
        lower.Center = new Vector3(0f, spec.GroundClearance + spec.BodyHeight * 0.5f, 0f);
        lower.Friction = 0.3f;
        if (spec.CabinHeight > 0f)
        {
            var cabin = root.AddComponent<BoxCollider>();
            cabin.Size = new Vector3(spec.Width * 0.9f, spec.CabinHeight, spec.Length * spec.CabinLength);
            cabin.Center = new Vector3(0f, spec.GroundClearance + spec.BodyHeight + spec.CabinHeight * 0.5f, -spec.CabinOffset);
            cabin.Friction = 0.3f;
        }

        var wheels = new WheelCollider[4];
        for (var i = 0; i < 4; i++) wheels[i] = AddWheel(root, spec, i, layer);
        wheels[0].AntiRollPartner = wheels[1];
        wheels[1].AntiRollPartner = wheels[0];
        wheels[2].AntiRollPartner = wheels[3];
        wheels[3].AntiRollPartner = wheels[2];
        root.AddComponent(new Vehicle { Spec = spec });
        root.AddComponent<InterpolatedPose>();
        root.AddComponent<SkidMarks>();
        return root;
    }

    static WheelCollider AddWheel(SceneObject root, CarSetup spec, int index, int layer)
    {
        var front = index < 2;
        var left = index % 2 == 0;
        // Static load of this corner from where the centre of mass sits along the wheelbase.
        var ahead = spec.CenterOfMassAhead / spec.Wheelbase;
        var axleShare = front ? 0.5f + ahead : 0.5f - ahead;
        var cornerMass = spec.Mass * axleShare * 0.5f;
        var omega = 2f * MathF.PI * spec.RideFrequency;
        var spring = cornerMass * omega * omega;
        var sag = cornerMass * 9.81f / spring;
        var o = new SceneObject(root.Runtime, WheelNames[index]) { Layer = layer };
        o.Transform.SetParent(root.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(left ? -spec.Track * 0.5f : spec.Track * 0.5f,
            spec.WheelRadius + spec.SuspensionTravel - sag, front ? -spec.Wheelbase * 0.5f : spec.Wheelbase * 0.5f);
        var w = o.AddComponent<WheelCollider>();
        w.Radius = spec.WheelRadius;
        w.Mass = spec.WheelMass;
        w.SuspensionTravel = spec.SuspensionTravel;
        w.Spring = spring;
        w.Damper = 2f * spec.DampingRatio * MathF.Sqrt(spring * cornerMass);
        var vw = o.AddComponent<VehicleWheel>();
        vw.Steered = front;
        vw.HandBraked = !front;
        vw.BrakeShare = (front ? spec.FrontBrakeBias : 1f - spec.FrontBrakeBias) * 0.5f;
        return w;
    }
}
