using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Small low-poly balls (icosahedra) in one mesh, placed anew each frame: what smoke, fire and sparks are drawn as, so
/// they stand in the 3D scene behind what is nearer. Its object stays at the world's origin, as the balls are placed
/// in the world. Only the first balls, as many as are shown, are drawn, measured and sent to the GPU.
/// </summary>
public sealed class PuffMesh
{
    // An icosahedron: twelve corners, twenty faces. Eight-faced balls read as diamonds once smoke puffs grew large;
    // twenty read as round. Its corners are drawn in a little, so a ball fills about as much as the eight-faced one did.
    const float A = 0.5257311f * 0.82f, B = 0.8506508f * 0.82f;
    static readonly Vector3[] Corners =
    [
        new(-A, B, 0), new(A, B, 0), new(-A, -B, 0), new(A, -B, 0), new(0, -A, B), new(0, A, B),
        new(0, -A, -B), new(0, A, -B), new(B, 0, -A), new(B, 0, A), new(-B, 0, -A), new(-B, 0, A),
    ];
    static readonly int[] Faces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    /// <summary>Triangles each ball is drawn with.</summary>
    public const int TrianglesPerBall = 20;

    /// <summary>How far a ball reaches from its centre along each axis, for a radius of 1.</summary>
    public const float Reach = B;

    readonly Mesh _mesh;

    /// <summary>Makes the mesh for <paramref name="capacity"/> balls and a renderer for it on <paramref name="holder"/>, hidden.</summary>
    public PuffMesh(SceneObject holder, int capacity, Material? material)
    {
        Capacity = capacity;
        var count = capacity * Corners.Length;
        var indices = new int[capacity * Faces.Length];
        for (var p = 0; p < capacity; p++)
            for (var k = 0; k < Faces.Length; k++) indices[p * Faces.Length + k] = p * Corners.Length + Faces[k];
        _mesh = new Mesh(holder.Name, new Vector3[count], new Vector3[count], new Vector2[count], indices, new Color[count]);
        for (var p = 0; p < capacity; p++)
            for (var k = 0; k < Corners.Length; k++) _mesh.Normals[p * Corners.Length + k] = Vector3.Normalize(Corners[k]);
        Renderer = holder.AddComponent<MeshRenderer>();
        Renderer.Mesh = _mesh;
        Renderer.Material = material;
        Renderer.CastShadows = false;
        Renderer.ReceiveShadows = false;
        Renderer.Visible = false;
    }

    public int Capacity { get; }

    public MeshRenderer Renderer { get; }

    /// <summary>Puts ball <paramref name="index"/> at <paramref name="position"/>.</summary>
    public void Set(int index, Vector3 position, float radius, Color color)
    {
        var at = index * Corners.Length;
        var positions = _mesh.Positions;
        var colors = _mesh.Colors!;
        for (var k = 0; k < Corners.Length; k++)
        {
            positions[at + k] = position + Corners[k] * radius;
            colors[at + k] = color;
        }
    }

    /// <summary>
    /// Shows the first <paramref name="count"/> balls as placed this frame, the rest not at all; hides the mesh at 0.
    /// </summary>
    public void Show(int count)
    {
        count = Math.Clamp(count, 0, Capacity);
        Renderer.Visible = count > 0;
        if (count > 0) _mesh.MarkChanged(count * TrianglesPerBall);
    }
}
