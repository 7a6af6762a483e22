/*
 * Registers the builders for a level's ground pieces under the names that level code looks them up
 * by. Ground fills in a Surface, which Forbidden, Water and the deck's builder then adjust. No
 * mesh is made here: Surface.Created reads the fields later, so a caller such as TownBuilder can
 * still change size, height or thickness on the object a template returns.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>Ground pieces of a level: surfaces to drive on, forbidden grass and pavement, paint, kerbs, ramps and decks.</summary>
static class SurfaceTemplates
{
    public static void Register(TemplateLibrary templates)
    {
        templates.Add("Asphalt", r => Ground(r, "Asphalt", LevelColours.Asphalt, Textures.Speckle));
        templates.Add("Concrete", r => Ground(r, "Concrete", LevelColours.Concrete, Textures.Speckle));
        templates.Add("Cobbles", r => Ground(r, "Cobbles", LevelColours.Cobbles, Textures.Cobbles, 2));
        // Grass and Meadow take the same values; the Forbidden wrapper alone sets them apart.
        // Their tops lie 3 cm up so that they do not coincide with asphalt at height 0.
        templates.Add("Grass", r => Forbidden(Ground(r, "Grass", LevelColours.Grass, Textures.Grass, 3, 0.03f)));
        templates.Add("Meadow", r => Ground(r, "Meadow", LevelColours.Grass, Textures.Grass, 3, 0.03f));
        templates.Add("Pavement", r => Forbidden(Ground(r, "Pavement", LevelColours.Pavement, Textures.Speckle, 2, 0.12f)));
        templates.Add("Paint", Paint);
        templates.Add("Water", Water);
        templates.Add("BayLines", r =>
        {
            var o = new SceneObject(r, "Bay lines");
            o.AddComponent<BayLines>();
            return o;
        });
        templates.Add("Kerb", r =>
        {
            var o = new SceneObject(r, "Kerb");
            var block = o.AddComponent<Block>();
            block.Size = new Vector3(10, 0.15f, 0.3f);
            block.Tint = LevelColours.Kerb;
            return o;
        });
        templates.Add("Ramp", r =>
        {
            var o = new SceneObject(r, "Ramp");
            o.AddComponent<Ramp>();
            return o;
        });
        templates.Add("Deck", r =>
        {
            // Height and thickness are both 2, so the slab reaches from its top down to the
            // object's origin. A caller that raises the deck must set both to keep it solid to the
            // ground.
            var o = Ground(r, "Deck", LevelColours.Concrete, Textures.Speckle, 4, 2);
            var surface = o.GetComponent<Surface>()!;
            surface.Thickness = 2;
            return o;
        });
    }

    static SceneObject Ground(Runtime r, string name, Color tint, Texture texture, float scale = 4, float height = 0)
    {
        var o = new SceneObject(r, name);
        var s = o.AddComponent<Surface>();
        s.Tint = tint;
        s.Texture = texture;
        s.TextureScale = scale;
        s.Height = height;
        return o;
    }

    static SceneObject Forbidden(SceneObject o)
    {
        // Cars get this same layer as their DustLayer in VehicleCatalogue.
        o.Layer = GameLayers.ForbiddenGround;
        o.AddComponent<ZEL_FerrGroundIssue>();
        return o;
    }

    // Open water beyond a quay: no floor to stand on, its ripples drifting along.
    static SceneObject Water(Runtime r)
    {
        // Level with the quay, just over the far ground the town stands on.
        var o = Ground(r, "Water", LevelColours.Water, Textures.Water, 10);
        var s = o.GetComponent<Surface>()!;
        // Without Solid the Surface adds no collider, and with zero thickness it skips the side
        // walls.
        s.Solid = false;
        s.Thickness = 0;
        var drift = o.AddComponent<ZEL_MaterialOfFsetter>();
        // Name, tint and texture repeat what Surface.Created passes for this top, so a change to
        // either colour or texture above must be made here too.
        drift.MaterialToOffset = Look.Textured("Surface " + Textures.Water.Name, LevelColours.Water, Textures.Water);
        drift.OffsetDuration = 12;
        return o;
    }

    static SceneObject Paint(Runtime r)
    {
        var o = new SceneObject(r, "Paint");
        var s = o.AddComponent<Surface>();
        s.Size = new Vector2(0.12f, 4);
        s.Tint = LevelColours.LineWhite;
        // 12 mm up: above asphalt at 0, below the top of grass at 3 cm.
        s.Height = 0.012f;
        s.Thickness = 0;
        s.Solid = false;
        return o;
    }
}
