using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>Merges coloured parts into one mesh drawn with a white material, so a prop costs one draw.</summary>
sealed class Model
{
    readonly MeshBuilder _builder = new();

    /// <summary>Adds <paramref name="mesh"/> in <paramref name="color"/>, placed at <paramref name="position"/>.</summary>
    public Model Add(Mesh mesh, Color color, Vector3 position, Quaternion? rotation = null)
    {
        var transform = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position);
        for (var i = 0; i < mesh.VertexCount; i++)
            _builder.AddVertex(Vector3.Transform(mesh.Positions[i], transform),
                Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform)), mesh.Uvs[i], color);
        var start = _builder.VertexCount - mesh.VertexCount;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            _builder.AddTriangle(start + mesh.Indices[i], start + mesh.Indices[i + 1], start + mesh.Indices[i + 2]);
        return this;
    }

    public Mesh ToMesh(string name) => _builder.ToMesh(name);

    /// <summary>The white material that lets vertex colours show.</summary>
    public static Material Material => Look.Paint("Model", Color.White);
}
