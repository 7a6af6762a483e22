using System.Numerics;
using Jitter2.Collision.Shapes;
using PillarPark.Engine;

namespace PillarPark.Physics;

/// <summary>
/// A collision shape on a scene object. It belongs to the nearest <see cref="RigidBody"/> at or above its object;
/// without one it is static. A trigger collider never pushes anything: it reports what overlaps it.
/// </summary>
/// <remarks>Its layer is its object's layer. Change properties before the object goes live where possible: a change
/// on a live collider rebuilds its body's shapes before the next physics step.</remarks>
public abstract class Collider : Component
{
    Vector3 _center;
    bool _isTrigger;
    float _friction = 0.5f;
    float _restitution;
    PhysicsWorld? _world;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get => _center; set { _center = value; Changed(); } }

    /// <summary>Whether this collider only reports overlaps (trigger entered / stayed / exited).</summary>
    public bool IsTrigger { get => _isTrigger; set { _isTrigger = value; Changed(); } }

    /// <summary>Friction coefficient; the engine combines a touching pair by their larger value, per body.</summary>
    public float Friction { get => _friction; set { _friction = Math.Max(0f, value); Changed(); } }

    /// <summary>Bounciness from 0 (none) to 1.</summary>
    public float Restitution { get => _restitution; set { _restitution = Math.Clamp(value, 0f, 1f); Changed(); } }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer => SceneObject.Layer;

    internal PhysicsBody? Body { get; set; }

    /// <summary>How the world holds this collider now, which a change of <see cref="IsTrigger"/> does not alter until it is re-added.</summary>
    internal bool AddedAsTrigger { get; set; }

    /// <summary>Adds this collider's engine shapes, posed in the body's space, to <paramref name="into"/>.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toBody);

    /// <summary>One convex shape in the collider's own space (scaled), used for trigger and overlap tests; null for meshes.</summary>
    internal abstract RigidBodyShape? CreateLocalShape(Vector3 scale);

    protected override void Enabled()
    {
        _world = PhysicsWorld.For(Runtime);
        _world.AddCollider(this);
    }

    protected override void Disabled() => _world?.RemoveCollider(this);

    /// <summary>Which layers it meets is read from the object, but the engine keeps the pairs it has already met.</summary>
    protected internal override void LayerChanged() => Changed();

    /// <summary>Counts the changes to the shape, so a body taken up again knows whether its kept shapes still hold.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>Tells the physics world that the shape changed.</summary>
    protected void Changed()
    {
        ShapeVersion++;
        if (_world != null && IsActiveAndEnabled) _world.ColliderChanged(this);
    }

    /// <summary>Wraps a convex shape built around the origin into the collider's pose in the body.</summary>
    internal RigidBodyShape Place(RigidBodyShape shape, in Matrix4x4 toBody, out Vector3 scale)
    {
        Matrix4x4.Decompose(toBody, out scale, out var rotation, out _);
        var centre = Vector3.Transform(_center, toBody);
        return new TransformedShape(shape, centre, JitterMath.Rotation(rotation));
    }

    /// <summary>
    /// Clears <paramref name="into"/> and fills it with the components that hear this collider's contacts and triggers:
    /// those on its own object and, when the body sits on another object, those on the body's object.
    /// </summary>
    internal void GetListeners<T>(List<T> into) where T : class
    {
        into.Clear();
        SceneObject.GetComponents(into);
        var body = AttachedBody;
        if (body != null && body.SceneObject != SceneObject) body.SceneObject.GetComponents(into);
    }
}
