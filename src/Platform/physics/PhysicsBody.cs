using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PillarPark.Engine;

namespace PillarPark.Physics;

/// <summary>
/// One engine body: a <see cref="Physics.RigidBody"/> with its colliders and wheels, or the static colliders of one object.
/// Keeps the object's transform and the engine body in step.
/// </summary>
internal sealed class PhysicsBody
{
    readonly PhysicsWorld _world;
    readonly List<RigidBodyShape> _shapes = new();

    /// <summary>The engine shapes of its colliders.</summary>
    internal List<RigidBodyShape> Shapes => _shapes;
    Vector3 _writtenPosition;
    Quaternion _writtenRotation;
    int _writtenVersion = -1;

    // What the shapes were last built from, so a body taken up again unchanged puts the same shapes back.
    readonly List<(Collider Collider, int Version, Matrix4x4 ToBody)> _builtFrom = new();
    float _builtMass;
    Vector3? _builtCentre;

    public PhysicsBody(PhysicsWorld world, SceneObject obj, RigidBody? owner, int id)
    {
        _world = world;
        Object = obj;
        Owner = owner;
        Id = id;
        Body = world.World.CreateRigidBody();
        Body.Tag = this;
        if (owner == null) Body.MotionType = MotionType.Static;
        world.BodyChanged();
    }

    public int Id { get; }
    public SceneObject Object { get; }
    public RigidBody? Owner { get; }
    public Jitter2.Dynamics.RigidBody Body { get; }
    public List<Collider> Colliders { get; } = new();
    public List<WheelCollider> Wheels { get; } = new();
    public bool Dirty { get; private set; } = true;
    public Vector3 CenterOfMass { get; private set; }
    public bool IsStatic => Owner == null;

    public void MarkDirty()
    {
        Dirty = true;
        _world.BodyChanged();
    }

