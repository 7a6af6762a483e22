using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// A part of a texture shown as a picture: the source rectangle (texture pixels, origin top left), a pivot, an optional
/// 9-slice border and its size in the world through pixels per unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect source, Vector2 pivot, float pixelsPerUnit = 100f, SpriteBorder border = default)
    {
        if (source.Width <= 0 || source.Height <= 0) throw new ArgumentException($"sprite of '{texture.Name}' has an empty source", nameof(source));
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "pixels per unit must be positive");
        Texture = texture;
        Source = source;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>The whole texture, pivot in the middle.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = 100f, SpriteBorder border = default)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border) { }

    public string Name => Texture.Name;
    public Texture Texture { get; }

    /// <summary>The part of the texture shown, in texture pixels with the origin at the top left.</summary>
    public Rect Source { get; }

    /// <summary>The sprite's origin as a fraction of its size, (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The 9-slice border in pixels; zero for a sprite that stretches as a whole.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Size in pixels (the native size of an image showing it).</summary>
    public Vector2 Size => Source.Size;

    /// <summary>The box the sprite covers in its own space (world units at unit scale, flat in Z).</summary>
    public Bounds Bounds
    {
        get
        {
            var size = Source.Size / PixelsPerUnit;
            var centre = (new Vector2(0.5f) - Pivot) * size;
            return new Bounds(new Vector3(centre, 0), new Vector3(size, 0));
        }
    }

    public override string ToString() => Name;
}
