using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PillarPark.Physics;

/// <summary>
/// Static ground from triangles (roads, ramps, kerbs). Each triangle must wind counter-clockwise seen from the side
/// that is driven on: ray casts skip back faces, so wrongly wound ground lets wheels fall through.
/// </summary>
/// <remarks>Only for static colliders or kinematic bodies: triangles have no volume, so they give a dynamic body no mass.</remarks>
public sealed class MeshCollider : Collider
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    int[] _indices = Array.Empty<int>();

    /// <summary>Vertices in the object's local space.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Sets the triangles; indices out of range or a count that is not a multiple of three are refused.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("three indices per triangle", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentOutOfRangeException(nameof(indices), i, "index outside the vertices");
        _vertices = vertices;
        _indices = indices;
        Changed();
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toBody)
    {
        if (_indices.Length == 0) return;
        var placed = new JVector[_vertices.Length];
        for (var i = 0; i < placed.Length; i++) placed[i] = Vector3.Transform(_vertices[i] + Center, toBody).J();
        var mesh = new TriangleMesh(placed, _indices, ignoreDegenerated: true);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }

    internal override RigidBodyShape? CreateLocalShape(Vector3 scale) => null;
}
