/*
 * Turns a closed 2D outline into triangle indices. Clean drops repeated points and forces
 * counter-clockwise order, which Triangulate needs because FindEar and InTriangle both read the
 * sign of a cross product. Triangulate then cuts one corner at a time, so its indices refer to the
 * list passed to it, not to the outline before cleaning.
 */
using System.Numerics;

namespace PillarPark.Rendering;

/// <summary>Closed 2D outlines: clean-up and triangulation by ear clipping.</summary>
static class Outline
{
    /// <summary>The points counter-clockwise, without repeats or a repeated closing point.</summary>
    public static List<Vector2> Clean(IReadOnlyList<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Count);
        foreach (var p in outline)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-12f) points.Add(p);
        // The loop compares neighbours only, so a repeated closing point is still there; Count > 1
        // keeps a lone point from being compared with itself.
        if (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-12f) points.RemoveAt(points.Count - 1);
        if (SignedArea(points) < 0) points.Reverse();
        return points;
    }

    /// <summary>Twice the signed area: positive for a counter-clockwise outline.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        // The unit square (0,0), (1,0), (1,1), (0,1) adds 0 + 1 + 1 + 0 = 2.
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum;
    }

    /// <summary>Triangles (index triples, counter-clockwise) covering a counter-clockwise outline.</summary>
    public static List<int> Triangulate(List<Vector2> points)
    {
        // Indices of the corners not yet cut off. The unit square gives 3,0,1 and then the
        // remaining 1,2,3.
        var left = new List<int>(points.Count);
        for (var i = 0; i < points.Count; i++) left.Add(i);
        var triangles = new List<int>((points.Count - 2) * 3);
        while (left.Count > 3)
        {
            var ear = FindEar(points, left);
            // A degenerate outline has no clean ear left; cut off any corner so the loop ends.
            if (ear < 0) ear = 0;
            var n = left.Count;
            triangles.Add(left[(ear + n - 1) % n]);
            triangles.Add(left[ear]);
            triangles.Add(left[(ear + 1) % n]);
            left.RemoveAt(ear);
        }
        triangles.AddRange(left);
        return triangles;
    }

    /// <summary>
    /// Returns a position in left, not a point index, or -1 when no corner qualifies.
    /// </summary>
    static int FindEar(List<Vector2> points, List<int> left)
    {
        var n = left.Count;
        for (var i = 0; i < n; i++)
        {
            var a = points[left[(i + n - 1) % n]];
            var b = points[left[i]];
            var c = points[left[(i + 1) % n]];
            // Reflex and straight corners cannot be ears.
            if (Cross(b - a, c - b) <= 1e-9f) continue;
            var empty = true;
            for (var j = 0; j < n && empty; j++)
            {
                var k = left[j];
                // InTriangle counts the border as inside, so the triangle's own corners must be
                // skipped.
                if (k == left[(i + n - 1) % n] || k == left[i] || k == left[(i + 1) % n]) continue;
                empty = !InTriangle(points[k], a, b, c);
            }
            if (empty) return i;
        }
        return -1;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
