using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Vehicles;

/// <summary>
/// Moves its object (the camera) after the player's registered car. A sphere cast from the car pulls the camera in
/// front of walls and parked cars, so it never looks through them; where that would put it inside the car's own body
/// (a wall or a car right behind after a ram), it swings up over the roof instead. It pulls in at once and lets out
/// slowly, so an edge it passes does not make it jump back and forth.
/// </summary>
public sealed class PlayerCamera : Component, IAfterFrame
{
    // The near plane's corners lie about half a metre from the eye in a wide window: a thinner sphere lets a lamp
    // post beside the camera be cut open by the near plane.
    const float Clearance = 0.6f;

    // How far the camera may swing up over the car to find room, in steps, and the highest it goes (radians).
    const float LiftStep = 0.3f;
    const int LiftSteps = 5;
    const float HighestElevation = 1.45f;

    // Clear room beyond the car a swing up looks for, so the car is not seen from right over its roof, and the room
    // behind it that brings the camera down again.
    const float RoomToSpare = 4.5f;
    const float FitsAgain = 1f;

    // Beyond the drawn car's box: mirrors, bumpers and a dented panel.
    const float BodyMargin = 0.15f;

    Vector3 _offset;
    float _yaw;
    float _orbit;
    bool _placed;
    float _shakeLeft, _shakeTime, _shakeStrength;
    float _lift;
    // How far walls hold the camera in from where it wants to be; below zero until it has been placed.
    float _pull = -1f;
    Vehicle? _boxOf;
    Vector3 _boxMin, _boxMax;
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
        _pull = -1f;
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
        // The shake is kept out of walls and out of the car too.
        Transform.Position = KeepOutOfWalls(look, target.Position + _offset + ShakeOffset(dt), car, dt);
        // Swung up over the car, it looks down at the car rather than past it.
        Transform.LookAt(Vector3.Lerp(aim, target.Position, Math.Clamp(_lift / LiftStep, 0f, 1f) * 0.7f));
    }

    Vector3 ShakeOffset(float dt)
    {
        if (_shakeLeft <= 0f) return Vector3.Zero;
        _shakeLeft = MathF.Max(0f, _shakeLeft - dt);
        var k = _shakeStrength * _shakeLeft / _shakeTime;
        var random = Runtime.Random;
        return new Vector3(random.Range(-k, k), random.Range(-k, k), random.Range(-k, k));
    }

    Vector3 KeepOutOfWalls(Vector3 from, Vector3 to, Vehicle? car, float dt)
    {
        var offset = to - from;
        var distance = offset.Length();
        if (distance < 1e-3f) return to;
        var dir = offset / distance;
        var across = new Vector3(dir.X, 0f, dir.Z);
        var flat = across.Length();
        var elevation = MathF.Atan2(dir.Y, flat);
        across = flat > 1e-4f ? across / flat : Vector3.UnitZ;
        if (car != _boxOf) MeasureBody(car);
        var most = MathF.Max(0f, HighestElevation - elevation);
        _lift = MathF.Min(_lift, most);

        // Swung up over a wall or a car right behind, the camera stays on the car's side of it, looking down.
        var room = Room(from, Along(across, elevation), distance, car, out var free, out var need);
        var unswung = room;
        var beside = free < distance ? free * MathF.Cos(elevation) : float.PositiveInfinity;
        if (_lift > 0f) room = Room(from, Along(across, elevation + _lift), Reach(elevation + _lift), car, out free, out need);
        if (room < 0f || _pull < 0f)
        {
            // The camera would sit in the car: up at once to the lowest swing that leaves it well outside (or just
            // outside, or the least far in).
            var found = (Rank: -1, Room: float.NegativeInfinity, Lift: 0f, Free: free, Need: need);
            for (var k = 0; k <= LiftSteps; k++)
            {
                var l = MathF.Min(k * LiftStep, most);
                var r = Room(from, Along(across, elevation + l), Reach(elevation + l), car, out var f, out var n);
                // Unswung, just outside is enough; a swing looks for room to spare.
                var rank = r >= RoomToSpare || (k == 0 && r >= 0f) ? 2 : r >= 0f ? 1 : 0;
                if (rank > found.Rank || (rank == 0 && r > found.Room)) found = (rank, r, l, f, n);
                if (rank == 2 || l >= most) break;
            }
            (_lift, free, need) = (found.Lift, found.Free, found.Need);
        }
        else if (_lift > 0f)
        {
            // Down again a little a frame, while that leaves it outside the car: with room to spare near a wall,
            // unless the camera fits well behind the car again.
            var lower = MathF.Max(0f, _lift - dt * 0.8f);
            var r = Room(from, Along(across, elevation + lower), Reach(elevation + lower), car, out var f, out var n);
            if (r >= (f < distance && unswung < FitsAgain ? RoomToSpare : 0f)) (_lift, free, need) = (lower, f, n);
        }

        // In at once, so the view never passes through a wall; out gently, so an edge does not make it jump. Never
        // nearer than the car's own body allows.
        var pull = distance - free;
        _pull = _pull < 0f || pull > _pull ? pull : _pull + (pull - _pull) * Blend(dt * 0.5f);
        var reach = MathF.Max(distance - _pull, MathF.Min(need, free));
        return from + Along(across, elevation + _lift) * reach;

        float Reach(float e) => MathF.Min(distance, beside / MathF.Max(MathF.Cos(e), 1e-3f));
    }

    static Vector3 Along(Vector3 across, float elevation) => across * MathF.Cos(elevation) + WorldAxes.Up * MathF.Sin(elevation);

    // How far the camera can go from the car along a way (free: to the first obstacle, at most the given distance)
    // and how far it must go to be out of the car's own body (need). Returns the room left over, negative when the
    // camera would sit in the car.
    float Room(Vector3 from, Vector3 way, float distance, Vehicle? car, out float free, out float need)
    {
        free = distance;
        need = 0f;
        if (_physics!.SphereCast(from, Clearance, way, distance, out var hit, ObstacleMask, car?.Body)) free = MathF.Max(0f, hit.Distance);
        if (car == null) return free;
        // Where the way passes through the car's box grown by the near plane's reach, in the car's own frame.
        var t = car.Transform;
        var o = t.InverseTransformPoint(from);
        var d = t.InverseTransformDirection(way);
        float enter = 0f, leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (p, v, min, max) = axis switch
            {
                0 => (o.X, d.X, _boxMin.X, _boxMax.X),
                1 => (o.Y, d.Y, _boxMin.Y, _boxMax.Y),
                _ => (o.Z, d.Z, _boxMin.Z, _boxMax.Z),
            };
            if (MathF.Abs(v) < 1e-6f)
            {
                if (p < min || p > max) return free;
                continue;
            }
            var (a, b) = ((min - p) / v, (max - p) / v);
            if (a > b) (a, b) = (b, a);
            enter = MathF.Max(enter, a);
            leave = MathF.Min(leave, b);
            if (enter > leave) return free;
        }
        // Short of the car (a car turned over beside the camera) is outside it too.
        if (free < enter) return free;
        need = leave;
        return free - need;
    }

    // The drawn car's box in its own frame (the wheels' ground to the roof, bumper to bumper, mirror to mirror), grown
    // by the near plane's reach.
    void MeasureBody(Vehicle? car)
    {
        _boxOf = car;
        _pull = -1f;
        _lift = 0f;
        if (car == null) return;
        var spec = car.Spec;
        var shape = new CarShape(spec, spec.Body);
        var grow = new Vector3(BodyMargin + Clearance);
        _boxMin = new Vector3(-shape.HalfWidth, 0f, shape.Front) - grow;
        _boxMax = new Vector3(shape.HalfWidth, shape.Roof, shape.Rear) + grow;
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
