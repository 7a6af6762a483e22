using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Chase;

/// <summary>
/// Plays a chase through the gamepad as a player would: heads for the nearest live opponent, rams it at speed, steers
/// round walls it sees ahead, and backs out on R after a ram or when it is stuck.
/// </summary>
sealed class HuntingAutopilot(HeadlessHost host)
{
    float _stuck;
    float _reversing;
    float _away;
    float _detour;
    float _detourSide;
    ZEL_VHX_AI_Car_Controller? _prey;
    float _preyHealth;
    bool _lever;
    float _letGo;
    float _lastStuck = float.NegativeInfinity;
    float _lastAway = 1;

    public Vehicle? Car => VehicleSystem.For(host.Runtime).Player;

    /// <summary>Runs frames until <paramref name="done"/> holds; returns the frames it took.</summary>
    public int Hunt(Func<bool> done, int maxFrames)
    {
        var frames = 0;
        while (!done())
        {
            if (++frames > maxFrames) throw new TimeoutException($"chase not won within {maxFrames} frames, car at {Car?.Transform.Position}");
            Steer();
            host.Frames(1);

        }
        Pedals(0, 0, 0);
        return frames;
    }

    void Steer()
    {
        var car = Car;
        var prey = Prey(car);
        if (car == null || prey == null)
        {
            Pedals(0, 0, 0);
            return;
        }
        var dt = (float)host.FrameLength;
        // A ram counts when the cars meet: after a hit, back off and come again rather than keep pushing.
        if (prey == _prey && prey.CurrentHealth < _preyHealth && _reversing <= 0) _reversing = 0.7f;
        _prey = prey;
        _preyHealth = prey.CurrentHealth;
        var local = car.Transform.InverseTransformPoint(Target(car, prey));
        var angle = MathF.Atan2(local.X, -local.Z);
        // As a player shifts: the brake held at a standstill moves the lever, to R to back out and to D again after,
        // and is let go a moment once the lever has moved (longer than a frame, which may run no physics step), for
        // the next shift to need a fresh hold.
        if (car.ReverseSelected != _lever)
        {
            _lever = car.ReverseSelected;
            _letGo = 0.1f;
        }
        if (_letGo > 0)
        {
            _letGo -= dt;
            Pedals(0, 0, 0);
            return;
        }
        if (car.ReverseSelected != _reversing > 0)
        {
            Pedals(0, 1, 0);
            return;
        }
        if (_reversing > 0)
        {
            _reversing -= dt;
            Pedals(1, 0, _away);
            if (_reversing > 0) return;
            // Then round the obstacle on the side the tail swung from, before heading for the prey again.
            if (_away != 0) { _detour = 1.2f; _detourSide = -_away; }
            _away = 0;
            return;
        }
        // Nosed into something on the way, round it or not: back out.
        _stuck = MathF.Abs(car.ForwardSpeed) < 1f ? _stuck + dt : 0;
        if (_stuck > 0.8f)
        {
            _stuck = 0;
            // Pinned beside a prey against a wall, it backs further, to come at it square; stuck again soon after, it
            // backs out the other way and further, as a player tries another way out.
            var now = (float)host.Runtime.Clock.GameTime;
            var again = now - _lastStuck < 5f;
            _lastStuck = now;
            _reversing = again ? 2.5f : local.Length() < 10f ? 2f : 1.3f;
            _away = again ? -_lastAway : angle >= 0 ? -1 : 1;
            _lastAway = _away;
            return;
        }
        if (_detour > 0)
        {
            _detour -= dt;
            var (l, _, r, _) = Feel(car);
            Pedals(1, 0, Math.Clamp(_detourSide * 0.8f + Avoid(l, r), -1, 1));
            return;
        }
        var (left, centre, rightSide, reach) = Feel(car);
        // A wall straight ahead, short of the prey: round it on the more open side.
        if (centre < 0.5f && centre * reach < local.Length() - 3f)
        {
            _detour = 0.8f;
            _detourSide = rightSide >= left ? 1 : -1;
        }
        var steer = Math.Clamp(angle * 2f, -1f, 1f) + Avoid(left, rightSide);
        // Sharp turns are taken slower, so the car comes round instead of sliding wide.
        var gas = MathF.Abs(angle) > 1.2f && car.ForwardSpeed > 7 ? 0.3f : 1f;
        Pedals(gas, 0, Math.Clamp(steer, -1, 1));
    }

