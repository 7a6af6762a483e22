using System.Numerics;
using PillarPark.Engine;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

/// <summary>
/// Drives the player's car along computed legs through the gamepad, as a careful player would: pure pursuit about the
/// rear axle, a crawl that slows to a stop at each leg's end, and the gear lever moved as a keyboard player moves it
/// (the brake held at a standstill).
/// </summary>
sealed class Autopilot(HeadlessHost host)
{
    /// <summary>A stretch driven in one direction, ending at a stop.</summary>
    public sealed record Leg(bool Reverse, float Speed, params Vector2[] Points)
    {
        /// <summary>Speed allowed at each point (bends), or null for the leg's speed all along.</summary>
        public float[]? Limits { get; init; }
    }

    // Braking the planner allows for ahead of a bend.
    const float PlannedBraking = 2.2f;

    const float SteerLock = 35f * MathF.PI / 180f;

    /// <summary>
    /// Drives the legs in order until <paramref name="done"/> holds; returns the frames it took. With
    /// <paramref name="stopAt"/> the last leg ends where the car is centred on that point (a bay's middle).
    /// </summary>
    public int Drive(IReadOnlyList<Leg> legs, Func<bool> done, int maxFrames = 60 * 120, Vector2? stopAt = null)
    {
        var frames = 0;
        for (var l = 0; l < legs.Count; l++)
        {
            var leg = legs[l];
            var path = leg.Points;
            if (l == legs.Count - 1 && stopAt is { } stop && Car is { } first) path = EndAt(path, stop, leg.Reverse ? first.Wheelbase / 2 : -first.Wheelbase / 2);
            frames += Shift(leg.Reverse, done);
            while (!done())
            {
                if (++frames > maxFrames)
                    throw new TimeoutException($"drive not done within {maxFrames} frames: leg {l}, car at {Car?.Transform.Position}, heading {Car?.Transform.Forward}");
                var car = Car;
                if (car == null) { Pedals(0, 0, 0); host.Frames(1); continue; }
                if (Follow(car, leg, path)) break;
                host.Frames(1);
            }
            frames += Stop(done);
            if (done()) break;
        }
        Pedals(0, 0, 0);
        return frames;
    }

    public Vehicle? Car => VehicleSystem.For(host.Runtime).Player;

    // True once the car has reached the end of the leg.
    bool Follow(Vehicle car, Leg leg, Vector2[] path)
    {
        var forward = Flat(car.Transform.Forward);
        var right = Flat(car.Transform.Right);
        var travel = leg.Reverse ? -forward : forward;
        var rear = Flat(car.Transform.Position) - forward * (car.Wheelbase / 2);
        var speed = car.ForwardSpeed * (leg.Reverse ? -1 : 1);
        var remaining = Remaining(rear, path, out var closest, out var segment);
        var end = path[^1] - rear;
        if (remaining < 0.35f || (Vector2.Dot(end, travel) < 0 && end.Length() < 1.5f)) return true;
        var lookahead = Math.Clamp(1.5f + MathF.Abs(speed) * 0.9f, 2f, 5f);
        var target = Ahead(path, closest, segment, lookahead);
        var d = target - rear;
        var alpha = MathF.Atan2(Vector2.Dot(d, right), Vector2.Dot(d, travel));
        var delta = MathF.Atan(2 * car.Wheelbase * MathF.Sin(alpha) / MathF.Max(d.Length(), 0.5f));
        var steer = Math.Clamp(delta / SteerLock, -1, 1);
        var wanted = MathF.Min(leg.Speed, MathF.Sqrt(2 * 0.8f * remaining) + 0.4f);
        if (leg.Limits != null) wanted = MathF.Min(wanted, BendLimit(leg, rear, closest, segment));
        // A touch of gas while crawling: with no pedal the car's brake hold would stop it short.
        var hold = speed > wanted + 0.4f ? Math.Clamp((speed - wanted) * 0.5f, 0, 1) : 0;
        var push = hold > 0 ? 0 : Math.Clamp(0.06f + (wanted - speed) * 0.6f, 0.06f, 0.7f);
        Pedals(push, hold, steer);
        return false;
    }

