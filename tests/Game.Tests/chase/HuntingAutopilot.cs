using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Chase;

/// <summary>
/// Plays a chase through the gamepad as a player would: heads for the nearest live opponent, rams it at speed, steers
/// round walls it sees ahead, and backs out when it is stuck.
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
            Pedals(0, car == null ? 0 : 0.3f, 0);
            return;
        }
        var dt = (float)host.FrameLength;
        // A ram counts when the cars meet: after a hit, back off and come again rather than keep pushing.
        if (prey == _prey && prey.CurrentHealth < _preyHealth && _reversing <= 0) _reversing = 0.7f;
        _prey = prey;
        _preyHealth = prey.CurrentHealth;
        var local = car.Transform.InverseTransformPoint(prey.Transform.Position);
        var angle = MathF.Atan2(local.X, -local.Z);
        if (_reversing > 0)
        {
            _reversing -= dt;
            Pedals(0, 1, _away);
            if (_reversing > 0) return;
            // Then round the obstacle on the side the tail swung from, before heading for the prey again.
            if (_away != 0) { _detour = 1.2f; _detourSide = -_away; }
            _away = 0;
            return;
        }
        if (_detour > 0)
        {
            _detour -= dt;
            Pedals(1, 0, Math.Clamp(_detourSide * 0.8f + Avoid(car), -1, 1));
            return;
        }
        _stuck = MathF.Abs(car.ForwardSpeed) < 1f ? _stuck + dt : 0;
        if (_stuck > 1.2f)
        {
            _stuck = 0;
            _reversing = 1.3f;
            _away = angle >= 0 ? -1 : 1;
            return;
        }
        var steer = Math.Clamp(angle * 2f, -1f, 1f) + Avoid(car);
        // Sharp turns are taken slower, so the car comes round instead of sliding wide.
        var gas = MathF.Abs(angle) > 1.2f && car.ForwardSpeed > 7 ? 0.3f : 1f;
        Pedals(gas, 0, Math.Clamp(steer, -1, 1));
    }

    // Walls ahead on one side push the steering to the other; the opponents themselves are what it wants to hit.
    float Avoid(Vehicle car)
    {
        var physics = PhysicsWorld.For(host.Runtime);
        var reach = 5f + MathF.Abs(car.ForwardSpeed) * 0.6f;
        var origin = car.Transform.TransformPoint(new Vector3(0, 0.7f, -car.Spec.Length / 2));
        var forward = car.Transform.Forward;
        var right = car.Transform.Right;
        var left = Clear(physics, car, origin, Vector3.Normalize(forward - right * 0.5f), reach);
        var rightSide = Clear(physics, car, origin, Vector3.Normalize(forward + right * 0.5f), reach);
        return (1 - left) * 0.9f - (1 - rightSide) * 0.9f;
    }

    static float Clear(PhysicsWorld physics, Vehicle car, Vector3 origin, Vector3 direction, float reach)
    {
        if (!physics.Raycast(origin, direction, reach, out var hit, PhysicsWorld.AllLayers, car.Body)) return 1;
        if (hit.Collider.GetComponentInParent<ZEL_VHX_AI_Car_Controller>() != null) return 1;
        return Vector3.Dot(hit.Normal, WorldAxes.Up) > 0.7f ? 1 : hit.Distance / reach;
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
