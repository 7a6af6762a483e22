using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>A widget that draws something in its rectangle (text, image) and may catch the pointer there.</summary>
/// <remarks>One graphic per object; it adds the object's <see cref="WidgetRect"/> if the builder did not.</remarks>
public abstract class Graphic : Component
{
    WidgetRect? _rect;

    /// <summary>Colour, multiplied with the sprite or used alone; its alpha fades the graphic.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches the pointer (and hides the 3D scene behind it from the pointer).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The rectangle the graphic draws in.</summary>
    public WidgetRect Rect => _rect ??= WidgetRect.Of(SceneObject);

    protected override void Created() => Rect.Graphic = this;

    protected override void Destroyed()
    {
        if (_rect != null && _rect.Graphic == this) _rect.Graphic = null;
    }

    /// <summary>The colour to draw with: <see cref="Color"/> with the looks and fades of the widgets above.</summary>
    protected Color DrawColor
    {
        get
        {
            var r = Rect;
            var c = Color * r.Tint;
            return c with { A = c.A * r.Alpha };
        }
    }

    /// <summary>Draws the graphic into its laid-out rectangle.</summary>
    protected internal abstract void Draw(IDrawSurface surface);

    /// <summary>Whether a window point inside the rectangle really touches the graphic (transparent parts may let it through).</summary>
    protected internal virtual bool Touches(Vector2 point) => true;
}
