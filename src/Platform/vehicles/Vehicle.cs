using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Vehicles;

/// <summary>
/// A drivable car on a root with a <see cref="RigidBody"/> and <see cref="VehicleWheel"/>s below it: engine with a
/// torque curve and rev limiter, automatic gearbox with reverse, brakes, hand brake and speed-dependent Ackermann
/// steering. A driver (the player's controls or a computer driver) sets <see cref="Input"/>.
/// </summary>
/// <remarks>
/// The gear lever is the truth of the direction: on D the gas drives forwards, on R backwards, and the brake only
/// brakes. A keyboard player shifts without a lever: the brake held at a standstill for
/// <see cref="LeverHoldSeconds"/> moves the lever to the other gear, once per hold. With no pedal the car slows as a
/// real one does and, below <see cref="BrakeHoldSpeed"/>, an automatic's brake hold brings it to rest and keeps it there.
/// </remarks>
public sealed class Vehicle : Component, IPhysicsStep
{
    const float Standstill = 0.3f;

    /// <summary>Seconds the brake must be held at a standstill to move the lever.</summary>
    public const float LeverHoldSeconds = 0.4f;

    /// <summary>Below this speed in m/s with no pedal the brake hold stops the car.</summary>
    public const float BrakeHoldSpeed = 8f / 3.6f;

    /// <summary>Deceleration of the brake hold, m/s²: from <see cref="BrakeHoldSpeed"/> to rest in under a second.</summary>
    const float BrakeHoldDeceleration = 2.5f;

    readonly List<VehicleWheel> _wheels = new();
    RigidBody? _body;
    HandlingPreset _preset = HandlingPreset.Simulation;
    float _steer;
    float _shiftTimer;
    float _rearAxle;
    float _leverHeld;
    bool _leverArmed = true;

    /// <summary>The car's build: mass, engine, brakes and steering geometry. Set before the car goes live.</summary>
    public CarSetup Spec { get; set; } = new();

    /// <summary>Handling preset applied to the tyres and steering.</summary>
    public HandlingPreset Preset
    {
        get => _preset;
        set
        {
            _preset = value;
            if (IsCreated) ApplyPreset();
        }
    }

    /// <summary>What the driver asks for; ignored while <see cref="IsControllable"/> is false.</summary>
    public VehicleInput Input { get; set; }

    /// <summary>Whether the driver's input drives the car.</summary>
    public bool IsControllable { get; set; } = true;

    /// <summary>Whether the engine runs; a stopped engine gives no drive.</summary>
    public bool EngineRunning { get; set; } = true;

    /// <summary>Current gear: -1 reverse, 1 and up forward.</summary>
    public int Gear { get; private set; } = 1;

    /// <summary>Whether the gear lever is on R; the car drives the way the lever says.</summary>
    public bool ReverseSelected { get; private set; }

    /// <summary>Moves the gear lever to R (<paramref name="reverse"/>) or D.</summary>
    public void SelectReverse(bool reverse)
    {
        if (reverse == ReverseSelected) return;
        ReverseSelected = reverse;
        Gear = reverse ? -1 : 1;
        _shiftTimer = 0f;
    }

    /// <summary>Engine speed in rpm (idle when stopped and running, 0 when off).</summary>
    public float EngineRpm { get; private set; }

    /// <summary>Throttle actually applied this step, 0 to 1 (for the engine note).</summary>
    public float EngineLoad { get; private set; }

    /// <summary>Speed along the car's forward axis in m/s, negative backwards.</summary>
    public float ForwardSpeed => _body == null ? 0f : Vector3.Dot(_body.Velocity, Transform.Forward);

    public float SpeedKmh => MathF.Abs(ForwardSpeed) * 3.6f;

    /// <summary>Bicycle-model steering angle in degrees, positive right.</summary>
    public float SteerAngle => _steer * 180f / MathF.PI;

    /// <summary>Whether the brake lights are lit.</summary>
    public bool Braking { get; private set; }

    /// <summary>Whether reverse is engaged.</summary>
    public bool Reversing => Gear < 0;

    public RigidBody Body => _body ?? throw new InvalidOperationException($"{Name} has no rigid body");
    public IReadOnlyList<VehicleWheel> Wheels => _wheels;

    /// <summary>Distance between the front and rear axles, measured from the wheels.</summary>
    public float Wheelbase { get; private set; }

    protected override void Created()
    {
        _body = GetComponent<RigidBody>();
        SceneObject.GetComponentsInChildren(_wheels);
        MeasureAxles();
        ApplyPreset();
    }

