using System.Numerics;

namespace PillarPark.Widgets;

/// <summary>
/// Signed distances to shapes (negative inside), the building blocks of the sprites drawn in code. Coordinates are
/// sprite units with y down.
/// </summary>
public static class Sdf
{
    /// <summary>A disc.</summary>
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A box of half size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float Box(Vector2 p, Vector2 center, Vector2 half, float radius = 0)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="radius"/> thick on each side.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    /// <summary>A ring of radius <paramref name="radius"/> and width <paramref name="width"/>.</summary>
    public static float Ring(Vector2 p, Vector2 center, float radius, float width) =>
        MathF.Abs(Vector2.Distance(p, center) - radius) - width / 2;

    /// <summary>
    /// Part of a ring with round ends, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> clockwise,
    /// 0 at twelve o'clock.
    /// </summary>
    public static float Arc(Vector2 p, Vector2 center, float radius, float width, float fromDegrees, float toDegrees)
    {
        var d = p - center;
        var angle = MathF.Atan2(d.X, -d.Y) * 180 / MathF.PI;
        var span = Wrap(toDegrees - fromDegrees);
        if (Wrap(angle - fromDegrees) <= span) return MathF.Abs(d.Length() - radius) - width / 2;
        var a = Vector2.Distance(p, OnCircle(center, radius, fromDegrees));
        var b = Vector2.Distance(p, OnCircle(center, radius, toDegrees));
        return MathF.Min(a, b) - width / 2;
    }

    /// <summary>The point of a circle at an angle clockwise from twelve o'clock.</summary>
    public static Vector2 OnCircle(Vector2 center, float radius, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        return center + new Vector2(MathF.Sin(r), -MathF.Cos(r)) * radius;
    }

    /// <summary>A closed polygon (any winding).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(d);
    }

    /// <summary>A five-pointed star, point up, with inner radius <paramref name="inner"/> times the outer.</summary>
    public static float Star(Vector2 p, Vector2 center, float radius, float inner = 0.48f)
    {
        Span<Vector2> v = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++) v[i] = OnCircle(center, i % 2 == 0 ? radius : radius * inner, i * 36);
        return Polygon(p, v);
    }

    /// <summary>A heart filling roughly a box of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public static float Heart(Vector2 p, Vector2 center, float size)
    {
        // The classic heart curve, tip at the bottom, in a frame one unit tall.
        var q = new Vector2(MathF.Abs(p.X - center.X), center.Y + size * 0.5f - p.Y) / size * 1.05f;
        float d;
        if (q.Y + q.X > 1) d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2) / 4;
        else
        {
            var a = Vector2.DistanceSquared(q, new Vector2(0, 1));
            var m = 0.5f * MathF.Max(q.X + q.Y, 0);
            var b = Vector2.DistanceSquared(q, new Vector2(m, m));
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
        }
        return d * size / 1.05f;
    }

    /// <summary>Both shapes together.</summary>
    public static float Union(float a, float b) => MathF.Min(a, b);
    /// <summary>Where both shapes overlap.</summary>
    public static float Intersect(float a, float b) => MathF.Max(a, b);
    /// <summary>The first shape less the second.</summary>
    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    /// <summary>Turns a point about <paramref name="center"/> by <paramref name="degrees"/> counter-clockwise (to turn a shape clockwise).</summary>
    public static Vector2 Turn(Vector2 p, Vector2 center, float degrees)
    {
        var r = -degrees * MathF.PI / 180;
        var (s, c) = MathF.SinCos(r);
        var d = p - center;
        return center + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    static float Wrap(float degrees)
    {
        degrees %= 360;
        return degrees < 0 ? degrees + 360 : degrees;
    }
}
