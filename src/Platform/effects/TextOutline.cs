using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Effects;

/// <summary>
/// An outline for the text widget on the same object: the glyphs drawn again behind the text, offset by the effect
/// distance each way, in the effect colour. A text may carry several.
/// </summary>
/// <remarks>The text widget calls <see cref="DrawOutlines"/> for each line just before it draws the line itself.</remarks>
public sealed class TextOutline : Component
{
    /// <summary>Offset of the copies in the text widget's canvas units, applied each way on both axes.</summary>
    public Vector2 EffectDistance { get; set; } = new(1, -1);

    /// <summary>Colour of the copies; multiplied by the text's own opacity.</summary>
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Draws the four offset copies of one line of text whose top left is at <paramref name="position"/>.</summary>
    /// <param name="pixelsPerUnit">Window pixels per canvas unit on each axis.</param>
    /// <param name="opacity">The text's own opacity, 0 to 1.</param>
    public void Draw(IDrawSurface surface, string text, Vector2 position, float size, Vector2 pixelsPerUnit, float opacity)
    {
        var d = EffectDistance * pixelsPerUnit;
        var colour = EffectColor.WithAlpha(EffectColor.A * opacity);
        surface.DrawText(text, position + new Vector2(d.X, d.Y), size, colour);
        surface.DrawText(text, position + new Vector2(d.X, -d.Y), size, colour);
        surface.DrawText(text, position + new Vector2(-d.X, d.Y), size, colour);
        surface.DrawText(text, position + new Vector2(-d.X, -d.Y), size, colour);
    }

    /// <summary>Draws the outlines of every enabled <see cref="TextOutline"/> on <paramref name="textObject"/>, in order.</summary>
    public static void DrawOutlines(SceneObject textObject, IDrawSurface surface, string text, Vector2 position, float size,
        Vector2 pixelsPerUnit, float opacity)
    {
        var components = textObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is TextOutline { IsActiveAndEnabled: true } outline)
                outline.Draw(surface, text, position, size, pixelsPerUnit, opacity);
    }
}
