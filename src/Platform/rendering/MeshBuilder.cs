using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>Collects vertices and triangles, then makes a <see cref="Mesh"/>. Used for shapes and for merged models.</summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uvs = new();
    readonly List<Color> _colors = new();
    readonly List<int> _indices = new();
    bool _hasColors;

    public int VertexCount => _positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(Color.White);
        return _positions.Count - 1;
    }

    /// <summary>Adds a vertex with a colour (the mesh then carries colours; others stay white).</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        var i = AddVertex(position, normal, uv);
        _colors[i] = color;
        _hasColors = true;
        return i;
    }

    /// <summary>Adds a triangle of vertex indices, counter-clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>
    /// Adds a flat quad a-b-c-d (counter-clockwise seen from its front) with its own normal; texture coordinates run
    /// (0,0) at a, (u,0) at b, (u,v) at c, (0,v) at d for <paramref name="uvScale"/> = (u, v).
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvScale)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, d - a));
        var i = AddVertex(a, n, Vector2.Zero);
        AddVertex(b, n, new Vector2(uvScale.X, 0));
        AddVertex(c, n, uvScale);
        AddVertex(d, n, new Vector2(0, uvScale.Y));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>Adds a whole mesh carried through <paramref name="transform"/> (for models merged from parts).</summary>
    public void Add(Mesh mesh, Matrix4x4 transform)
    {
        var start = _positions.Count;
        // Normals go through the inverse transpose so that stretched parts keep them perpendicular to the surface.
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            var p = Vector3.Transform(mesh.Positions[i], transform);
            if (mesh.Colors != null) AddVertex(p, Vector3.Normalize(n), mesh.Uvs[i], mesh.Colors[i]);
            else AddVertex(p, Vector3.Normalize(n), mesh.Uvs[i]);
        }
        // A mirroring transform turns the triangles inside out; swap two corners to keep them facing out.
        var mirrored = transform.GetDeterminant() < 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = start + mesh.Indices[i];
            var b = start + mesh.Indices[i + 1];
            var c = start + mesh.Indices[i + 2];
            if (mirrored) AddTriangle(a, c, b);
            else AddTriangle(a, b, c);
        }
    }

    /// <summary>Adds a whole mesh carried through <paramref name="transform"/>, every vertex in <paramref name="color"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color color)
    {
        var start = _positions.Count;
        Add(mesh, transform);
        for (var i = start; i < _colors.Count; i++) _colors[i] = color;
        _hasColors = true;
    }

    /// <summary>Makes the mesh from what was added.</summary>
    public Mesh ToMesh(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray(), _hasColors ? _colors.ToArray() : null);
}
