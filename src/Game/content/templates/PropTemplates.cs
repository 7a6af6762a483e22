/*
 * Registers builder functions for the obstacles a level can name. Each builder starts from
 * Obstacle, which attaches VHX_ParkingProps, and most then call Draw for the visible model and
 * Solids for a simpler collision shape. Model and collider are sized separately, so a change to
 * one needs a matching change to the other.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>Obstacles of a level: each costs a touch when a vehicle hits it.</summary>
static class PropTemplates
{
    public static void Register(TemplateLibrary templates)
    {
        templates.Add("Cone", Cone);
        templates.Add("Bollard", Bollard);
        // RoadTile looks this name up for the barrier behind its finish bay and uses the result
        // without a null check, so renaming it breaks the goal.
        templates.Add("Barrier", Barrier);
        templates.Add("Wall", r =>
        {
            var o = Obstacle(r, "Wall");
            o.AddComponent<Block>();
            return o;
        });
        templates.Add("ParkedCar", r =>
        {
            var o = Obstacle(r, "Parked car");
            // ParkedCar makes its own meshes and its two box colliders in Created, from its Tint,
            // so neither Draw nor Solids is called here.
            o.AddComponent<ParkedCar>();
            return o;
        });
        templates.Add("Planter", Planter);
        templates.Add("Trolley", Trolley);
    }

    static SceneObject Obstacle(Runtime r, string name)
    {
        var o = new SceneObject(r, name);
        o.AddComponent<VHX_ParkingProps>();
        return o;
    }

    /// <summary>
    /// The key is zero because these shapes take no parameters, which leaves the name alone to tell
    /// one mesh from another; give each model its own name.
    /// </summary>
    static void Draw(SceneObject o, string name, Func<Mesh> make)
    {
        var mesh = Look.Mesh(name, Vector3.Zero, make);
        Look.Part(o, name, mesh, Model.Material, Vector3.Zero);
    }

    static SceneObject Cone(Runtime r)
    {
        var o = Obstacle(r, "Cone");
        // The cone stands on its 0.04 plate and ends at 0.7, the post's height. The white band's
        // radius of 0.115 exceeds the cone's at that height, about 0.09, so it shows.
        Draw(o, "Cone model", () => new Model()
            .Add(MeshShapes.Box(new Vector3(0.4f, 0.04f, 0.4f)), LevelColours.ConeOrange, new Vector3(0, 0.02f, 0))
            .Add(MeshShapes.Cone(0.16f, 0.66f, 14), LevelColours.ConeOrange, new Vector3(0, 0.37f, 0))
            .Add(MeshShapes.Cylinder(0.115f, 0.1f, 14), LevelColours.LineWhite, new Vector3(0, 0.38f, 0))
            .ToMesh("Cone"));
        Solids.Post(o, 0.17f, 0.7f);
        return o;
    }

    static SceneObject Bollard(Runtime r)
    {
        var o = Obstacle(r, "Bollard");
        // The sphere shares the shaft's radius and sits at its top, 0.95, rounding it off.
        Draw(o, "Bollard model", () => new Model()
            .Add(MeshShapes.Cylinder(0.11f, 0.95f, 14), LevelColours.LineYellow, new Vector3(0, 0.475f, 0))
            .Add(MeshShapes.Cylinder(0.115f, 0.12f, 14), LevelColours.Tyre, new Vector3(0, 0.75f, 0))
            .Add(MeshShapes.Sphere(0.11f, 12, 6), LevelColours.LineYellow, new Vector3(0, 0.95f, 0))
            .ToMesh("Bollard"));
        Solids.Post(o, 0.12f, 1f);
        return o;
    }

    static SceneObject Barrier(Runtime r)
    {
        var o = Obstacle(r, "Barrier");
        Draw(o, "Barrier model", () =>
        {
            var m = new Model();
            foreach (var x in new[] { -1.1f, 1.1f })
            {
                m.Add(MeshShapes.Box(new Vector3(0.12f, 0.9f, 0.12f)), LevelColours.Metal, new Vector3(x, 0.45f, 0));
                m.Add(MeshShapes.Box(new Vector3(0.5f, 0.06f, 0.5f)), LevelColours.Tyre, new Vector3(x, 0.03f, 0));
            }
            // Five boards centred from -1 to 1 span 2.5, the collider's width; even ones are red,
            // so both ends are red.
            for (var i = 0; i < 5; i++)
                m.Add(MeshShapes.Box(new Vector3(0.5f, 0.3f, 0.08f)), i % 2 == 0 ? LevelColours.BarrierRed : LevelColours.LineWhite,
                    new Vector3(-1f + i * 0.5f, 0.72f, 0));
            return m.ToMesh("Barrier");
        });
        Solids.Box(o, new Vector3(2.5f, 0.9f, 0.3f));
        return o;
    }

    static SceneObject Planter(Runtime r)
    {
        var o = Obstacle(r, "Planter");
        // The leaf sphere reaches down to 0.45, below the soil's top at 0.625, so no gap shows
        // under it.
        Draw(o, "Planter model", () => new Model()
            .Add(MeshShapes.RoundedBox(new Vector3(1.4f, 0.6f, 1.4f), 0.08f), LevelColours.Concrete, new Vector3(0, 0.3f, 0))
            .Add(MeshShapes.Box(new Vector3(1.2f, 0.05f, 1.2f)), LevelColours.Soil, new Vector3(0, 0.6f, 0))
            .Add(MeshShapes.Sphere(0.55f, 12, 8), LevelColours.Leaf, new Vector3(0, 1f, 0))
            .ToMesh("Planter"));
        Solids.Box(o, new Vector3(1.4f, 1.4f, 1.4f));
        return o;
    }

    static SceneObject Trolley(Runtime r)
    {
        var o = Obstacle(r, "Trolley");
        Draw(o, "Trolley model", () =>
        {
            var m = new Model()
                .Add(MeshShapes.Box(new Vector3(0.56f, 0.45f, 0.85f)), LevelColours.Metal, new Vector3(0, 0.75f, 0))
                .Add(MeshShapes.Box(new Vector3(0.6f, 0.05f, 0.05f)), LevelColours.BarrierRed, new Vector3(0, 1.05f, 0.5f));
            foreach (var (x, z) in new[] { (-0.22f, -0.35f), (0.22f, -0.35f), (-0.22f, 0.35f), (0.22f, 0.35f) })
            {
                m.Add(MeshShapes.Box(new Vector3(0.04f, 0.5f, 0.04f)), LevelColours.Metal, new Vector3(x, 0.3f, z));
                // The quarter turn about z lays the wheel's axis along x, and its centre height
                // equals its radius, so it touches the ground.
                m.Add(MeshShapes.Cylinder(0.05f, 0.04f, 8), LevelColours.Tyre, new Vector3(x, 0.05f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
            }
            return m.ToMesh("Trolley");
        });
        Solids.Box(o, new Vector3(0.6f, 1.1f, 0.95f));
        return o;
    }
}
