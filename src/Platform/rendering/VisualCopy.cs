using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// A look-alike of an object tree: its visible meshes at the same local poses, and nothing else (no bodies, colliders
/// or behaviour), for ghosts and replays of something that moves by physics.
/// </summary>
public static class VisualCopy
{
    /// <summary>
    /// Builds the copy under a new top-level object of <paramref name="scene"/>. <paramref name="material"/> may give
    /// each part another material (a translucent one for a ghost); by default parts share the original's.
    /// </summary>
    public static SceneObject Of(SceneObject source, Scene scene, string name, Func<Material, Material>? material = null)
    {
        // Built dormant and placed whole, so the copy goes live in one piece.
        var root = new SceneObject(scene.Runtime, name);
        root.Transform.SetPositionAndRotation(source.Transform.Position, source.Transform.Rotation);
        CopyChildren(source.Transform, root.Transform, scene.Runtime, material);
        CopyRenderer(source, root, material);
        scene.Add(root);
        return root;
    }

    static void CopyChildren(Transform from, Transform to, Runtime runtime, Func<Material, Material>? material)
    {
        foreach (var child in from.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            var copy = new SceneObject(runtime, child.SceneObject.Name);
            copy.Transform.SetParent(to, keepWorldPose: false);
            copy.Transform.LocalPosition = child.LocalPosition;
            copy.Transform.LocalRotation = child.LocalRotation;
            copy.Transform.LocalScale = child.LocalScale;
            CopyRenderer(child.SceneObject, copy, material);
            CopyChildren(child, copy.Transform, runtime, material);
        }
    }

    static void CopyRenderer(SceneObject from, SceneObject to, Func<Material, Material>? material)
    {
        var r = from.GetComponent<MeshRenderer>();
        if (r?.Mesh == null || r.Material == null || !r.Visible) return;
        var copy = to.AddComponent<MeshRenderer>();
        copy.Mesh = r.Mesh;
        copy.Material = material == null ? r.Material : material(r.Material);
        copy.CastShadows = material == null && r.CastShadows;
        copy.ShadowMesh = r.ShadowMesh;
    }
}
