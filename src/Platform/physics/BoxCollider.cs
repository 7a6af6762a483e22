using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PillarPark.Physics;

/// <summary>A box of full extents <see cref="Size"/> around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    /// <summary>Full extents in the object's local space, before its scale.</summary>
    public Vector3 Size { get => _size; set { _size = Vector3.Max(value, new Vector3(1e-3f)); Changed(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toBody)
    {
        Matrix4x4.Decompose(toBody, out var scale, out _, out _);
        into.Add(Place(CreateLocalShape(scale), toBody, out _));
    }

    internal override RigidBodyShape CreateLocalShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(_size * Vector3.Abs(scale), new Vector3(1e-3f)).J());
}
