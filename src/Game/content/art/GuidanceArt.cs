using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>The looks of the guide path, the parking aids and the progress bar's icons.</summary>
static class GuidanceArt
{
    public static readonly Color Arrow = new(0.25f, 0.95f, 1f, 0.9f);
    public static readonly Color ArrowHead = new(1f, 0.92f, 0.2f, 0.95f);
    public static readonly Color GuideLine = new(1f, 0.85f, 0.15f, 0.85f);
    public static readonly Color SensorNear = new(1f, 0.25f, 0.2f);
    public static readonly Color SensorMid = new(1f, 0.75f, 0.15f);
    public static readonly Color SensorFar = new(0.3f, 0.9f, 0.4f);
    public static readonly Color Goal = new(1f, 0.8f, 0.1f);

    /// <summary>A flat chevron pointing along +z, lying a little above the ground.</summary>
    public static Mesh Chevron => Look.Mesh("arrow chevron", Vector3.Zero, () => Flat(
        [new(-0.45f, -0.16f), new(0, 0.14f), new(0.45f, -0.16f), new(0.45f, 0.06f), new(0, 0.36f), new(-0.45f, 0.06f)],
        [0, 1, 5, 1, 4, 5, 1, 2, 4, 2, 3, 4], "Arrow chevron"));

    /// <summary>A flat arrow head pointing along +z.</summary>
    public static Mesh Head => Look.Mesh("arrow head", Vector3.Zero, () => Flat(
        [new(-0.6f, -0.2f), new(0, 0.7f), new(0.6f, -0.2f)], [0, 1, 2], "Arrow head"));

    /// <summary>A short flat dash along +z, for the guide lines.</summary>
    public static Mesh Dash => Look.Mesh("guide dash", Vector3.Zero, () => Flat(
        [new(-0.05f, -0.2f), new(-0.05f, 0.2f), new(0.05f, 0.2f), new(0.05f, -0.2f)], [0, 1, 2, 0, 2, 3], "Guide dash"));

    // Outline points are (x, z); the faces look up.
    static Mesh Flat(Vector2[] points, int[] triangles, string name)
    {
        var b = new MeshBuilder();
        foreach (var p in points) b.AddVertex(new Vector3(p.X, 0.04f, p.Y), WorldAxes.Up, new Vector2(p.X, p.Y), Color.White);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            // Wind so the face points up (counter-clockwise seen from above).
            var (a, c, d) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var pa = points[a];
            var cross = (points[c].X - pa.X) * (points[d].Y - pa.Y) - (points[c].Y - pa.Y) * (points[d].X - pa.X);
            if (cross < 0) b.AddTriangle(a, c, d);
            else b.AddTriangle(a, d, c);
        }
        return b.ToMesh(name);
    }
}
