using System.Numerics;

namespace PillarPark.Game.Tests.Level;

/// <summary>
/// Turns a level's own path (points on the ground, corners and all) into a drive: each corner rounded by the widest arc
/// that fits, and a speed limit at every point that the car can hold through the bend.
/// </summary>
static class RoutePlan
{
    const float WidestBend = 9f;
    const float SideGrip = 2.6f;

    public static Autopilot.Leg Drive(IReadOnlyList<Vector2> corners, float speed)
    {
        var points = new List<Vector2> { corners[0] };
        var limits = new List<float> { speed };
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var before = corners[i] - corners[i - 1];
            var after = corners[i + 1] - corners[i];
            if (before.Length() < 1e-3f || after.Length() < 1e-3f) continue;
            var u = Vector2.Normalize(before);
            var v = Vector2.Normalize(after);
            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1, 1));
            if (turn < 0.08f)
            {
                points.Add(corners[i]);
                limits.Add(speed);
                continue;
            }
            var half = MathF.Tan(turn / 2);
            var radius = MathF.Min(WidestBend, 0.48f * MathF.Min(before.Length(), after.Length()) / half);
            var cut = radius * half;
            var from = corners[i] - u * cut;
            var to = corners[i] + v * cut;
            var limit = MathF.Min(speed, MathF.Sqrt(SideGrip * radius));
            const int steps = 8;
            for (var s = 0; s <= steps; s++)
            {
                var t = s / (float)steps;
                var a = Vector2.Lerp(from, corners[i], t);
                var b = Vector2.Lerp(corners[i], to, t);
                points.Add(Vector2.Lerp(a, b, t));
                limits.Add(limit);
            }
        }
        points.Add(corners[^1]);
        limits.Add(speed);
        return new Autopilot.Leg(false, speed, points.ToArray()) { Limits = limits.ToArray() };
    }
}
