using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// The frame-time counter of <see cref="DisplaySettings.ShowFrameTime"/>: the mean frame time and rate over the last
/// quarter second, and the slowest frame in it, drawn small in the window's top-left corner.
/// </summary>
public sealed class FrameTimeCounter
{
    const double Window = 0.25;

    double _sum;
    double _worst;
    int _frames;

    /// <summary>The line drawn, refreshed four times a second (so it neither flickers nor allocates every frame).</summary>
    public string Text { get; private set; } = "";

    /// <summary>Counts one frame of <paramref name="seconds"/>.</summary>
    public void Add(double seconds)
    {
        _sum += seconds;
        _worst = Math.Max(_worst, seconds);
        _frames++;
        if (_sum < Window) return;
        var mean = _sum / _frames;
        Text = $"{mean * 1000:0.0} ms  {1 / mean:0} fps  max {_worst * 1000:0.0} ms";
        _sum = 0;
        _worst = 0;
        _frames = 0;
    }

    /// <summary>Draws the line on a dark plate.</summary>
    public void Draw(IDrawSurface surface)
    {
        if (Text.Length == 0) return;
        var size = MathF.Max(14f, surface.Size.Y / 48f);
        var text = surface.MeasureText(Text, size);
        surface.FillRoundedRect(new Rect(6, 6, text.X + 16, text.Y + 8), 6, new Color(0, 0, 0, 0.6f));
        surface.DrawText(Text, new Vector2(14, 10), size, new Color(0.75f, 1f, 0.6f));
    }
}
