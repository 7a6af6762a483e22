using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// A solid swept through cross-sections along Z, faceted: each section is a convex ring of points in the XY plane
/// at its own Z, every ring with the same number of points. Car bodies, roofs and stripes are made this way.
/// </summary>
public static class Loft
{
    /// <summary>
    /// Adds the solid through <paramref name="rings"/> (placed at <paramref name="zs"/>, in increasing Z) to
    /// <paramref name="b"/> in <paramref name="color"/>, closed at both ends; each end is cut into
    /// <paramref name="capBands"/> bands round its middle (1: one fan from the middle), so it has points inside too.
    /// </summary>
    public static void Add(MeshBuilder b, IReadOnlyList<Vector2[]> rings, IReadOnlyList<float> zs, Color color, int capBands = 1)
    {
        if (rings.Count < 2 || rings.Count != zs.Count) throw new ArgumentException("a loft needs two or more rings, one Z each");
        var n = rings[0].Length;
        for (var s = 0; s + 1 < rings.Count; s++)
        {
            if (rings[s + 1].Length != n) throw new ArgumentException("every ring of a loft needs the same number of points");
            var centre = new Vector3(Centroid(rings[s]), zs[s]);
            for (var k = 0; k < n; k++)
            {
                var j = (k + 1) % n;
                var a = new Vector3(rings[s][k], zs[s]);
                var bb = new Vector3(rings[s][j], zs[s]);
                var c = new Vector3(rings[s + 1][j], zs[s + 1]);
                var d = new Vector3(rings[s + 1][k], zs[s + 1]);
                Face(b, a, bb, c, d, centre with { Z = (zs[s] + zs[s + 1]) * 0.5f }, color);
            }
        }
        Cap(b, rings[0], zs[0], -1f, color, capBands);
        Cap(b, rings[^1], zs[^1], 1f, color, capBands);
    }

    // A quad of two triangles facing away from the loft's axis; sections that meet in a point leave one triangle.
    static void Face(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(bb - a, d - a);
        if (n.LengthSquared() < 1e-10f) n = Vector3.Cross(c - bb, a - bb);
        if (n.LengthSquared() < 1e-10f) return;
        n = Vector3.Normalize(n);
        var mid = (a + bb + c + d) * 0.25f;
        if (Vector3.Dot(n, mid - inside) < 0f)
        {
            (bb, d) = (d, bb);
            n = -n;
        }
        var i = b.AddVertex(a, n, new Vector2(a.Z, a.Y), color);
        b.AddVertex(bb, n, new Vector2(bb.Z, bb.Y), color);
        b.AddVertex(c, n, new Vector2(c.Z, c.Y), color);
        b.AddVertex(d, n, new Vector2(d.Z, d.Y), color);
        b.AddTriangle(i, i + 1, i + 2);
        b.AddTriangle(i, i + 2, i + 3);
    }

    static void Cap(MeshBuilder b, Vector2[] ring, float z, float facing, Color color, int bands)
    {
        var n = new Vector3(0f, 0f, facing);
        var middle = Centroid(ring);
        var centre = b.AddVertex(new Vector3(middle, z), n, middle, color);
        // Rings shrunk towards the middle, outermost first.
        for (var r = 0; r < bands; r++)
        {
            var scale = 1f - (float)r / bands;
            for (var k = 0; k < ring.Length; k++)
            {
                var p = middle + (ring[k] - middle) * scale;
                b.AddVertex(new Vector3(p, z), n, p, color);
            }
        }
        // The ring's winding is not known, so each piece is turned to face out on its own.
        for (var k = 0; k < ring.Length; k++)
        {
            var j = (k + 1) % ring.Length;
            var outward = Cross(ring[k] - middle, ring[j] - middle) * facing > 0f;
            for (var r = 0; r + 1 < bands; r++)
            {
                int a = centre + 1 + r * ring.Length + k, c = centre + 1 + r * ring.Length + j;
                int d = a + ring.Length, e = c + ring.Length;
                if (outward)
                {
                    b.AddTriangle(a, c, e);
                    b.AddTriangle(a, e, d);
                }
                else
                {
                    b.AddTriangle(a, e, c);
                    b.AddTriangle(a, d, e);
                }
            }
            var p = centre + 1 + (bands - 1) * ring.Length + k;
            var q = centre + 1 + (bands - 1) * ring.Length + j;
            if (outward) b.AddTriangle(centre, p, q);
            else b.AddTriangle(centre, q, p);
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static Vector2 Centroid(Vector2[] ring)
    {
        var sum = Vector2.Zero;
        foreach (var p in ring) sum += p;
        return sum / ring.Length;
    }
}
