using System.Numerics;

namespace PillarPark.Physics;

/// <summary>The nearest hit of a ray or sphere cast.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public RigidBody? Body => Collider.AttachedBody;

    /// <summary>The world point hit (for a sphere cast, the point on the surface that was touched).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at the hit, facing the caster.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance travelled along the cast to the hit.</summary>
    public float Distance { get; }
}
