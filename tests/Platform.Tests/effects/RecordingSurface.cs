/*
 * Turns each drawing call into an entry appended to one list, in call order, so a test can render
 * something and then assert what was drawn, where and in which order. The text and circle views
 * filter that same list by the kind string each drawing method writes. Nothing is rasterised and
 * clipping does nothing, so drawing outside a clip is recorded as well.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Effects;

/// <summary>A drawing surface that keeps what was drawn; text measures half its size per character.</summary>
sealed class RecordingSurface(Vector2 size) : IDrawSurface
{
    public sealed record Drawn(string Kind, Vector2 At, Color Color, string? Text = null, float Size = 0, Rect Target = default,
        Rect Source = default, Texture? Texture = null);

    public List<Drawn> Calls { get; } = new();
    public Vector2 Size { get; } = size;

    /// <summary>
    /// Filters lazily, so enumerating again after further drawing includes the new entries.
    /// </summary>
    public IEnumerable<Drawn> Texts => Calls.Where(c => c.Kind == "text");
    public IEnumerable<Drawn> Circles => Calls.Where(c => c.Kind == "circle");

    /// <summary>
    /// Size carries the width here; the height is not kept.
    /// </summary>
    public void FillRect(Rect rect, Color color) => Calls.Add(new("rect", rect.Position, color, Size: rect.Width));
    public void FillRoundedRect(Rect rect, float radius, Color color) => Calls.Add(new("rounded", rect.Position, color, Size: rect.Width));
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Calls.Add(new("stroke", rect.Position, color));
    public void FillCircle(Vector2 center, float radius, Color color) => Calls.Add(new("circle", center, color, Size: radius));
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls.Add(new("line", from, color));
    public void DrawTexture(Texture texture, Rect source, Rect target, Color tint) =>
        Calls.Add(new("texture", target.Position, tint, texture.Name, 0, target, source, texture));
    /// <summary>
    /// Target and Source stay at their defaults for a rotated draw, and the angle is dropped, so
    /// assertions can use only the position, tint and name.
    /// </summary>
    public void DrawTextureRotated(Texture texture, Rect source, Rect target, float degrees, Color tint) => Calls.Add(new("texture", target.Position, tint, texture.Name));
    public void DrawText(string text, Vector2 position, float size, Color color) => Calls.Add(new("text", position, color, text, size));
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
