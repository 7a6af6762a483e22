using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

/// <summary>
/// Plans the drive of a placed level from the level itself, so a new level needs no hand-written route: forwards from
/// the start through the level's path points in file order, their corners rounded, then into the bay along its axis;
/// in a reverse level, a forward leg to the last path point and a reverse curve from there into the bay.
/// </summary>
static class LevelRoute
{
    const float ForwardSpeed = 3.2f, ReverseSpeed = 2f;

    /// <summary>Room before a bay's mouth to line the car up with it.</summary>
    const float Approach = 2.5f;

    public static Autopilot.Leg[] Plan(Runtime runtime, Vehicle car, bool reverse)
    {
        var bay = runtime.FindComponent<FinishBay>() ?? throw new InvalidOperationException("the level has no bay");
        var center = Flat(bay.Transform.Position);
        var into = Vector2.Normalize(Flat(bay.Transform.Forward));
        var mouth = center - into * (bay.Size.Y / 2 + Approach);
        var start = Flat(car.Transform.Position);
        var heading = Vector2.Normalize(Flat(car.Transform.Forward));

        var points = new List<PathPointTrigger>();
        runtime.FindComponents(points);
        // A path point on the bay itself only marks the goal for the arrows: the planner ends in the bay anyway.
        var way = points.Select(p => Flat(p.Transform.Position))
            .Where(p => Vector2.Distance(p, center) > bay.Size.Y / 2 + 1).ToList();

        // Past the bay's middle, so the pilot's stop at the middle falls inside the path.
        var beyond = center + into * 3;
        var entry = center - into * (bay.Size.Y / 2);
        // A parallel space has cars before and after it: it is entered on a curve from the lane, not along its axis.
        var straightIn = !Blocked(runtime, mouth, bay.Transform.Position.Y);
        var reverseFromStart = reverse && way.Count > 0 && Vector2.Dot(way[0] - start, heading) < 0;
        if (!reverse || reverseFromStart)
        {
            var along = reverse ? -heading : heading;
            var speed = reverse ? ReverseSpeed : ForwardSpeed;
            if (straightIn) return [new Autopilot.Leg(reverse, speed, Round([start, start + along * 2, .. way, mouth, entry, beyond]))];
            var lead = Round([start, start + along * 2, .. way]);
            var last = Vector2.Normalize(lead[^1] - lead[^2]);
            return [new Autopilot.Leg(reverse, speed, [.. lead, .. Curve(lead[^1], last, center, into)[1..], beyond])];
        }

        // A bay ahead of the start with no path to it: drive past its mouth first, then back in.
        var ahead = Vector2.Dot(mouth - start, heading);
        if (way.Count == 0 && ahead > 0) way.Add(start + heading * (ahead + 6));
        var legs = new List<Autopilot.Leg>();
        var from = start;
        var facing = heading;
        if (way.Count > 0)
        {
            var forward = Round([start, start + heading * 2, .. way]);
            legs.Add(new Autopilot.Leg(false, ForwardSpeed, forward));
            from = forward[^1];
            facing = Vector2.Normalize(forward[^1] - forward[^2]);
        }
        legs.Add(new Autopilot.Leg(true, ReverseSpeed,
            straightIn ? [.. Curve(from, -facing, mouth, into), entry, beyond] : [.. Curve(from, -facing, center, into), beyond]));
        return [.. legs];
    }

    // A cubic from a point leaving along one direction to a point arriving along another.
    static Vector2[] Curve(Vector2 from, Vector2 leaving, Vector2 to, Vector2 arriving)
    {
        var reach = Vector2.Distance(from, to) * 0.5f;
        var a = from + leaving * reach;
        var b = to - arriving * reach;
        var samples = new Vector2[13];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)(samples.Length - 1);
            var u = 1 - t;
            samples[i] = u * u * u * from + 3 * u * u * t * a + 3 * u * t * t * b + t * t * t * to;
        }
        return samples;
    }

    // Each corner becomes a circular arc that starts and ends up to 5 m from it, so the pilot turns as a driver would.
    // Two corners share the road between them; a corner beside a straight point may use all of it. A gentle bend (a
    // slalom's gate) is driven through rather than cut: an arc inside it would clip the gate's inner marker.
    static Vector2[] Round(IReadOnlyList<Vector2> polyline)
    {
        var turns = new float[polyline.Count];
        for (var i = 1; i < polyline.Count - 1; i++)
            turns[i] = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(polyline[i] - polyline[i - 1]),
                Vector2.Normalize(polyline[i + 1] - polyline[i])), -1, 1));
        var path = new List<Vector2> { polyline[0] };
        for (var i = 1; i < polyline.Count - 1; i++)
        {
            var (a, v, b) = (polyline[i - 1], polyline[i], polyline[i + 1]);
            var before = Vector2.Distance(a, v) * (turns[i - 1] > MinTurn ? 0.5f : 1f);
            var after = Vector2.Distance(v, b) * (turns[i + 1] > MinTurn ? 0.5f : 1f);
            var cut = MathF.Min(5f, MathF.Min(before, after));
            var din = Vector2.Normalize(v - a);
            var dout = Vector2.Normalize(b - v);
            var cross = din.X * dout.Y - din.Y * dout.X;
            var turn = turns[i];
            if (cut < 0.2f || turn < MinTurn || turn < GentleTurn)
            {
                path.Add(v);
                continue;
            }
            var radius = cut / MathF.Tan(turn / 2);
            var p = v - din * cut;
            var inward = cross > 0 ? new Vector2(-din.Y, din.X) : new Vector2(din.Y, -din.X);
            var centre = p + inward * radius;
            var steps = Math.Max(3, (int)(turn * radius / 0.7f));
            for (var k = 0; k <= steps; k++)
            {
                var angle = MathF.Sign(cross) * turn * k / steps;
                var (sin, cos) = MathF.SinCos(angle);
                var r = p - centre;
                path.Add(centre + new Vector2(r.X * cos - r.Y * sin, r.X * sin + r.Y * cos));
            }
        }
        path.Add(polyline[^1]);
        return [.. path];
    }

    const float MinTurn = 0.05f, GentleTurn = 1.05f;

    // Something solid at a car's height above the bay's floor: a parked car, a wall.
    static bool Blocked(Runtime runtime, Vector2 at, float floor)
    {
        var hits = new List<Collider>();
        PhysicsWorld.For(runtime).OverlapSphere(new Vector3(at.X, floor + 1.4f, at.Y), 1.1f, hits);
        return hits.Any(c => !c.IsTrigger);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
