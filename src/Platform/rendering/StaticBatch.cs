using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Merges the <see cref="MeshRenderer.Static"/> renderers under a root that share a material (and shadow settings) into
/// one mesh per square of <see cref="Cell"/> metres, so a level's ground, paint and trees cost a few draws and far
/// squares are still culled. The originals stay (their colliders and names are the level's) but no longer draw.
/// </summary>
public static class StaticBatch
{
    /// <summary>Side of the squares merged meshes are cut into, in metres.</summary>
    public const float Cell = 40f;

    /// <summary>Merges what can be merged under <paramref name="root"/>; returns how many renderers were folded in.</summary>
    public static int Merge(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var groups = new Dictionary<(Material, bool, bool, int, int), List<MeshRenderer>>();
        foreach (var r in renderers)
        {
            if (!r.Static || !r.Shows || !r.IsActiveAndEnabled || r.Material!.Blends) continue;
            var centre = r.WorldBounds.Center;
            var key = (r.Material, r.CastShadows, r.ReceiveShadows, (int)MathF.Floor(centre.X / Cell), (int)MathF.Floor(centre.Z / Cell));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var merged = 0;
        foreach (var ((material, casts, receives, _, _), list) in groups)
        {
            if (list.Count < 2) continue;
            var b = new MeshBuilder();
            foreach (var r in list)
            {
                if (b.VertexCount + r.Mesh!.VertexCount > Mesh.MaxVertices)
                {
                    Place(root, b, material, casts, receives);
                    b = new MeshBuilder();
                }
                b.Add(r.Mesh, r.Transform.LocalToWorld * toRoot);
                r.Visible = false;
                merged++;
            }
            Place(root, b, material, casts, receives);
        }
        return merged;
    }

    static void Place(SceneObject root, MeshBuilder b, Material material, bool casts, bool receives)
    {
        if (b.VertexCount == 0) return;
        var o = new SceneObject(root.Runtime, "Merged " + material.Name);
        o.Transform.SetParent(root.Transform, keepWorldPose: false);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("Merged " + material.Name);
        r.Material = material;
        r.CastShadows = casts;
        r.ReceiveShadows = receives;
    }
}
