/*
 * Registers the factories for trees, lamps and buildings. Trees and lamps combine a model drawn as
 * one mesh with a separate post from Solids, while a building leaves both its mesh and its
 * collider to Block.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>Scenery that makes a level a place: trees, lamps and buildings. Solid, but not obstacles that cost touches.</summary>
static class DecorTemplates
{
    public static void Register(TemplateLibrary templates)
    {
        templates.Add("Tree", Tree);
        templates.Add("Lamp", Lamp);
        templates.Add("Building", r =>
        {
            var o = new SceneObject(r, "Building");
            var block = o.AddComponent<Block>();
            // Block reads this in Created and raises the box by half its height, here 4, so it
            // stands on the ground. With no VHX_ParkingProps on the object, Block also passes its
            // part to Look.Static.
            block.Size = new Vector3(12, 8, 10);
            block.Tint = new Color(0.86f, 0.78f, 0.66f);
            return o;
        });
    }

    static SceneObject Tree(Runtime r)
    {
        var o = new SceneObject(r, "Tree");
        var mesh = Look.Mesh("tree", Vector3.Zero, () => TreeModel(10, 7));
        var part = Look.Part(o, "Model", mesh, Model.Material, Vector3.Zero);
        Look.Static(part);
        // Avenues and parks of trees fill the far view: there a coarser crown keeps their outline.
        var detail = part.AddComponent<DistanceDetail>();
        detail.Near = mesh;
        detail.Far = Look.Mesh("far tree", Vector3.Zero, () => TreeModel(6, 4));
        Solids.Post(o, 0.25f, 2f);
        return o;
    }

    /// <summary>
    /// Only the roundness depends on the arguments: both detail levels share sizes and positions,
    /// so the swap keeps the outline. The trunk ends at 1.8 and the main crown starts at 2.6 - 1.3
    /// = 1.3, so no gap shows between them.
    /// </summary>
    static Mesh TreeModel(int segments, int rings) => new Model()
        .Add(MeshShapes.Cylinder(0.18f, 1.8f, segments), LevelColours.Bark, new Vector3(0, 0.9f, 0))
        .Add(MeshShapes.Sphere(1.3f, segments, rings), LevelColours.Leaf, new Vector3(0, 2.6f, 0))
        .Add(MeshShapes.Sphere(0.9f, segments, rings), LevelColours.Leaf * new Color(1.1f, 1.15f, 1.05f), new Vector3(0.5f, 3.3f, 0.2f))
        .ToMesh("Tree");

    static SceneObject Lamp(Runtime r)
    {
        var o = new SceneObject(r, "Lamp");
        // The arm reaches from z = 0.1 to -1.0, so it overlaps the post. The pale panel spans
        // heights 4.91 to 4.95 and the arm's underside is at 4.94, so it hangs 0.03 below.
        var mesh = Look.Mesh("lamp", Vector3.Zero, () => new Model()
            .Add(MeshShapes.Cylinder(0.08f, 5f, 10), LevelColours.Metal, new Vector3(0, 2.5f, 0))
            .Add(MeshShapes.Box(new Vector3(0.3f, 0.12f, 1.1f)), LevelColours.Metal, new Vector3(0, 5f, -0.45f))
            .Add(MeshShapes.Box(new Vector3(0.24f, 0.04f, 0.6f)), new Color(1f, 0.97f, 0.85f), new Vector3(0, 4.93f, -0.6f))
            .ToMesh("Lamp"));
        Look.Static(Look.Part(o, "Model", mesh, Model.Material, Vector3.Zero));
        Solids.Post(o, 0.12f, 5f);
        var light = new SceneObject(r, "Light");
        light.Transform.SetParent(o.Transform, keepWorldPose: false);
        // This puts the light just under the pale panel, at the same z of -0.6; move both
        // together.
        light.Transform.LocalPosition = new Vector3(0, 4.8f, -0.6f);
        var lamp = light.AddComponent<PointLamp>();
        lamp.Color = new Color(1f, 0.85f, 0.6f);
        lamp.Range = 13f;
        lamp.Intensity = 1.3f;
        lamp.NightOnly = true;
        return o;
    }
}
