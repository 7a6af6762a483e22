using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates (V up: 0 is the bottom of a picture) and optional
/// colours. Counter-clockwise triangles face the viewer. The renderer uploads a mesh the first time it is drawn and
/// again after <see cref="MarkChanged()"/>. A mesh may draw only its first triangles (<see cref="DrawnTriangles"/>): a
/// ring of skid marks not yet full, the puffs now alive.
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
        DrawnTriangles = indices.Length / 3;
        DrawnVertices = n;
        Bounds = Measure(positions, n);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color[]? Colors { get; }
    public int[] Indices { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Triangles drawn, from the first; those after them are kept but neither drawn nor measured.</summary>
    public int DrawnTriangles { get; private set; }

    /// <summary>
    /// The first vertices, as many as the drawn triangles reach: all the renderer sends after a change, and all the
    /// bounds hold.
    /// </summary>
    public int DrawnVertices { get; private set; }

    /// <summary>The box around the drawn positions in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the renderer re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Set by the renderer: what it keeps on the GPU for this mesh.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Tells the renderer the vertex data changed and measures the bounds again; every triangle is drawn.</summary>
    public void MarkChanged() => MarkChanged(TriangleCount);

    /// <summary>
    /// Tells the renderer the vertex data changed and that only the first <paramref name="triangles"/> are to be drawn
    /// (clamped to the mesh's); the bounds are measured over the vertices those reach. With none drawn the bounds stay
    /// as they were: hide the renderer instead.
    /// </summary>
    public void MarkChanged(int triangles)
    {
        triangles = Math.Clamp(triangles, 0, TriangleCount);
        var reach = 0;
        if (triangles == TriangleCount) reach = VertexCount;
        else
            for (var i = 0; i < triangles * 3; i++) reach = Math.Max(reach, Indices[i] + 1);
        DrawnTriangles = triangles;
        DrawnVertices = reach;
        if (reach > 0) Bounds = Measure(Positions, reach);
        Version++;
    }

    static Bounds Measure(Vector3[] positions, int count)
    {
        var min = positions[0];
        var max = positions[0];
        for (var i = 1; i < count; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        return Bounds.FromMinMax(min, max);
    }

    public override string ToString() => Name;
}