    // Walls ahead on one side push the steering to the other; the live opponents are what it wants to hit.
    static float Avoid(float left, float rightSide) => (1 - left) * 0.9f - (1 - rightSide) * 0.9f;

    (float Left, float Centre, float Right, float Reach) Feel(Vehicle car)
    {
        var physics = PhysicsWorld.For(host.Runtime);
        var reach = 5f + MathF.Abs(car.ForwardSpeed) * 0.6f;
        // Low, so the side of a ramp counts as a wall: a car driven across one beaches on its edge.
        var origin = car.Transform.TransformPoint(new Vector3(0, 0.3f, -car.Spec.Length / 2));
        var forward = car.Transform.Forward;
        var right = car.Transform.Right;
        return (Clear(physics, car, origin, Vector3.Normalize(forward - right * 0.5f), reach),
            Clear(physics, car, origin, forward, reach),
            Clear(physics, car, origin, Vector3.Normalize(forward + right * 0.5f), reach),
            reach);
    }

    static float Clear(PhysicsWorld physics, Vehicle car, Vector3 origin, Vector3 direction, float reach)
    {
        if (!physics.Raycast(origin, direction, reach, out var hit, PhysicsWorld.AllLayers, car.Body)) return 1;
        if (hit.Collider.GetComponentInParent<ZEL_VHX_AI_Car_Controller>() is { Destoyed: false }) return 1;
        return Vector3.Dot(hit.Normal, WorldAxes.Up) > 0.7f ? 1 : hit.Distance / reach;
    }

    // A prey behind a wall is come at round the wall's nearer end, as a player would drive, not into the wall.
    Vector3 Target(Vehicle car, ZEL_VHX_AI_Car_Controller prey)
    {
        var from = car.Transform.Position + WorldAxes.Up * 0.7f;
        var to = prey.Transform.Position + WorldAxes.Up * 0.7f - from;
        var physics = PhysicsWorld.For(host.Runtime);
        if (!physics.Raycast(from, to, to.Length(), out var hit, PhysicsWorld.AllLayers, car.Body)) return prey.Transform.Position;
        if (hit.Body != null || hit.Collider is not BoxCollider wall) return prey.Transform.Position;
        var t = wall.Transform;
        var centre = t.TransformPoint(wall.Center);
        var along = wall.Size.X >= wall.Size.Z ? t.Right * (wall.Size.X * t.LossyScale.X * 0.5f) : t.Forward * (wall.Size.Z * t.LossyScale.Z * 0.5f);
        var reach = along + Vector3.Normalize(along) * 5f;
        var a = centre + reach;
        var b = centre - reach;
        float Way(Vector3 end) => Vector3.Distance(car.Transform.Position, end) + Vector3.Distance(end, prey.Transform.Position);
        return Way(a) <= Way(b) ? a : b;
    }

    static ZEL_VHX_AI_Car_Controller? Prey(Vehicle? car)
    {
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (car == null || manager == null) return null;
        ZEL_VHX_AI_Car_Controller? best = null;
        var nearest = float.MaxValue;
        foreach (var opponent in manager.Opponents)
        {
            if (!Component.Alive(opponent) || opponent.Destoyed) continue;
            var d = Vector3.Distance(opponent.Transform.Position, car.Transform.Position);
            if (d >= nearest) continue;
            nearest = d;
            best = opponent;
        }
        return best;
    }

    void Pedals(float gas, float brake, float steer)
    {
        host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, gas);
        host.Input.SetGamepadAxis(GamepadAxis.LeftTrigger, brake);
        host.Input.SetGamepadAxis(GamepadAxis.LeftX, steer);
    }
}
