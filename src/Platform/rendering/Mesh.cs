using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates (V up: 0 is the bottom of a picture) and optional
/// colours. Counter-clockwise triangles face the viewer. The renderer uploads a mesh the first time it is drawn and
/// again after <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have (16-bit indices on the GPU).</summary>
    public const int MaxVertices = 65535;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        var n = positions.Length;
        if (n == 0) throw new ArgumentException($"mesh '{name}' has no vertices", nameof(positions));
        if (n > MaxVertices) throw new ArgumentException($"mesh '{name}' has {n} vertices, more than {MaxVertices}", nameof(positions));
        if (normals.Length != n || uvs.Length != n || (colors != null && colors.Length != n))
            throw new ArgumentException($"mesh '{name}': every vertex needs a position, a normal and a texture coordinate");
        if (indices.Length == 0 || indices.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': indices must form whole triangles", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"mesh '{name}': index {i} is outside its {n} vertices", nameof(indices));
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Bounds = Measure(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color[]? Colors { get; }
    public int[] Indices { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box around the positions in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the renderer re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Set by the renderer: what it keeps on the GPU for this mesh.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Tells the renderer the vertex data changed and measures the bounds again.</summary>
    public void MarkChanged()
    {
        Bounds = Measure(Positions);
        Version++;
    }

    static Bounds Measure(Vector3[] positions)
    {
        var min = positions[0];
        var max = positions[0];
        for (var i = 1; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        return Bounds.FromMinMax(min, max);
    }

    public override string ToString() => Name;
}
