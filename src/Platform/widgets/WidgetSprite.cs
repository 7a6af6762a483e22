using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>
/// A picture for images: a part of a texture, with an optional border for nine-slice stretching (corners keep their
/// size, edges and the middle stretch).
/// </summary>
public sealed class WidgetSprite
{
    public WidgetSprite(string name, Texture texture, Rect? rect = null, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>The part of the texture in texture pixels.</summary>
    public Rect Rect { get; }

    /// <summary>Nine-slice border in texture pixels: X left, Y top, Z right, W bottom.</summary>
    public Vector4 Border { get; }

    /// <summary>The sprite's own size in pixels.</summary>
    public Vector2 NativeSize => Rect.Size;

    public override string ToString() => Name;
}
