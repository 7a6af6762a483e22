using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Small low-poly balls (octahedra) in one mesh, placed anew each frame: what smoke, fire and sparks are drawn as, so
/// they stand in the 3D scene behind what is nearer. Its object stays at the world's origin, as the balls are placed
/// in the world. Only the first balls, as many as are shown, are drawn, measured and sent to the GPU.
/// </summary>
public sealed class PuffMesh
{
    // An octahedron: six corners, eight faces.
    static readonly Vector3[] Corners = [Vector3.UnitX, -Vector3.UnitX, WorldAxes.Up, -WorldAxes.Up, Vector3.UnitZ, -Vector3.UnitZ];
    static readonly int[] Faces = [0, 2, 4, 4, 2, 1, 1, 2, 5, 5, 2, 0, 4, 3, 0, 1, 3, 4, 5, 3, 1, 0, 3, 5];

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
            for (var k = 0; k < Corners.Length; k++) _mesh.Normals[p * Corners.Length + k] = Corners[k];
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
        if (count > 0) _mesh.MarkChanged(count * Faces.Length / 3);
    }
}
