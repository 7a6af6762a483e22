using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>Draws a sprite in the world, in its object's XY plane, seen from both sides. It is not lit.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint; alpha blends.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Sprites draw after the scene's surfaces, lower order first, then far to near.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The sprite's bounds in world space; at the object's position when there is no sprite.</summary>
    public override Bounds WorldBounds =>
        Sprite == null ? new Bounds(Transform.Position, default) : Sprite.Bounds.Transformed(Transform.LocalToWorld);

    internal override bool Shows => Visible && Sprite != null;
}
