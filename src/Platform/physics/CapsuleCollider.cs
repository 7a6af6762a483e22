using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PillarPark.Physics;

/// <summary>A capsule along the local Y axis: <see cref="Height"/> from end to end, including the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;

    public float Radius { get => _radius; set { _radius = Math.Max(1e-3f, value); Changed(); } }

    /// <summary>Total height including both caps; never less than twice the radius.</summary>
    public float Height { get => _height; set { _height = Math.Max(1e-3f, value); Changed(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toBody)
    {
        Matrix4x4.Decompose(toBody, out var scale, out _, out _);
        into.Add(Place(CreateLocalShape(scale), toBody, out _));
    }

    internal override RigidBodyShape CreateLocalShape(Vector3 scale)
    {
        var r = _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var h = _height * MathF.Abs(scale.Y);
        return new CapsuleShape(r, MathF.Max(0f, h - 2f * r));
    }
}
