using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// The shapes models are made of, centred on the origin: box, rounded box, cylinder and cone (axis Y), sphere, plane
/// (XZ, facing up) and extruded outlines (XY, extruded along Z).
/// </summary>
public static class MeshShapes
{
    // Face normal and the face's right axis; its up axis is normal x right so that u x v faces out.
    static readonly (Vector3 Normal, Vector3 Right)[] Faces =
    {
        (Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ),
        (WorldAxes.Up, Vector3.UnitX), (-WorldAxes.Up, Vector3.UnitX),
        (Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, -Vector3.UnitX),
    };

    /// <summary>A box of the given full size with flat faces, each face's texture running 0 to 1.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        var half = size * 0.5f;
        foreach (var (n, right) in Faces)
        {
            var up = Vector3.Cross(n, right);
            var c = n * Along(n, half);
            var u = right * Along(right, half);
            var v = up * Along(up, half);
            b.AddQuad(c - u - v, c + u - v, c + u + v, c - u + v, Vector2.One);
        }
        return b.ToMesh(name);
    }

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/>, in <paramref name="segments"/> steps per quarter turn.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3, string name = "Rounded box")
    {
        var half = size * 0.5f;
        var r = Math.Clamp(radius, 0f, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        segments = Math.Max(1, segments);
        var inner = half - new Vector3(r);
        var b = new MeshBuilder();
        foreach (var (n, right) in Faces)
        {
            var up = Vector3.Cross(n, right);
            var hu = Along(right, half);
            var hv = Along(up, half);
            var us = RoundedSteps(hu, r, segments);
            var vs = RoundedSteps(hv, r, segments);
            var start = b.VertexCount;
            foreach (var sv in vs)
                foreach (var su in us)
                {
                    // Points on the flat face are pulled onto the rounded surface around the inner box.
                    var p = n * Along(n, half) + right * su + up * sv;
                    var core = Vector3.Clamp(p, -inner, inner);
                    var dir = Vector3.Normalize(p - core);
                    b.AddVertex(core + dir * r, dir, new Vector2((su + hu) / (2 * hu), (sv + hv) / (2 * hv)));
                }
            var w = us.Length;
            for (var j = 0; j + 1 < vs.Length; j++)
                for (var i = 0; i + 1 < w; i++)
                {
                    var a = start + j * w + i;
                    b.AddTriangle(a, a + 1, a + w + 1);
                    b.AddTriangle(a, a + w + 1, a + w);
                }
        }
        return b.ToMesh(name);
    }

    // Coordinates across a face: even angles over each rounded border, nothing in between.
    static float[] RoundedSteps(float half, float r, int segments)
    {
        var steps = new float[2 * (segments + 1)];
        for (var k = 0; k <= segments; k++)
        {
            var angle = (segments - k) / (float)segments * MathF.PI / 4f;
            var s = half - r + r * MathF.Tan(angle);
            steps[k] = -s;
            steps[steps.Length - 1 - k] = s;
        }
        return steps;
    }

    /// <summary>A cylinder standing on the Y axis with smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "Cylinder")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        var start = b.VertexCount;
        for (var k = 0; k <= segments; k++)
        {
            var d = Around(k, segments);
            var u = k / (float)segments;
            b.AddVertex(d * radius - WorldAxes.Up * h, d, new Vector2(u, 0));
            b.AddVertex(d * radius + WorldAxes.Up * h, d, new Vector2(u, 1));
        }
        for (var k = 0; k < segments; k++)
        {
            var a = start + 2 * k;
            b.AddTriangle(a, a + 2, a + 3);
            b.AddTriangle(a, a + 3, a + 1);
        }
        Cap(b, radius, h, segments, up: true);
        Cap(b, radius, -h, segments, up: false);
        return b.ToMesh(name);
    }

    /// <summary>A cone on the Y axis: base at -height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, string name = "Cone")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        var tip = WorldAxes.Up * h;
        for (var k = 0; k < segments; k++)
        {
            var d0 = Around(k, segments);
            var d1 = Around(k + 1, segments);
            var dm = Around(k + 0.5f, segments);
            // The side leans in, so its normal tilts up by the ratio of radius to height.
            Vector3 Slope(Vector3 d) => Vector3.Normalize(d * height + WorldAxes.Up * radius);
            var a = b.AddVertex(d0 * radius - WorldAxes.Up * h, Slope(d0), new Vector2(k / (float)segments, 0));
            b.AddVertex(d1 * radius - WorldAxes.Up * h, Slope(d1), new Vector2((k + 1) / (float)segments, 0));
            b.AddVertex(tip, Slope(dm), new Vector2((k + 0.5f) / segments, 1));
            b.AddTriangle(a, a + 1, a + 2);
        }
        Cap(b, radius, -h, segments, up: false);
        return b.ToMesh(name);
    }

    /// <summary>A sphere of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, string name = "Sphere")
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            var theta = i / (float)rings * MathF.PI;
            for (var k = 0; k <= segments; k++)
            {
                var d = Around(k, segments) * MathF.Sin(theta) + WorldAxes.Up * MathF.Cos(theta);
                b.AddVertex(d * radius, d, new Vector2(k / (float)segments, 1 - i / (float)rings));
            }
        }
        var w = segments + 1;
        for (var i = 0; i < rings; i++)
            for (var k = 0; k < segments; k++)
            {
                var upper = i * w + k;
                var lower = upper + w;
                b.AddTriangle(lower, lower + 1, upper + 1);
                b.AddTriangle(lower, upper + 1, upper);
            }
        return b.ToMesh(name);
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y; its texture repeats <paramref name="tiling"/> times across.</summary>
    public static Mesh Plane(float width, float depth, Vector2 tiling, string name = "Plane")
    {
        var b = new MeshBuilder();
        var x = width * 0.5f;
        var z = depth * 0.5f;
        b.AddQuad(new Vector3(-x, 0, z), new Vector3(x, 0, z), new Vector3(x, 0, -z), new Vector3(-x, 0, -z), tiling);
        return b.ToMesh(name);
    }

    /// <summary>
    /// A plane like <see cref="Plane(float, float, Vector2, string)"/> cut into squares of about <paramref name="cell"/>,
    /// so light worked out per vertex (lamps) can vary across it.
    /// </summary>
    public static Mesh Grid(float width, float depth, Vector2 tiling, float cell, string name = "Grid")
    {
        var columns = Math.Clamp((int)MathF.Ceiling(width / cell), 1, 200);
        var rows = Math.Clamp((int)MathF.Ceiling(depth / cell), 1, 200);
        var b = new MeshBuilder();
        for (var r = 0; r <= rows; r++)
            for (var c = 0; c <= columns; c++)
            {
                var u = (float)c / columns;
                var v = (float)r / rows;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (0.5f - v) * depth), WorldAxes.Up, new Vector2(u * tiling.X, v * tiling.Y));
            }
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var a = r * (columns + 1) + c;
                var d = a + columns + 1;
                b.AddTriangle(a, a + 1, d + 1);
                b.AddTriangle(a, d + 1, d);
            }
        return b.ToMesh(name);
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y with its texture once across.</summary>
    public static Mesh Plane(float width, float depth, string name = "Plane") => Plane(width, depth, Vector2.One, name);

    /// <summary>
    /// A slab made from a closed outline in the XY plane (either winding, concave allowed, not self-crossing), extruded
    /// from -depth/2 to +depth/2 along Z with flat sides. Texture coordinates are in world units.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, string name = "Extruded")
    {
        var points = Outline.Clean(outline);
        if (points.Count < 3) throw new ArgumentException($"'{name}': an outline needs at least three distinct points", nameof(outline));
        var triangles = Outline.Triangulate(points);
        var z = depth * 0.5f;
        var b = new MeshBuilder();
        AddCap(b, points, triangles, z, front: true);
        AddCap(b, points, triangles, -z, front: false);
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            var len = Vector2.Distance(p, q);
            b.AddQuad(new Vector3(p, -z), new Vector3(q, -z), new Vector3(q, z), new Vector3(p, z), new Vector2(len, depth));
        }
        return b.ToMesh(name);
    }

    static void AddCap(MeshBuilder b, List<Vector2> points, List<int> triangles, float z, bool front)
    {
        var n = front ? Vector3.UnitZ : -Vector3.UnitZ;
        var start = b.VertexCount;
        foreach (var p in points) b.AddVertex(new Vector3(p, z), n, p);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            if (front) b.AddTriangle(start + triangles[i], start + triangles[i + 1], start + triangles[i + 2]);
            else b.AddTriangle(start + triangles[i], start + triangles[i + 2], start + triangles[i + 1]);
        }
    }

    static void Cap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        var n = up ? WorldAxes.Up : -WorldAxes.Up;
        var centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (var k = 0; k <= segments; k++)
        {
            var d = Around(k, segments);
            b.AddVertex(d * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + d.X * 0.5f, 0.5f - d.Z * 0.5f));
        }
        for (var k = 0; k < segments; k++)
        {
            var a = centre + 1 + k;
            if (up) b.AddTriangle(centre, a, a + 1);
            else b.AddTriangle(centre, a + 1, a);
        }
    }

    // Unit direction in the XZ plane, k of n steps around, starting at +Z and turning towards +X.
    static Vector3 Around(float k, int n)
    {
        var a = k / n * 2f * MathF.PI;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    static float Along(Vector3 axis, Vector3 half) =>
        MathF.Abs(axis.X) * half.X + MathF.Abs(axis.Y) * half.Y + MathF.Abs(axis.Z) * half.Z;
}
