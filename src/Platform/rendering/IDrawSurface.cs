using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Two-dimensional drawing in window pixels (origin top left), given to widgets and overlay components each frame by
/// the renderer. Headless runs have no surface and draw nothing.
/// </summary>
public interface IDrawSurface
{
    /// <summary>Window size in pixels.</summary>
    Vector2 Size { get; }

    void FillRect(Rect rect, Color color);
    void FillRoundedRect(Rect rect, float radius, Color color);
    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws the <paramref name="source"/> part of a texture (texture pixels) into <paramref name="target"/>, tinted.</summary>
    void DrawTexture(Texture texture, Rect source, Rect target, Color tint);

    /// <summary>Draws a texture rotated by <paramref name="degrees"/> about the centre of <paramref name="target"/>.</summary>
    void DrawTextureRotated(Texture texture, Rect source, Rect target, float degrees, Color tint);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    /// <summary>The size one line of text takes.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>Limits drawing to <paramref name="rect"/> (intersected with any clip already set) until <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);
    void PopClip();
}
