using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Physics;

/// <summary>
/// A wheel with suspension and tyre under a <see cref="RigidBody"/>. Its object's position is the hub at full bump; the
/// hub hangs up to <see cref="SuspensionTravel"/> below it along the body's up. Several rays across the tyre find the
/// ground, so the wheel climbs kerbs and follows slopes instead of sinking into them.
/// </summary>
/// <remarks>
/// Set <see cref="MotorTorque"/>, <see cref="BrakeTorque"/>, <see cref="HandBrakeTorque"/> and <see cref="SteerAngle"/>
/// before each physics step (a drive-train does it in its physics-step call). The ground is readable every step through
/// <see cref="GetGroundHit"/>.
/// </remarks>
public sealed class WheelCollider : Component
{
    PhysicsWorld? _world;

    /// <summary>Tyre radius in metres.</summary>
    public float Radius { get; set; } = 0.33f;

    /// <summary>Mass of wheel and tyre in kilograms; with the radius it gives the spin inertia.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Extra spin inertia of engine and gears when the wheel is driven, kg·m² (set by the drive-train).</summary>
    public float DrivelineInertia { get; set; }

    /// <summary>How far the hub travels from full bump to full droop, in metres.</summary>
    public float SuspensionTravel { get; set; } = 0.25f;

    /// <summary>Spring rate in N/m; the car's corner mass and this set the ride frequency.</summary>
    public float Spring { get; set; } = 31000f;

    /// <summary>Damper rate in N·s/m.</summary>
    public float Damper { get; set; } = 2400f;

    /// <summary>The wheel on the other side of the same axle, for the anti-roll bar.</summary>
    public WheelCollider? AntiRollPartner { get; set; }

    /// <summary>Anti-roll bar rate in N/m of compression difference.</summary>
    public float AntiRollStiffness { get; set; }

    public FrictionCurve ForwardFriction { get; set; } = FrictionCurve.RoadForward;
    public FrictionCurve SidewaysFriction { get; set; } = FrictionCurve.RoadSideways;

    /// <summary>Multiplies both friction curves (the tyre's μ on dry asphalt).</summary>
    public float Grip { get; set; } = 1f;

    /// <summary>Rolling resistance coefficient (resisting force per newton of load).</summary>
    public float RollingResistance { get; set; } = 0.013f;

    /// <summary>Number of rays across the tyre's profile (1 to 9).</summary>
    public int RayCount { get; set; } = 5;

    /// <summary>Drive torque in N·m, positive forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Service brake torque in N·m (never negative); with <see cref="AntiLock"/> it stops short of locking.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Hand brake torque in N·m; it locks the wheel (no anti-lock).</summary>
    public float HandBrakeTorque { get; set; }

    /// <summary>Steering angle in degrees, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Whether the service brake backs off at the grip peak instead of locking.</summary>
    public bool AntiLock { get; set; } = true;

    /// <summary>Whether drive torque is trimmed at the grip peak instead of spinning the wheel.</summary>
    public bool TractionControl { get; set; }

    /// <summary>Sideways grip while the hand brake holds the wheel, as a fraction (drift setups lower it).</summary>
    public float HandBrakeSidewaysGrip { get; set; } = 1f;

    /// <summary>Whether the tyre touched the ground in the last step.</summary>
    public bool IsGrounded => Grounded && Compression > 0f;

    /// <summary>Spin in rad/s, positive rolling forward; set it with the body's velocity to start a car rolling.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Spin in revolutions per minute.</summary>
    public float Rpm => AngularVelocity * 60f / (2f * MathF.PI);

    /// <summary>Suspension compression from full droop, in metres.</summary>
    public float Compression { get; internal set; }

    /// <summary>The tyre's load in newtons.</summary>
    public float Load { get; internal set; }

    /// <summary>Slip ratio of the last sub-step.</summary>
    public float ForwardSlip { get; internal set; }

    /// <summary>Slip angle of the last sub-step, radians.</summary>
    public float SidewaysSlip { get; internal set; }

    /// <summary>Whether the tyre is held still by its brakes at walking pace (it does not creep on slopes).</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>Rotation of the wheel about its axle, radians, for drawing.</summary>
    public float SpinAngle { get; internal set; }

    internal PhysicsBody? Body { get; set; }
    internal Collider? GroundCollider { get; set; }
    internal bool Grounded { get; set; }
    internal Vector3 PlanePoint, Normal, ContactPoint, LocalMount;
    internal bool StaticHold;
    internal Vector3 HoldForward, HoldSide;
    internal float HoldJx, HoldJy, HoldCapX, HoldCap;

    /// <summary>The ground under the wheel; false when the wheel hangs in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = default;
        if (!IsGrounded || GroundCollider is not { IsAlive: true } ground) return false;
        hit = new WheelHit(ground, ContactPoint, Normal, Load, ForwardSlip, SidewaysSlip);
        return true;
    }

    /// <summary>Where the hub is and how the wheel is turned (steer and spin), for drawing the wheel.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var body = Body?.Object.Transform ?? Transform.Root;
        var up = body.Up;
        var droop = SuspensionTravel - Math.Clamp(Compression, 0f, SuspensionTravel);
        position = Transform.Position - up * droop;
        var steer = Quaternion.CreateFromAxisAngle(WorldAxes.Up, -SteerAngle * MathF.PI / 180f);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -SpinAngle);
        rotation = Quaternion.Normalize(body.Rotation * steer * spin);
    }

    internal float Inertia => 0.5f * Mass * Radius * Radius + DrivelineInertia;

    protected override void Enabled()
    {
        _world = PhysicsWorld.For(Runtime);
        _world.AddWheel(this);
    }

    protected override void Disabled()
    {
        _world?.RemoveWheel(this);
        Grounded = false;
        Compression = 0f;
        Load = 0f;
    }
}
