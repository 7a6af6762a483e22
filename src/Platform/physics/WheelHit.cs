using System.Numerics;

namespace PillarPark.Physics;

/// <summary>Where and how a wheel touches the ground in the last physics step.</summary>
public readonly struct WheelHit
{
    internal WheelHit(Collider collider, Vector3 point, Vector3 normal, float force, float forwardSlip, float sidewaysSlip)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Force = force;
        ForwardSlip = forwardSlip;
        SidewaysSlip = sidewaysSlip;
    }

    /// <summary>The ground's collider; its object and layer tell what the wheel stands on.</summary>
    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }

    /// <summary>The load on the tyre in newtons.</summary>
    public float Force { get; }

    /// <summary>Slip ratio: positive when the wheel spins faster than the ground passes, negative when it locks.</summary>
    public float ForwardSlip { get; }

    /// <summary>Slip angle in radians.</summary>
    public float SidewaysSlip { get; }
}