    /// <summary>Motion type, gravity, damping and continuous collision from the owner.</summary>
    public void ApplySettings()
    {
        if (Owner == null) return;
        var type = Owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType != type)
        {
            // The engine drops a changed body's contacts without telling; keeping them would break every later step.
            _world.Contacts.Forget(this);
            Body.MotionType = type;
            if (type == MotionType.Kinematic)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
        }
        Body.AffectedByGravity = Owner.UseGravity;
        Body.EnableCcd = Owner.ContinuousCollision;
        Body.Damping = (Owner.LinearDamping, Owner.AngularDamping);
    }

    /// <summary>Rebuilds the engine shapes and mass from the colliders, then places the body at the object.</summary>
    public void Rebuild()
    {
        Dirty = false;
        // The body has a pose but no scale, so the object's own scale belongs to the shapes.
        var pose = Object.Transform;
        var toObject = Invert(Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position));
        if (Owner != null && _shapes.Count > 0 && BuiltFromTheSame(toObject))
        {
            PutBack();
            return;
        }
        ClearShapes();
        _builtFrom.Clear();
        var friction = 0f;
        var restitution = 0f;
        foreach (var c in Colliders)
        {
            var first = _shapes.Count;
            var toBody = c.Transform.LocalToWorld * toObject;
            c.BuildShapes(_shapes, toBody);
            for (var i = first; i < _shapes.Count; i++) _world.RememberShape(_shapes[i], c);
            _builtFrom.Add((c, c.ShapeVersion, toBody));
            friction = MathF.Max(friction, c.Friction);
            restitution = MathF.Max(restitution, c.Restitution);
        }
        if (Colliders.Count > 0)
        {
            Body.Friction = friction;
            Body.Restitution = restitution;
        }
        CenterOfMass = Owner == null ? Vector3.Zero : ComputeMass();
        if (_shapes.Count > 0) Body.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
        Place();
    }

    void Place()
    {
        ApplySettings();
        PushPose(force: true);
        if (Owner != null && Owner.PendingVelocity != Vector3.Zero && Body.MotionType != MotionType.Static)
            Body.Velocity = Owner.PendingVelocity.J();
        if (Owner != null && Owner.PendingAngularVelocity != Vector3.Zero && Body.MotionType != MotionType.Static)
            Body.AngularVelocity = Owner.PendingAngularVelocity.J();
    }

    // The same colliders, unchanged, at the same places in the body, and the same mass: the built shapes still hold.
    bool BuiltFromTheSame(in Matrix4x4 toObject)
    {
        if (Colliders.Count != _builtFrom.Count || Owner!.Mass != _builtMass || Owner.CustomCenterOfMass != _builtCentre) return false;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var (c, version, toBody) = _builtFrom[i];
            if (Colliders[i] != c || c.ShapeVersion != version || !Near(c.Transform.LocalToWorld * toObject, toBody)) return false;
        }
        return true;
    }

    static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float Tolerance = 1e-4f;
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
                if (MathF.Abs(a[row, column] - b[row, column]) > Tolerance) return false;
        return true;
    }

    void PutBack()
    {
        TakeShapesOff();
        _world.Contacts.Forget(this);
        PutShapesOn();
        // The engine keeps the mass and inertia through the body's still spell.
        Place();
    }

    // A kept body's few shapes one at a time: the engine's call for many takes them as a sequence, whose walk is an
    // object, and clearing them all at once makes it a list.
    void PutShapesOn()
    {
        for (var i = 0; i < _shapes.Count; i++) Body.AddShape(_shapes[i], MassInertiaUpdateMode.Preserve);
    }

    void TakeShapesOff()
    {
        for (var i = Body.Shapes.Count - 1; i >= 0; i--) Body.RemoveShape(Body.Shapes[i], MassInertiaUpdateMode.Preserve);
    }

    /// <summary>
    /// Takes the body out of the simulation while its owner is switched off, keeping the engine body and its shapes
    /// for <see cref="Rebuild"/> to put back.
    /// </summary>
    public void Park()
    {
        _world.Contacts.Forget(this);
        TakeShapesOff();
        if (Body.MotionType != MotionType.Static)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            Body.MotionType = MotionType.Static;
        }
        Dirty = true;
    }

    /// <summary>Takes every shape off the engine body and forgets its contacts.</summary>
    public void ClearShapes()
    {
        foreach (var s in _shapes) _world.ForgetShape(s);
        _world.Contacts.Forget(this);
        if (Body.Shapes.Count > 0) Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        _shapes.Clear();
    }

    /// <summary>Mass and inertia of the convex shapes about the centre of mass; shapes are shifted so the body origin is that centre.</summary>
    Vector3 ComputeMass()
    {
        var owner = Owner!;
        var total = 0f;
        var weighted = Vector3.Zero;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var s in _shapes)
        {
            if (s is TriangleShape) continue;
            s.CalculateMassInertia(out var i, out var com, out var m);
            total += m;
            weighted += com.N() * m;
            inertia += i;
        }
        var centre = owner.CustomCenterOfMass ?? (total > 0 ? weighted / total : Vector3.Zero);
        _builtMass = owner.Mass;
        _builtCentre = owner.CustomCenterOfMass;
        if (total <= 0f)
        {
            Body.SetMassInertia(JSymmetricMatrix.Identity * (owner.Mass * 0.4f), owner.Mass);
            return centre;
        }
        // Parallel axis: the shapes' inertia is about the object origin; move it to the centre of mass.
        var c = centre.J();
        var shift = JSymmetricMatrix.Identity * (c * c) - JSymmetricMatrix.Outer(c);
        inertia -= shift * total;
        foreach (var s in _shapes)
            if (s is TransformedShape t) t.Translation -= c;
        Body.SetMassInertia(inertia * (owner.Mass / total), owner.Mass);
        return centre;
    }

    /// <summary>Moves the engine body to the object when the object was moved by something other than physics.</summary>
    public void PushPose(bool force = false)
    {
        var t = Object.Transform;
        // Most bodies are a level's still colliders: their transform says they have not moved without a pose worked out.
        if (!force && t.WorldVersion == _writtenVersion) return;
        _writtenVersion = t.WorldVersion;
        var position = t.Position;
        var rotation = t.Rotation;
        if (!force && position == _writtenPosition && rotation == _writtenRotation) return;
        _writtenPosition = position;
        _writtenRotation = rotation;
        Body.Orientation = rotation.J();
        Body.Position = (position + Vector3.Transform(CenterOfMass, rotation)).J();
    }

    /// <summary>Writes the body's pose into the object's transform.</summary>
    public void PullPose()
    {
        if (Owner == null || Body.MotionType == MotionType.Static || !Body.IsActive) return;
        var rotation = Quaternion.Normalize(Body.Orientation.N());
        var position = Body.Position.N() - Vector3.Transform(CenterOfMass, rotation);
        Object.Transform.SetPositionAndRotation(position, rotation);
        _writtenPosition = Object.Transform.Position;
        _writtenRotation = Object.Transform.Rotation;
        _writtenVersion = Object.Transform.WorldVersion;
    }

    public void Destroy()
    {
        foreach (var s in _shapes) _world.ForgetShape(s);
        _shapes.Clear();
        _world.Contacts.Forget(this);
        _world.World.Remove(Body);
    }

    static Matrix4x4 Invert(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
