using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Vehicles;

/// <summary>
/// Moves its object (the camera) after the player's registered car. A sphere cast from the car pulls the camera in
/// front of walls, so it never looks through them.
/// </summary>
public sealed class PlayerCamera : Component, IAfterFrame
{
    // The near plane's corners lie about half a metre from the eye in a wide window: a thinner sphere lets a lamp
    // post beside the camera be cut open by the near plane.
    const float Clearance = 0.6f;
    Vector3 _offset;
    float _yaw;
    float _orbit;
    bool _placed;
    float _shakeLeft, _shakeTime, _shakeStrength;
    PhysicsWorld? _physics;
    VehicleSystem? _vehicles;

    public CameraMode Mode { get; set; } = CameraMode.Chase;

    /// <summary>Distance behind the car in the chase view, metres.</summary>
    public float ChaseDistance { get; set; } = 6.5f;

    /// <summary>Height above the car in the chase view, metres.</summary>
    public float ChaseHeight { get; set; } = 2.6f;

    /// <summary>Height of the top-down view, metres.</summary>
    public float TopDownHeight { get; set; } = 16f;

    /// <summary>How quickly the camera catches up, per second.</summary>
    public float Follow { get; set; } = 6f;

    /// <summary>Layers the camera keeps out of.</summary>
    public int ObstacleMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>What the camera follows when no car is registered; optional.</summary>
    public Transform? Target { get; set; }

    /// <summary>Shakes the view for <paramref name="seconds"/>, by up to <paramref name="strength"/> metres, fading out.</summary>
    public void Shake(float seconds, float strength)
    {
        _shakeLeft = _shakeTime = MathF.Max(seconds, 1e-3f);
        _shakeStrength = strength;
    }

    /// <summary>Whether a shake is still running.</summary>
    public bool IsShaking => _shakeLeft > 0f;

    /// <summary>Switches to the next view.</summary>
    public void NextMode()
    {
        Mode = (CameraMode)(((int)Mode + 1) % 4);
        _placed = false;
    }

    protected override void Created()
    {
        _physics = PhysicsWorld.For(Runtime);
        _vehicles = VehicleSystem.For(Runtime);
    }

    protected override void Enabled() => _vehicles?.CameraEnabled(this);

    protected override void Disabled() => _vehicles?.CameraDisabled(this);

    public void AfterFrame()
    {
        var car = _vehicles!.Player;
        var target = car?.Transform ?? Target;
        if (target == null) return;
        var dt = Runtime.Clock.FrameTime;
        var forward = Flat(target.Forward, _yaw);
        var yaw = MathF.Atan2(forward.X, -forward.Z);
        _yaw = _placed ? LerpAngle(_yaw, yaw, Blend(dt * 0.8f)) : yaw;
        var look = target.Position + WorldAxes.Up * 1f;
        var along = new Vector3(MathF.Sin(_yaw), 0f, -MathF.Cos(_yaw));
        Vector3 wanted;
        Vector3 aim;
        switch (Mode)
        {
            case CameraMode.TopDown:
                wanted = target.Position + new Vector3(0f, TopDownHeight, 0.01f) - along * 0.5f;
                aim = target.Position;
                break;
            case CameraMode.Bumper:
                wanted = target.TransformPoint(new Vector3(0f, 1.1f, -(car?.Spec.Length ?? 4f) * 0.5f - 0.1f));
                Transform.SetPositionAndRotation(wanted + ShakeOffset(dt), target.Rotation);
                _offset = wanted - target.Position;
                _placed = true;
                return;
            case CameraMode.Orbit:
                // A drag on the on-screen controls steers; only a drag over the scene turns the view.
                if (Runtime.Input.GetPointer(PointerButton.Left) && !Runtime.Input.PointerOverWidget) _orbit += Runtime.Input.GetAxis("Mouse X") * 0.05f;
                else _orbit += dt * 0.3f;
                var around = new Vector3(MathF.Sin(_yaw + _orbit), 0f, -MathF.Cos(_yaw + _orbit));
                wanted = look - around * ChaseDistance + WorldAxes.Up * (ChaseHeight * 0.6f);
                aim = look;
                break;
            default:
                wanted = look - along * ChaseDistance + WorldAxes.Up * (ChaseHeight - 1f);
                aim = look + along * 2f;
                break;
        }
        // Ease the camera's place relative to the car, not in the world: it turns and rises smoothly, yet never
        // falls behind a fast car.
        var offset = wanted - target.Position;
        _offset = _placed ? Vector3.Lerp(_offset, offset, Blend(dt)) : offset;
        _placed = true;
        var position = KeepOutOfWalls(look, target.Position + _offset, car?.Body);
        Transform.Position = position + ShakeOffset(dt);
        Transform.LookAt(aim);
    }

    Vector3 ShakeOffset(float dt)
    {
        if (_shakeLeft <= 0f) return Vector3.Zero;
        _shakeLeft = MathF.Max(0f, _shakeLeft - dt);
        var k = _shakeStrength * _shakeLeft / _shakeTime;
        var random = Runtime.Random;
        return new Vector3(random.Range(-k, k), random.Range(-k, k), random.Range(-k, k));
    }

    Vector3 KeepOutOfWalls(Vector3 from, Vector3 to, RigidBody? car)
    {
        var offset = to - from;
        var distance = offset.Length();
        if (distance < 1e-3f) return to;
        if (!_physics!.SphereCast(from, Clearance, offset, distance, out var hit, ObstacleMask, car)) return to;
        return from + offset / distance * MathF.Max(0.5f, hit.Distance);
    }

    float Blend(float dt) => 1f - MathF.Exp(-Follow * dt);

    static Vector3 Flat(Vector3 v, float fallbackYaw)
    {
        v.Y = 0f;
        var l = v.Length();
        return l > 1e-3f ? v / l : new Vector3(MathF.Sin(fallbackYaw), 0f, -MathF.Cos(fallbackYaw));
    }

    static float LerpAngle(float a, float b, float t)
    {
        var d = MathF.IEEERemainder(b - a, 2f * MathF.PI);
        return a + d * t;
    }
}
