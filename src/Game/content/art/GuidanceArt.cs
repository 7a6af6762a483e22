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

    /// <summary>How far the guide path's pieces lie above the ground under them.</summary>
    public const float Lift = 0.04f;

    static readonly Dictionary<float, Texture> Strips = new();

    /// <summary>
    /// The guide path's chevrons as a repeating picture: one soft-edged chevron pointing along +V
    /// per repeat of <paramref name="spacing"/> metres along V, across a strip one metre wide along U.
    /// </summary>
    public static Texture ChevronStrip(float spacing)
    {
        if (Strips.TryGetValue(spacing, out var texture)) return texture;
        const int PerMetre = 64, Samples = 4;
        var height = Math.Max(8, (int)MathF.Round(PerMetre * spacing));
        var pixels = new byte[PerMetre * height * 4];
        for (var row = 0; row < height; row++)
            for (var col = 0; col < PerMetre; col++)
            {
                var covered = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var x = (col + (sx + 0.5f) / Samples) / PerMetre - 0.5f;
                        // Row 0 is the top of the picture, which is the far end of a repeat (V up).
                        var z = (1f - (row + (sy + 0.5f) / Samples) / height) * spacing;
                        if (InChevron(x, z) || InChevron(x, z - spacing) || InChevron(x, z + spacing)) covered++;
                    }
                var i = (row * PerMetre + col) * 4;
                // White under the alpha too, so mipmaps do not darken the edges.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255 * covered / (Samples * Samples));
            }
        // Without smaller copies far chevrons stay chevrons, as they were when each was a mesh of its own.
        texture = new Texture("Chevron strip", PerMetre, height, pixels) { Repeat = true, Mipmaps = false };
        Strips[spacing] = texture;
        return texture;
    }

    // The chevron's band: between its lower edge, a V from (±0.45, -0.16) to (0, 0.14), and that edge 0.22 further on.
    static bool InChevron(float x, float z)
    {
        if (MathF.Abs(x) > 0.45f) return false;
        var lower = 0.14f - MathF.Abs(x) * (0.30f / 0.45f);
        return z >= lower && z <= lower + 0.22f;
    }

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
        foreach (var p in points) b.AddVertex(new Vector3(p.X, Lift, p.Y), WorldAxes.Up, new Vector2(p.X, p.Y), Color.White);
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
