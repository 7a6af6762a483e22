/*
 * Lays out and paints whichever toast the bridge holds at the moment of drawing. The bridge alone
 * queues, times and ends toasts; with no bridge or no toast, nothing is drawn. Each draw takes its
 * measures from the surface size and the lines from a list that Wrap refills only when its key
 * changes.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Effects;

/// <summary>Draws the bridge's current toast: a dark rounded box with white text near the bottom of the window.</summary>
public sealed class ToastOverlay : Component, IOverlayDraw
{
    const float FadeSeconds = 0.2f;
    readonly List<string> _lines = new();
    Toast? _wrapped;
    float _wrappedWidth;

    /// <summary>The bridge whose toasts this draws; set by <see cref="PlatformBridge.For"/>.</summary>
    public PlatformBridge? Bridge { get; internal set; }

    public int OverlayOrder => PlatformBridge.OverlayOrder;

    public void OverlayDraw(IDrawSurface surface)
    {
        var toast = Bridge?.CurrentToast;
        if (toast == null) return;
        var size = surface.Size;
        var textSize = Math.Max(12f, size.Y * 0.032f);
        var maxWidth = size.X * 0.7f;
        Wrap(surface, toast, textSize, maxWidth);
        var age = Bridge!.CurrentToastAge;
        // The nearer end of the toast's life sets the fade: for a 2 s toast, ages 0.1 and 1.9 both
        // give 0.1 / 0.2 = 0.5.
        var alpha = Math.Clamp(Math.Min(age, toast.Seconds - age) / FadeSeconds, 0f, 1f);
        var lineHeight = textSize * 1.25f;
        var width = 0f;
        foreach (var line in _lines) width = Math.Max(width, surface.MeasureText(line, textSize).X);
        var pad = textSize * 0.9f;
        // The last line's bottom stays at 86% of the height, so more lines grow the box upward.
        var box = new Rect((size.X - width) / 2 - pad, size.Y * 0.86f - _lines.Count * lineHeight - pad * 0.6f,
            width + 2 * pad, _lines.Count * lineHeight + pad * 1.2f);
        // One line makes the box 2.33 text sizes high, so half of that, 1.165, rounds the ends
        // fully; from two lines the 1.4 cap applies.
        surface.FillRoundedRect(box, Math.Min(box.Height / 2, textSize * 1.4f), new Color(0.13f, 0.13f, 0.13f, 0.88f * alpha));
        for (var i = 0; i < _lines.Count; i++)
        {
            var w = surface.MeasureText(_lines[i], textSize).X;
            surface.DrawText(_lines[i], new Vector2((size.X - w) / 2, box.Y + pad * 0.6f + i * lineHeight), textSize, Color.White.WithAlpha(alpha));
        }
    }

    /// <summary>Breaks the toast into lines once per toast and window width, not every frame.</summary>
    void Wrap(IDrawSurface surface, Toast toast, float textSize, float maxWidth)
    {
        // Toasts compare by reference, so a new toast with the same text wraps again.
        if (toast == _wrapped && maxWidth == _wrappedWidth) return;
        _wrapped = toast;
        _wrappedWidth = maxWidth;
        _lines.Clear();
        TextMetrics.Wrap(surface, toast.Text, textSize, maxWidth, _lines, StringSplitOptions.RemoveEmptyEntries);
    }
}
