using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Physics;

/// <summary>What one side of a touching pair learns about the other, once per pair of bodies.</summary>
public readonly struct Contact
{
    internal Contact(Collider collider, Collider other, Vector3 point, Vector3 normal, float impulse, Vector3 relativeVelocity)
    {
        Collider = collider;
        Other = other;
        Point = point;
        Normal = normal;
        Impulse = impulse;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>This side's collider that touches.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's collider.</summary>
    public Collider Other { get; }

    /// <summary>The other side's object.</summary>
    public SceneObject OtherObject => Other.SceneObject;

    /// <summary>The other side's rigid body, or null when it is static.</summary>
    public RigidBody? OtherBody => Other.AttachedBody;

    /// <summary>A world point of the contact.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal pointing from the other side towards this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>Normal impulse over the last step in N·s, summed over its sub-steps (how hard the hit was).</summary>
    public float Impulse { get; }

    /// <summary>This side's velocity minus the other's at the contact point.</summary>
    public Vector3 RelativeVelocity { get; }
}
