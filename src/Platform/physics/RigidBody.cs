using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Physics;

/// <summary>
/// Makes its object move by physics. The colliders at or below the object form its shape; wheel colliders below it
/// hold it up. The object's transform follows the body after every physics step; moving the transform yourself
/// teleports the body.
/// </summary>
/// <remarks>A kinematic body is moved only by its transform (or a set velocity) and pushes dynamic bodies aside.</remarks>
public sealed class RigidBody : Component
{
    float _mass = 1f;
    Vector3? _centerOfMass;
    bool _isKinematic;
    bool _useGravity = true;
    bool _continuous;
    float _linearDamping = 0.0005f;
    float _angularDamping = 0.002f;
    Vector3 _pendingVelocity;
    Vector3 _pendingAngular;
    PhysicsWorld? _world;

    /// <summary>Mass in kilograms; inertia follows from the colliders' shapes.</summary>
    public float Mass { get => _mass; set { _mass = Math.Max(1e-3f, value); Body?.ApplySettings(); Body?.MarkDirty(); } }

    /// <summary>Centre of mass in the object's local space; by default the centroid of the colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => Body?.CenterOfMass ?? _centerOfMass ?? Vector3.Zero;
        set { _centerOfMass = value; Body?.MarkDirty(); }
    }

    internal Vector3? CustomCenterOfMass => _centerOfMass;

    /// <summary>Whether the body ignores forces and moves only as it is told.</summary>
    public bool IsKinematic { get => _isKinematic; set { _isKinematic = value; Body?.ApplySettings(); } }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity { get => _useGravity; set { _useGravity = value; Body?.ApplySettings(); } }

    /// <summary>Continuous collision, so a fast body does not pass through thin walls.</summary>
    public bool ContinuousCollision { get => _continuous; set { _continuous = value; Body?.ApplySettings(); } }

    /// <summary>Fraction of linear velocity lost per physics step (0 to 1). Keep it tiny for cars.</summary>
    public float LinearDamping { get => _linearDamping; set { _linearDamping = Math.Clamp(value, 0f, 1f); Body?.ApplySettings(); } }

    /// <summary>Fraction of angular velocity lost per physics step (0 to 1).</summary>
    public float AngularDamping { get => _angularDamping; set { _angularDamping = Math.Clamp(value, 0f, 1f); Body?.ApplySettings(); } }

    /// <summary>Linear velocity in world space (m/s).</summary>
    public Vector3 Velocity
    {
        get => Body == null ? _pendingVelocity : Body.Body.Velocity.N();
        set
        {
            _pendingVelocity = value;
            if (Body != null && Body.Body.MotionType != Jitter2.Dynamics.MotionType.Static) Body.Body.Velocity = value.J();
        }
    }

    /// <summary>Angular velocity in world space (rad/s).</summary>
    public Vector3 AngularVelocity
    {
        get => Body == null ? _pendingAngular : Body.Body.AngularVelocity.N();
        set
        {
            _pendingAngular = value;
            if (Body != null && Body.Body.MotionType != Jitter2.Dynamics.MotionType.Static) Body.Body.AngularVelocity = value.J();
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body == null ? Transform.TransformPoint(CenterOfMass) : Body.Body.Position.N();

    /// <summary>Whether the body sleeps (it wakes when touched, pushed or moved).</summary>
    public bool IsSleeping => Body != null && !Body.Body.IsActive;

    /// <summary>Wakes the body so it takes part in the next step.</summary>
    public void WakeUp() => Body?.Body.SetActivationState(true);

    /// <summary>Velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> (N·s) through the centre of mass.</summary>
    public void AddImpulse(Vector3 impulse) => Body?.Body.ApplyImpulse(impulse.J());

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> (N·s) applied at a world point.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint) => Body?.Body.ApplyImpulse(impulse.J(), worldPoint.J());

    /// <summary>Pushes with <paramref name="force"/> (N) for the next physics step.</summary>
    public void AddForce(Vector3 force) => Body?.Body.ApplyImpulse((force * Runtime.Clock.FixedStep).J());

    internal PhysicsBody? Body { get; set; }

    /// <summary>The engine body kept while this is switched off, taken up again when it is switched on.</summary>
    internal PhysicsBody? Kept { get; set; }

    internal Vector3 PendingVelocity => _pendingVelocity;
    internal Vector3 PendingAngularVelocity => _pendingAngular;

    protected override void Enabled()
    {
        _world = PhysicsWorld.For(Runtime);
        _world.AddBody(this);
    }

    protected override void Disabled() => _world?.RemoveBody(this);

    protected override void Destroyed() => _world?.DropKept(this);
}
