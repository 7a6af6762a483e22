using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Merges the <see cref="MeshRenderer.Static"/> renderers under a root that look alike (same texture, tiling, lighting
/// and shadow settings; their colours are baked into the vertices) into one mesh per square of <see cref="Cell"/>
/// metres, so a level's ground, paint, trees and buildings cost a few draws and far squares are still culled. A thing
/// wider than a square (a town's asphalt) is cut up: each of its triangles goes to the square its centre lies in. Where
/// parts have a <see cref="DistanceDetail"/>, their square gets one too, made of their cheaper meshes. The originals
/// stay (their colliders and names are the level's) but no longer draw.
/// </summary>
public static class StaticBatch
{
    /// <summary>Side of the squares merged meshes are cut into, in metres.</summary>
    public const float Cell = 40f;

    readonly record struct Look(Texture? Texture, bool Unlit, Vector2 Tiling, Vector2 Offset, bool Casts, bool Receives);

    // A renderer's share of a square: all of it, or the triangles (first index of each) whose centres lie there.
    readonly record struct Share(MeshRenderer Renderer, List<int>? Triangles);

    /// <summary>Merges what can be merged under <paramref name="root"/>; returns how many renderers were folded in.</summary>
    public static int Merge(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var looks = new Dictionary<Look, Dictionary<(int, int), List<Share>>>();
        var merged = 0;
        foreach (var r in renderers)
        {
            if (!r.Static || !r.Shows || !r.IsActiveAndEnabled || r.Material!.Blends) continue;
            var m = r.Material;
            var look = new Look(m.MainTexture, m.Unlit, m.TextureTiling, m.TextureOffset, r.CastShadows, r.ReceiveShadows);
            if (!looks.TryGetValue(look, out var cells)) looks[look] = cells = new Dictionary<(int, int), List<Share>>();
            Sort(cells, r);
            r.Visible = false;
            r.Merged = true;
            // Its square chooses the detail now.
            if (r.GetComponent<DistanceDetail>() is { } detail) detail.IsEnabled = false;
            merged++;
        }
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        foreach (var (look, cells) in looks)
        {
            var material = new Material("Merged " + (look.Texture?.Name ?? "paint"), Color.White)
            {
                MainTexture = look.Texture, Unlit = look.Unlit, TextureTiling = look.Tiling, TextureOffset = look.Offset,
            };
            foreach (var shares in cells.Values) new Chunk(root, material, look.Casts, look.Receives).Build(shares, toRoot);
        }
        return merged;
    }

    static void Sort(Dictionary<(int, int), List<Share>> cells, MeshRenderer r)
    {
        var b = r.WorldBounds;
        if (MathF.Max(b.Size.X, b.Size.Z) <= Cell)
        {
            SharesAt(cells, CellOf(b.Center)).Add(new Share(r, null));
            return;
        }
        var mesh = r.Mesh!;
        var world = r.Transform.LocalToWorld;
        var idx = mesh.Indices;
        var mine = new Dictionary<(int, int), List<int>>();
        for (var t = 0; t < idx.Length; t += 3)
        {
            var centre = Vector3.Transform((mesh.Positions[idx[t]] + mesh.Positions[idx[t + 1]] + mesh.Positions[idx[t + 2]]) / 3f, world);
            var cell = CellOf(centre);
            if (!mine.TryGetValue(cell, out var triangles)) mine[cell] = triangles = new List<int>();
            triangles.Add(t);
        }
        foreach (var (cell, triangles) in mine) SharesAt(cells, cell).Add(new Share(r, triangles));
    }

    static List<Share> SharesAt(Dictionary<(int, int), List<Share>> cells, (int, int) cell)
    {
        if (!cells.TryGetValue(cell, out var shares)) cells[cell] = shares = new List<Share>();
        return shares;
    }

    static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Z / Cell));

    // One square's merged meshes of one look, begun again before a share would pass the vertex limit.
    sealed class Chunk(SceneObject root, Material material, bool casts, bool receives)
    {
        MeshBuilder _near = new();
        MeshBuilder? _far;
        float _distance = float.MaxValue;
        int[] _remap = [];

        public void Build(List<Share> shares, Matrix4x4 toRoot)
        {
            var detailed = false;
            foreach (var s in shares) detailed |= Detail(s.Renderer) != null;
            if (detailed) _far = new MeshBuilder();
            foreach (var s in shares)
            {
                var r = s.Renderer;
                var detail = Detail(r);
                var far = detail?.Far ?? r.Mesh!;
                if (_near.VertexCount + r.Mesh!.VertexCount > Mesh.MaxVertices || _far?.VertexCount + far.VertexCount > Mesh.MaxVertices)
                    Place();
                var transform = r.Transform.LocalToWorld * toRoot;
                var tint = r.Material!.Color;
                Add(_near, r.Mesh, transform, tint, s.Triangles);
                if (_far == null) continue;
                // A far mesh is its own shape: it goes whole where its near one was cut.
                Add(_far, far, transform, tint, detail == null ? s.Triangles : null);
                if (detail != null) _distance = MathF.Min(_distance, detail.Distance);
            }
            Place();
        }

        static DistanceDetail? Detail(MeshRenderer r) => r.GetComponent<DistanceDetail>() is { Far: not null } d ? d : null;

        void Add(MeshBuilder builder, Mesh mesh, Matrix4x4 transform, Color tint, List<int>? triangles)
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
                var a = Vertex(builder, mesh, mesh.Indices[t], transform, normals, tint);
                var b = Vertex(builder, mesh, mesh.Indices[t + 1], transform, normals, tint);
                var c = Vertex(builder, mesh, mesh.Indices[t + 2], transform, normals, tint);
                if (mirrored) builder.AddTriangle(a, c, b);
                else builder.AddTriangle(a, b, c);
            }
        }

        int Vertex(MeshBuilder builder, Mesh mesh, int i, Matrix4x4 transform, Matrix4x4 normals, Color tint)
        {
            if (_remap[i] >= 0) return _remap[i];
            var colour = mesh.Colors == null ? tint : tint * mesh.Colors[i];
            var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normals));
            return _remap[i] = builder.AddVertex(Vector3.Transform(mesh.Positions[i], transform), n, mesh.Uvs[i], colour);
        }

        void Place()
        {
            if (_near.VertexCount == 0) return;
            var o = new SceneObject(root.Runtime, material.Name);
            o.Transform.SetParent(root.Transform, keepWorldPose: false);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = _near.ToMesh(o.Name);
            r.Material = material;
            r.CastShadows = casts;
            r.ReceiveShadows = receives;
            if (_far != null)
            {
                var d = o.AddComponent<DistanceDetail>();
                d.Near = r.Mesh;
                d.Far = _far.ToMesh(o.Name + " far");
                d.Distance = _distance;
                _far = new MeshBuilder();
            }
            _near = new MeshBuilder();
        }
    }
}
