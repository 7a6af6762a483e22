using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Vehicles;

/// <summary>
/// A computer driver on a car's root: it chases the player's registered car, aiming where that car is going, steers
/// around what its feelers see ahead, backs out when stuck, and rams. It stops driving once its car is made uncontrollable.
/// </summary>
public sealed class OpponentDriver : Component, IPhysicsStep
{
    const float StuckSpeed = 1f;
    Vehicle? _car;
    PhysicsWorld? _physics;
    VehicleSystem? _vehicles;
    float _stuck;
    float _reversing;
    float _detour;
    float _detourTime;

    /// <summary>Layers the feelers look for obstacles on.</summary>
    public int ObstacleMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>Throttle while chasing, 0 to 1.</summary>
    public float Aggression { get; set; } = 0.85f;

    /// <summary>Seconds ahead the driver aims at the target's motion.</summary>
    public float Lead { get; set; } = 0.6f;

    /// <summary>What to chase when the player has no registered car; optional.</summary>
    public Transform? Target { get; set; }

    protected override void Created()
    {
        _car = GetComponent<Vehicle>();
        _physics = PhysicsWorld.For(Runtime);
        _vehicles = VehicleSystem.For(Runtime);
    }

    // A car sent out again starts its chase afresh, not stuck or backing out of where it was last.
    protected override void Enabled()
    {
        _stuck = 0f;
        _reversing = 0f;
        _detour = 0f;
        _detourTime = 0f;
    }

    public void PhysicsStep()
    {
        if (_car == null || !_car.IsControllable) return;
        var player = _vehicles!.Player;
        if (player == _car) return;
        var target = player?.Transform ?? Target;
        if (target == null)
        {
            _car.Input = new VehicleInput(0f, 0f, 0f, true);
            return;
        }
        var dt = Runtime.Clock.FixedStep;
        var aim = target.Position + (player != null ? player.Body.Velocity * Lead : Vector3.Zero);
        var local = Transform.InverseTransformPoint(aim);
        // Forward is -Z: the angle to the target, positive to the right.
        var angle = MathF.Atan2(local.X, -local.Z);
        var steer = Steering(Math.Clamp(angle * 1.6f, -1f, 1f), angle, dt);
        var throttle = Aggression * (MathF.Abs(angle) > 1.4f && _car.ForwardSpeed > 8f ? 0.4f : 1f);
        if (_reversing > 0f)
        {
            _reversing -= dt;
            // Back out with the tail swinging away from the way round.
            _car.SelectReverse(_reversing > 0f);
            _car.Input = new VehicleInput(_reversing > 0f ? 1f : 0f, 0f, -_detour, false);
            return;
        }
        _stuck = _car.ForwardSpeed < StuckSpeed ? _stuck + dt : 0f;
        if (_stuck > 1.5f)
        {
            _stuck = 0f;
            _reversing = 1.2f;
            if (_detour == 0f) _detour = angle >= 0f ? 1f : -1f;
            _detourTime = 2.5f;
        }
        _car.Input = new VehicleInput(throttle, 0f, steer, false);
    }

    /// <summary>
    /// Steering towards the target unless the feelers see a wall ahead: then the driver picks the more open side and
    /// keeps to it for a while, so it goes round instead of nosing back into the same wall.
    /// </summary>
    float Steering(float towards, float angle, float dt)
    {
        var reach = 4f + MathF.Abs(_car!.ForwardSpeed) * 0.8f;
        var origin = Transform.TransformPoint(new Vector3(0f, 0.6f, -_car.Spec.Length * 0.5f));
        var forward = Transform.Forward;
        var right = Transform.Right;
        var left = Feel(origin, Vector3.Normalize(forward - right * 0.6f), reach);
        var centre = Feel(origin, forward, reach);
        var rightSide = Feel(origin, Vector3.Normalize(forward + right * 0.6f), reach);
        if (centre < 1f && _detourTime <= 0f)
        {
            _detour = rightSide > left ? 1f : left > rightSide ? -1f : angle >= 0f ? 1f : -1f;
            _detourTime = 1.5f;
        }
        var steer = towards;
        if (_detourTime > 0f)
        {
            _detourTime -= dt;
            steer = centre < 1f ? _detour : Math.Clamp(towards * 0.3f + _detour * 0.7f, -1f, 1f);
        }
        else _detour = 0f;
        steer += (1f - left) * 0.8f - (1f - rightSide) * 0.8f;
        return Math.Clamp(steer, -1f, 1f);
    }

    /// <summary>Fraction of the reach that is clear; obstacles that are the target car do not count.</summary>
    float Feel(Vector3 origin, Vector3 direction, float reach)
    {
        if (!_physics!.Raycast(origin, direction, reach, out var hit, ObstacleMask, _car!.Body)) return 1f;
        if (hit.Body != null && hit.Body == _vehicles!.Player?.Body) return 1f;
        return Vector3.Dot(hit.Normal, WorldAxes.Up) > 0.7f ? 1f : hit.Distance / reach;
    }
}
