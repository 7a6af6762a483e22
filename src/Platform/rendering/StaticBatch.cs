using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Merges the <see cref="MeshRenderer.Static"/> renderers under a root that look alike (same texture, tiling, lighting
/// and shadow settings; their colours are baked into the vertices) into one mesh per square of <see cref="Cell"/>
/// metres, so a level's ground, paint, trees and buildings cost a few draws and far squares are still culled. Each
/// triangle goes to the square its centre lies in, so one wide mesh (a town's asphalt) is cut up too. The originals stay
/// (their colliders and names are the level's) but no longer draw.
/// </summary>
public static class StaticBatch
{
    /// <summary>Side of the squares merged meshes are cut into, in metres.</summary>
    public const float Cell = 40f;

    readonly record struct Look(Texture? Texture, bool Unlit, Vector2 Tiling, Vector2 Offset, bool Casts, bool Receives);

    /// <summary>Merges what can be merged under <paramref name="root"/>; returns how many renderers were folded in.</summary>
    public static int Merge(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var looks = new Dictionary<Look, List<MeshRenderer>>();
        foreach (var r in renderers)
        {
            if (!r.Static || !r.Shows || !r.IsActiveAndEnabled || r.Material!.Blends) continue;
            var m = r.Material;
            var look = new Look(m.MainTexture, m.Unlit, m.TextureTiling, m.TextureOffset, r.CastShadows, r.ReceiveShadows);
            if (!looks.TryGetValue(look, out var list)) looks[look] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var merged = 0;
        foreach (var (look, list) in looks)
        {
            var material = new Material("Merged " + (look.Texture?.Name ?? "paint"), Color.White)
            {
                MainTexture = look.Texture, Unlit = look.Unlit, TextureTiling = look.Tiling, TextureOffset = look.Offset,
            };
            var cells = new Dictionary<(int, int), Chunk>();
            foreach (var r in list)
            {
                Add(cells, r, toRoot, () => new Chunk(root, material, look.Casts, look.Receives));
                r.Visible = false;
                merged++;
            }
            foreach (var chunk in cells.Values) chunk.Place();
        }
        return merged;
    }

    static void Add(Dictionary<(int, int), Chunk> cells, MeshRenderer r, Matrix4x4 toRoot, Func<Chunk> make)
    {
        var mesh = r.Mesh!;
        var world = r.Transform.LocalToWorld;
        var toChunk = world * toRoot;
        var tint = r.Material!.Color;
        var b = r.WorldBounds;
        var first = CellOf(b.Min);
        if (first == CellOf(b.Max))
        {
            ChunkAt(cells, first, make).Add(mesh, toChunk, tint, null);
            return;
        }
        // Spread over several squares: each triangle goes where its centre lies.
        var byCell = new Dictionary<(int, int), List<int>>();
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var centre = Vector3.Transform((mesh.Positions[idx[t]] + mesh.Positions[idx[t + 1]] + mesh.Positions[idx[t + 2]]) / 3f, world);
            var cell = CellOf(centre);
            if (!byCell.TryGetValue(cell, out var triangles)) byCell[cell] = triangles = new List<int>();
            triangles.Add(t);
        }
        foreach (var (cell, triangles) in byCell) ChunkAt(cells, cell, make).Add(mesh, toChunk, tint, triangles);
    }

    static Chunk ChunkAt(Dictionary<(int, int), Chunk> cells, (int, int) cell, Func<Chunk> make)
    {
        if (!cells.TryGetValue(cell, out var chunk)) cells[cell] = chunk = make();
        return chunk;
    }

    static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Z / Cell));

    // One square's merged mesh of one look, begun again when it would pass the vertex limit.
    sealed class Chunk(SceneObject root, Material material, bool casts, bool receives)
    {
        MeshBuilder _builder = new();
        int[] _remap = [];

        public void Add(Mesh mesh, Matrix4x4 transform, Color tint, List<int>? triangles)
        {
            var normals = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
            // A mirroring transform turns the triangles inside out; two corners swapped keep them facing out.
            var mirrored = transform.GetDeterminant() < 0;
            if (_remap.Length < mesh.VertexCount) _remap = new int[mesh.VertexCount];
            Array.Fill(_remap, -1, 0, mesh.VertexCount);
            var count = triangles?.Count ?? mesh.TriangleCount;
            for (var k = 0; k < count; k++)
            {
                var t = triangles?[k] ?? k * 3;
                if (_builder.VertexCount + 3 > Mesh.MaxVertices)
                {
                    Place();
                    Array.Fill(_remap, -1, 0, mesh.VertexCount);
                }
                var a = Vertex(mesh, mesh.Indices[t], transform, normals, tint);
                var b = Vertex(mesh, mesh.Indices[t + 1], transform, normals, tint);
                var c = Vertex(mesh, mesh.Indices[t + 2], transform, normals, tint);
                if (mirrored) _builder.AddTriangle(a, c, b);
                else _builder.AddTriangle(a, b, c);
            }
        }

        int Vertex(Mesh mesh, int i, Matrix4x4 transform, Matrix4x4 normals, Color tint)
        {
            if (_remap[i] >= 0) return _remap[i];
            var colour = mesh.Colors == null ? tint : tint * mesh.Colors[i];
            var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normals));
            return _remap[i] = _builder.AddVertex(Vector3.Transform(mesh.Positions[i], transform), n, mesh.Uvs[i], colour);
        }

        public void Place()
        {
            if (_builder.VertexCount == 0) return;
            var o = new SceneObject(root.Runtime, material.Name);
            o.Transform.SetParent(root.Transform, keepWorldPose: false);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = _builder.ToMesh(o.Name);
            r.Material = material;
            r.CastShadows = casts;
            r.ReceiveShadows = receives;
            _builder = new MeshBuilder();
        }
    }
}
