/*
 * Builds one engine cylinder from a radius and height of at least 0.001, with the scale baked into
 * its size because the placed pose carries none.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PillarPark.Physics;

/// <summary>A cylinder along the local Y axis (pillars, posts, barrels).</summary>
public sealed class CylinderCollider : Collider
{
    float _radius = 0.5f;
    float _height = 1f;

    public float Radius { get => _radius; set { _radius = Math.Max(1e-3f, value); Changed(); } }
    public float Height { get => _height; set { _height = Math.Max(1e-3f, value); Changed(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toBody)
    {
        Matrix4x4.Decompose(toBody, out var scale, out _, out _);
        into.Add(Place(CreateLocalShape(scale), toBody, out _));
    }

    /// <summary>
    /// The section stays round, so the larger of X and Z scale wins: at scale (2, 3, -1) the
    /// defaults give radius 1, height 3.
    /// </summary>
    internal override RigidBodyShape CreateLocalShape(Vector3 scale) =>
        new CylinderShape(_height * MathF.Abs(scale.Y), _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
}