    /// <summary>
    /// Puts the drive back as built, for a car taken off the road and sent out again: no input, lever on D, engine
    /// at rest, wheels straight and still, the body without speed.
    /// </summary>
    public void ResetDrive()
    {
        Input = default;
        SelectReverse(false);
        _steer = 0f;
        _shiftTimer = 0f;
        _leverHeld = 0f;
        _leverArmed = true;
        EngineRpm = 0f;
        EngineLoad = 0f;
        Braking = false;
        foreach (var w in _wheels)
        {
            var c = w.Collider;
            c.AngularVelocity = 0f;
            c.SteerAngle = 0f;
            c.MotorTorque = 0f;
            c.BrakeTorque = 0f;
            c.HandBrakeTorque = 0f;
        }
        var body = _body ?? GetComponent<RigidBody>();
        if (body == null) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    void MeasureAxles()
    {
        float front = float.NegativeInfinity, rear = float.PositiveInfinity;
        foreach (var w in _wheels)
        {
            var ahead = -LocalOf(w).Z;
            front = MathF.Max(front, ahead);
            rear = MathF.Min(rear, ahead);
        }
        if (_wheels.Count == 0) return;
        float sum = 0; var n = 0;
        foreach (var w in _wheels)
            if (!w.Steered) { sum += -LocalOf(w).Z; n++; }
        _rearAxle = n > 0 ? sum / n : rear;
        Wheelbase = front - rear;
    }

    Vector3 LocalOf(VehicleWheel w) => Transform.InverseTransformPoint(w.Transform.Position);

    void ApplyPreset()
    {
        foreach (var w in _wheels)
        {
            var c = w.Collider;
            var rear = !w.Steered;
            c.Grip = Spec.TyreGrip * _preset.Grip;
            c.SidewaysFriction = rear
                ? FrictionCurve.RoadSideways with { ExtremumValue = _preset.RearSidewaysGrip, AsymptoteValue = 0.8f * _preset.RearSidewaysGrip }
                : FrictionCurve.RoadSideways;
            c.AntiLock = _preset.AntiLock;
            c.TractionControl = _preset.TractionControl;
            c.HandBrakeSidewaysGrip = _preset.HandBrakeSidewaysGrip;
            c.AntiRollStiffness = (rear ? Spec.AntiRollRear : Spec.AntiRollFront) * _preset.AntiRoll;
            w.Driven = DrivesAxle(rear);
        }
    }

    bool DrivesAxle(bool rear)
    {
        var share = _preset.RearDriveShare >= 0f ? _preset.RearDriveShare : Spec.RearDriveShare;
        return rear ? share > 0f : share < 1f;
    }

    float AxleShare(bool rear)
    {
        var share = _preset.RearDriveShare >= 0f ? _preset.RearDriveShare : Spec.RearDriveShare;
        return rear ? share : 1f - share;
    }

    public void PhysicsStep()
    {
        if (_body == null) return;
        var input = IsControllable ? Input : new VehicleInput(0f, 0f, 0f, true);
        if (!input.IsIdle && _body.IsSleeping) _body.WakeUp();
        var dt = Runtime.Clock.FixedStep;
        Steer(input.Steer, dt);
        Drive(input, dt);
        Drag(dt);
    }

    void Steer(float request, float dt)
    {
        var v = MathF.Abs(ForwardSpeed);
        var x = MathF.Max(0f, v - 3f) / _preset.SteerSpeedReference;
        var limit = _preset.SteerLock * MathF.PI / 180f / (1f + x * x);
        var target = Math.Clamp(request, -1f, 1f) * limit;
        var step = _preset.SteerRate * dt;
        _steer += Math.Clamp(target - _steer, -step, step);
        foreach (var w in _wheels)
        {
            if (!w.Steered) { w.Collider.SteerAngle = 0f; continue; }
            w.Collider.SteerAngle = Ackermann(w) * 180f / MathF.PI;
        }
    }

    /// <summary>Each steered wheel points square to the line from the turn centre, on the rear axle's extension.</summary>
    float Ackermann(VehicleWheel w)
    {
        if (MathF.Abs(_steer) < 1e-4f) return 0f;
        var radius = Wheelbase / MathF.Tan(MathF.Abs(_steer));
        var centre = _steer > 0f ? radius : -radius;
        var local = LocalOf(w);
        var ahead = -local.Z - _rearAxle;
        return MathF.Sign(_steer) * MathF.Atan2(ahead, MathF.Abs(local.X - centre));
    }

    void Drive(in VehicleInput input, float dt)
    {
        var engine = Spec.Engine;
        var v = ForwardSpeed;
        var gas = Math.Clamp(input.Throttle, 0f, 1f);
        var pedal = Math.Clamp(input.Brake, 0f, 1f);
        MoveLeverOnHeldBrake(gas, input.BrakeMovesLever ? pedal : 0f, v, dt);
        var drive = EngineRunning ? gas : 0f;
        var brake = pedal;
        Braking = brake > 0.05f;
        if (gas < 0.05f && pedal < 0.05f && MathF.Abs(v) < BrakeHoldSpeed)
            brake = Spec.Mass * BrakeHoldDeceleration * (_wheels.Count > 0 ? _wheels[0].Collider.Radius : 0.33f) / Spec.BrakeTorque;

        var ratio = (Gear > 0 ? engine.Gears[Gear - 1] : -engine.ReverseGear) * engine.FinalDrive;
        float spin = 0f; var driven = 0;
        foreach (var w in _wheels)
            if (w.Driven) { spin += w.Collider.AngularVelocity; driven++; }
        spin /= Math.Max(1, driven);
        var radius = _wheels.Count > 0 ? _wheels[0].Collider.Radius : 0.33f;
        const float toRpm = 60f / (2f * MathF.PI);
        var wheelRpm = spin * ratio * toRpm;
        // Shift on road speed, not wheel speed, so wheelspin cannot run the box up through the gears.
        var roadRpm = v / radius * ratio * toRpm;
        var launch = engine.IdleRpm + drive * 1800f;
        EngineRpm = EngineRunning ? MathF.Max(wheelRpm, launch) : 0f;
        if (_shiftTimer > 0f) _shiftTimer -= dt;
        else if (Gear > 0)
        {
            if (roadRpm > engine.UpshiftRpm && Gear < engine.Gears.Length) { Gear++; _shiftTimer = engine.ShiftTime; }
            else if (Gear > 1 && roadRpm < engine.DownshiftRpm) { Gear--; _shiftTimer = engine.ShiftTime * 0.5f; }
        }
        var torque = drive * engine.Torque(EngineRpm) * _preset.Power;
        if (drive < 0.05f && EngineRunning) torque = -engine.EngineBrakeTorque * Math.Clamp(wheelRpm / engine.RedlineRpm, -1f, 1f);
        if (_shiftTimer > 0f) torque = 0f;
        if (Gear < 0 && -v > engine.ReverseSpeedLimit && torque > 0f) torque = 0f;
        EngineLoad = torque > 0f ? drive : 0f;
        var atWheels = torque * ratio * engine.Efficiency;
        var inertia = _shiftTimer > 0f ? 0f : engine.Inertia * ratio * ratio;
        foreach (var w in _wheels)
        {
            var c = w.Collider;
            var rear = !w.Steered;
            var perAxle = CountDriven(rear);
            var share = w.Driven && perAxle > 0 ? AxleShare(rear) / perAxle : 0f;
            c.MotorTorque = atWheels * share;
            c.DrivelineInertia = inertia * share;
            c.BrakeTorque = brake * Spec.BrakeTorque * w.BrakeShare;
            c.HandBrakeTorque = input.HandBrake && w.HandBraked ? Spec.HandBrakeTorque : 0f;
        }
    }

    // Once per hold: a driver who keeps the brake down after the lever moved does not flip it back.
    void MoveLeverOnHeldBrake(float gas, float pedal, float v, float dt)
    {
        var holding = pedal > 0.1f && gas < 0.1f;
        if (!holding) _leverArmed = true;
        if (!holding || !_leverArmed || MathF.Abs(v) >= Standstill)
        {
            _leverHeld = 0f;
            return;
        }
        _leverHeld += dt;
        if (_leverHeld < LeverHoldSeconds) return;
        SelectReverse(!ReverseSelected);
        _leverArmed = false;
        _leverHeld = 0f;
    }

    int CountDriven(bool rear)
    {
        var n = 0;
        foreach (var w in _wheels)
            if (w.Driven && !w.Steered == rear) n++;
        return n;
    }

    void Drag(float dt)
    {
        var v = _body!.Velocity;
        var speed = v.Length();
        if (speed < 0.01f || _body.IsSleeping || _body.IsKinematic) return;
        _body.AddImpulse(v * (-Spec.DragArea * speed * dt));
    }
}
