using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// A flat piece of ground, a painted mark or a raised deck: a slab of <see cref="Size"/> whose top lies
/// <see cref="Height"/> above the object, built when the level places it.
/// </summary>
public sealed class Surface : Component
{
    /// <summary>Width (x) and length (z) in metres.</summary>
    public Vector2 Size = new(10, 10);

    public Color Tint = new(0.33f, 0.34f, 0.37f);

    /// <summary>Height of the top face above the object's origin.</summary>
    [LevelRange(-50, 500)]
    public float Height;

    /// <summary>Depth of the slab below its top face.</summary>
    public float Thickness = 0.3f;

    /// <summary>Whether cars stand on it; a painted mark does not need a collider of its own.</summary>
    public bool Solid = true;

    /// <summary>The top's texture; none for a plain colour.</summary>
    public Texture? Texture;

    /// <summary>Metres of ground one repeat of the texture covers.</summary>
    public float TextureScale = 4;

    protected override void Created()
    {
        var top = Texture == null
            ? Look.Paint("Surface", Tint)
            : Look.Textured("Surface " + Texture.Name, Tint, Texture);
        var tiling = Size / TextureScale;
        // A grid rather than one quad, so the lamps of a night level light pools on it. By day only the sun and the fog
        // light it, which a vertex every few metres gives as well as one every two: a town's ground costs far fewer
        // triangles.
        var daylight = GetComponentInParent<LevelRules>() is { TimeOfDay: TimeOfDay.Day };
        var cell = daylight ? 8f : 2f;
        var plane = Look.Mesh(daylight ? "daylight plane" : "plane", new Vector3(Size.X, Size.Y, TextureScale), () => MeshShapes.Grid(Size.X, Size.Y, tiling, cell));
        var topPart = Look.Part(SceneObject, "Top", plane, top, new Vector3(0, Height, 0));
        Look.Static(topPart).CastShadows = false;
        if (Thickness > 0.05f)
        {
            var sides = new Vector3(Size.X, Thickness, Size.Y);
            var side = Look.Paint("Surface side", Tint * new Color(0.8f, 0.8f, 0.8f));
            Look.Static(Look.Part(SceneObject, "Sides", Look.Box(sides - new Vector3(0, 0.002f, 0)), side, new Vector3(0, Height - Thickness / 2 - 0.002f, 0)));
        }
        if (!Solid) return;
        var box = SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(Size.X, Thickness, Size.Y);
        box.Center = new Vector3(0, Height - Thickness / 2, 0);
    }
}
