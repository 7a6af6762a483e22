using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// Puts a town around the level it sits on, fitted to the yard its parts cover, so the world does not end at the
/// yard: fence, pavements, street, lamps, trees and buildings, on ground to the horizon. The fence is solid and costs
/// no touches. It also sets the level's time of day, from its <see cref="LevelRules"/>.
/// </summary>
public sealed class LevelSurroundings : Component
{
    protected override void FirstFrame()
    {
        var time = LevelTimeOfDay.Apply(Runtime, GetComponent<LevelRules>()?.TimeOfDay ?? TimeOfDay.Day);
        if (!YardOf(out var min, out var max)) return;
        StaticBatch.Merge(SceneObject);
        // Windows and lamp heads glow once the lamps are on; by day they are dark glass and grey metal.
        var glow = new Material("Windows", time.Glow) { Unlit = time.LampsOn };
        foreach (var chunk in Surroundings.Around(min, max))
        {
            Part("Surroundings", chunk.Solid, Model.Material);
            Part("Surroundings glow", chunk.Glow, glow);
        }
        // Out to where the fog has hidden everything seen from the yard's edge; beyond it the clear shows the same colour.
        var reach = (RenderRegistry.For(Runtime).Lighting?.FogEnd ?? 180f) + 40f;
        var side = MathF.Ceiling((MathF.Max(max.X - min.X, max.Y - min.Y) + 2f * reach) / 50f) * 50f;
        var ground = Part("Far ground", Look.Mesh("far ground", new Vector3(side), () => MeshShapes.Grid(side, side, Vector2.One, 50f, "Far ground")), Look.Paint("Far ground", LevelColours.Grass));
        ground.Transform.Position = new Vector3((min.X + max.X) * 0.5f, -0.03f, (min.Y + max.Y) * 0.5f);
        Fences(min, max);
        if (time.LampsOn)
            foreach (var head in Surroundings.LampHeads(min, max)) StreetLight(head);
    }

    SceneObject Part(string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(Runtime, name);
        o.Transform.SetParent(Transform, keepWorldPose: false);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.CastShadows = false;
        return o;
    }

    void Fences(Vector2 min, Vector2 max)
    {
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var d = Surroundings.Fence;
        Wall(new Vector3(centre.X, 0, min.Y - d), new Vector3(size.X + 2 * d, 1.2f, 0.1f));
        Wall(new Vector3(centre.X, 0, max.Y + d), new Vector3(size.X + 2 * d, 1.2f, 0.1f));
        Wall(new Vector3(min.X - d, 0, centre.Y), new Vector3(0.1f, 1.2f, size.Y + 2 * d));
        Wall(new Vector3(max.X + d, 0, centre.Y), new Vector3(0.1f, 1.2f, size.Y + 2 * d));
    }

    void Wall(Vector3 at, Vector3 size)
    {
        var o = new SceneObject(Runtime, "Fence");
        o.Transform.SetParent(Transform, keepWorldPose: false);
        o.Transform.Position = at;
        Solids.Box(o, size);
    }

    void StreetLight(Vector3 at)
    {
        var o = new SceneObject(Runtime, "Street light");
        o.Transform.SetParent(Transform, keepWorldPose: false);
        o.Transform.Position = at;
        var lamp = o.AddComponent<PointLamp>();
        lamp.Color = new Color(1f, 0.85f, 0.6f);
        lamp.Range = 14f;
        lamp.Intensity = 1.3f;
        lamp.NightOnly = true;
    }

    // The ground the level's own parts cover, from above.
    bool YardOf(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var renderers = new List<MeshRenderer>();
        SceneObject.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            var b = r.WorldBounds;
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
        }
        return renderers.Count > 0;
    }
}