    // At a standstill the held brake moves the lever.
    int Shift(bool reverse, Func<bool> done)
    {
        var frames = 0;
        while (!done() && Car is { } car && car.ReverseSelected != reverse && frames < 60)
        {
            Pedals(0, 1, 0);
            host.Frames(1);
            frames++;
        }
        Pedals(0, 0, 0);
        return frames;
    }

    int Stop(Func<bool> done)
    {
        var frames = 0;
        while (!done() && Car is { } car && MathF.Abs(car.ForwardSpeed) > 0.05f && frames < 600)
        {
            Pedals(0, 1, 0);
            host.Frames(1);
            frames++;
        }
        Pedals(0, 0, 0);
        host.Frames(1);
        return frames + 1;
    }

    void Pedals(float gas, float brake, float steer)
    {
        host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, gas);
        host.Input.SetGamepadAxis(GamepadAxis.LeftTrigger, brake);
        host.Input.SetGamepadAxis(GamepadAxis.LeftX, steer);
    }

    /// <summary>The path cut where it passes <paramref name="stop"/>, moved <paramref name="shift"/> metres along it.</summary>
    static Vector2[] EndAt(Vector2[] path, Vector2 stop, float shift)
    {
        Remaining(stop, path, out var closest, out var segment);
        var along = shift;
        for (var i = 0; i < segment; i++) along += Vector2.Distance(path[i], path[i + 1]);
        along += Vector2.Distance(path[segment], closest);
        var cut = new List<Vector2> { path[0] };
        for (var i = 0; i < path.Length - 1; i++)
        {
            var length = Vector2.Distance(path[i], path[i + 1]);
            if (along <= length)
            {
                cut.Add(path[i] + (path[i + 1] - path[i]) / length * along);
                return [.. cut];
            }
            along -= length;
            cut.Add(path[i + 1]);
        }
        return path;
    }

    // The fastest speed from which every bend ahead can still be taken at its limit.
    static float BendLimit(Leg leg, Vector2 rear, Vector2 closest, int segment)
    {
        var limits = leg.Limits!;
        var path = leg.Points;
        var best = limits[segment];
        var along = 0f;
        var at = closest;
        for (var i = segment + 1; i < path.Length && along < 60; i++)
        {
            along += Vector2.Distance(at, path[i]);
            at = path[i];
            best = MathF.Min(best, MathF.Sqrt(limits[i] * limits[i] + 2 * PlannedBraking * along));
        }
        return best;
    }

    static float Remaining(Vector2 at, Vector2[] path, out Vector2 closest, out int segment)
    {
        var best = float.MaxValue;
        closest = path[0];
        segment = 0;
        for (var i = 0; i < path.Length - 1; i++)
        {
            var p = Project(at, path[i], path[i + 1]);
            var distance = Vector2.Distance(p, at);
            if (distance >= best) continue;
            best = distance;
            closest = p;
            segment = i;
        }
        if (path.Length == 1) return Vector2.Distance(at, path[0]);
        var rest = Vector2.Distance(closest, path[segment + 1]);
        for (var i = segment + 1; i < path.Length - 1; i++) rest += Vector2.Distance(path[i], path[i + 1]);
        return rest;
    }

    static Vector2 Ahead(Vector2[] path, Vector2 from, int segment, float distance)
    {
        var at = from;
        for (var i = segment; i < path.Length - 1; i++)
        {
            var next = path[i + 1];
            var step = Vector2.Distance(at, next);
            if (step >= distance) return at + (next - at) / step * distance;
            distance -= step;
            at = next;
        }
        // Past the end, aim along the last segment so the car keeps straight.
        var last = path.Length > 1 ? Vector2.Normalize(path[^1] - path[^2]) : Vector2.Zero;
        return path[^1] + last * distance;
    }

    static Vector2 Project(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return a + ab * t;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
