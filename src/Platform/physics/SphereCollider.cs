using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PillarPark.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    /// <summary>Radius before the object's scale (the largest scale axis applies).</summary>
    public float Radius { get => _radius; set { _radius = Math.Max(1e-3f, value); Changed(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toBody)
    {
        Matrix4x4.Decompose(toBody, out var scale, out _, out _);
        into.Add(Place(CreateLocalShape(scale), toBody, out _));
    }

    internal override RigidBodyShape CreateLocalShape(Vector3 scale) => new SphereShape(_radius * MaxAbs(scale));

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
