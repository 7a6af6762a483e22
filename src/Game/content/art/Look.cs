using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>Visual children for templates, with meshes and materials shared by every object that looks the same.</summary>
static class Look
{
    static readonly Dictionary<(string, Vector3), Mesh> Meshes = new();
    static readonly Dictionary<(string, Color), Material> Materials = new();

    /// <summary>A child that draws <paramref name="mesh"/> with <paramref name="material"/> at a local pose.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null)
    {
        var o = new SceneObject(parent.Runtime, name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = position;
        if (rotation is { } q) o.Transform.LocalRotation = q;
        return o;
    }

    /// <summary>Marks a part as scenery that never moves, so the level may draw it merged with its like.</summary>
    public static MeshRenderer Static(SceneObject part)
    {
        var r = part.GetComponent<MeshRenderer>()!;
        r.Static = true;
        return r;
    }

    /// <summary>An object at the top of <paramref name="scene"/> that draws <paramref name="mesh"/> in a material of its own.</summary>
    public static MeshRenderer Shape(Scene scene, string name, Mesh mesh, Color color, Vector3 position)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, color);
        return r;
    }

    /// <summary>A shared material of one colour.</summary>
    public static Material Paint(string name, Color color)
    {
        if (Materials.TryGetValue((name, color), out var m)) return m;
        m = new Material(name, color);
        Materials[(name, color)] = m;
        return m;
    }

    /// <summary>A shared material showing <paramref name="texture"/> tinted by <paramref name="color"/>.</summary>
    public static Material Textured(string name, Color color, Texture texture)
    {
        if (Materials.TryGetValue((name, color), out var m)) return m;
        m = new Material(name, color) { MainTexture = texture };
        Materials[(name, color)] = m;
        return m;
    }

    /// <summary>A white material that ignores light, so a model's vertex colours show at full strength in any light.</summary>
    public static Material Bright(string name)
    {
        if (Materials.TryGetValue((name, Color.White), out var m)) return m;
        m = new Material(name, Color.White) { Unlit = true };
        Materials[(name, Color.White)] = m;
        return m;
    }

    /// <summary>A translucent material that ignores light, for glowing markers.</summary>
    public static Material Glow(string name, Color color)
    {
        if (Materials.TryGetValue((name, color), out var m)) return m;
        m = new Material(name, color) { Unlit = true, Transparent = true };
        Materials[(name, color)] = m;
        return m;
    }

    /// <summary>A shared mesh made once per kind and size.</summary>
    public static Mesh Mesh(string kind, Vector3 size, Func<Mesh> make)
    {
        if (Meshes.TryGetValue((kind, size), out var mesh)) return mesh;
        mesh = make();
        Meshes[(kind, size)] = mesh;
        return mesh;
    }

    public static Mesh Box(Vector3 size) => Mesh("box", size, () => MeshShapes.Box(size));

    public static Mesh Cylinder(float radius, float height) =>
        Mesh("cylinder", new Vector3(radius, height, 0), () => MeshShapes.Cylinder(radius, height, 18));
}
