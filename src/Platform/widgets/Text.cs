using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>A text widget: one or more lines in the game's font, aligned in its rectangle, wrapped at its width.</summary>
/// <remarks>
/// The font is the one the renderer found on the system (or its built-in one). Disable the component to hide the
/// text. Wrapped lines are worked out again only when the content, size or width change.
/// </remarks>
public sealed class Text : Graphic
{
    // Room for a label's line or two from the start: a text first drawn in play (a control, a sensor's label) lays
    // out without growing them.
    readonly List<string> _lines = new(2);
    readonly List<float> _widths = new(2);
    string? _laidContent;
    float _laidPixels = -1, _laidWidth = -1, _laidHeight = -1;
    IDrawSurface? _laidSurface;
    bool _laidWrap, _laidShrink;
    float _pixels;

    /// <summary>Texts let the pointer through to the button or panel behind them.</summary>
    public Text() => BlocksPointer = false;

    /// <summary>The text; "\n" breaks a line.</summary>
    public string Content { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 40;

    /// <summary>Where the block of lines sits in the rectangle.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Whether lines wrap at the rectangle's width (otherwise they run past it).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether the size shrinks (down to <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The smallest size, in canvas units, that <see cref="ShrinkToFit"/> goes down to.</summary>
    public float MinFontSize { get; set; } = 14;

    /// <summary>
    /// Distance of an outline around the glyphs, in canvas units: shorthand for the <see cref="TextOutline"/> on this
    /// object, added on first use.
    /// </summary>
    public Vector2 OutlineDistance
    {
        get => GetComponent<TextOutline>()?.EffectDistance ?? Vector2.Zero;
        set => Outline().EffectDistance = value;
    }

    /// <summary>Colour of the outline: shorthand for the <see cref="TextOutline"/> on this object, added on first use.</summary>
    public Color OutlineColor
    {
        get => GetComponent<TextOutline>()?.EffectColor ?? Color.Clear;
        set => Outline().EffectColor = value;
    }

    TextOutline Outline() => GetComponent<TextOutline>() ?? SceneObject.AddComponent<TextOutline>();

    /// <summary>The size of the text on one line without wrapping, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var surface = WidgetSystem.For(Runtime).Surface;
            var widest = 0f;
            var lines = 0;
            foreach (var line in Content.Split('\n'))
            {
                widest = Math.Max(widest, TextMetrics.Measure(surface, line, FontSize).X);
                lines++;
            }
            return new Vector2(widest, FontSize * (1 + (lines - 1) * TextMetrics.LineSpacing));
        }
    }

    /// <summary>The lines as last laid out (after wrapping).</summary>
    public IReadOnlyList<string> Lines => _lines;

    protected internal override void Draw(IDrawSurface surface)
    {
        if (Content.Length == 0) return;
        var color = DrawColor;
        if (color.A <= 0.003f) return;
        var rect = Rect.WindowRect;
        LayOut(surface, rect, Rect.WindowScale.Y);
        var lineStep = _pixels * TextMetrics.LineSpacing;
        var blockHeight = _pixels + (_lines.Count - 1) * lineStep;
        var y = Row() switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) / 2,
            _ => rect.YMax - blockHeight,
        };
        for (var i = 0; i < _lines.Count; i++)
        {
            var x = Column() switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - _widths[i]) / 2,
                _ => rect.XMax - _widths[i],
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineStep));
            TextOutline.DrawOutlines(SceneObject, surface, _lines[i], at, _pixels, Rect.WindowScale, Rect.Alpha);
            surface.DrawText(_lines[i], at, _pixels, color);
        }
    }

    /// <summary>Lays the lines out for a rectangle as the headless layout measures them; for tests and layout code.</summary>
    public void LayOutHeadless() => LayOut(null, Rect.WindowRect, Rect.WindowScale.Y);

    int Row() => (int)Alignment / 3;
    int Column() => (int)Alignment % 3;

    void LayOut(IDrawSurface? surface, Rect rect, float scale)
    {
        var pixels = FontSize * scale;
        if (string.Equals(_laidContent, Content, StringComparison.Ordinal) && _laidPixels == pixels && _laidWidth == rect.Width
            && _laidHeight == rect.Height && _laidSurface == surface && _laidWrap == Wrap && _laidShrink == ShrinkToFit) return;
        _laidWrap = Wrap;
        _laidShrink = ShrinkToFit;
        _laidContent = Content;
        _laidPixels = pixels;
        _laidWidth = rect.Width;
        _laidHeight = rect.Height;
        _laidSurface = surface;
        var min = Math.Min(pixels, MinFontSize * scale);
        _pixels = pixels;
        while (true)
        {
            Wrapped(surface, rect.Width);
            if (!ShrinkToFit || _pixels <= min || Fits(rect)) return;
            _pixels = Math.Max(min, _pixels * 0.92f);
        }
    }

    bool Fits(Rect rect)
    {
        var height = _pixels + (_lines.Count - 1) * _pixels * TextMetrics.LineSpacing;
        if (height > rect.Height + 0.5f) return false;
        foreach (var w in _widths)
            if (w > rect.Width + 0.5f) return false;
        return true;
    }

    void Wrapped(IDrawSurface? surface, float width)
    {
        _lines.Clear();
        _widths.Clear();
        // Text of one paragraph is laid out from itself: a split would allocate on every new size or content.
        if (Content.Contains('\n'))
            foreach (var paragraph in Content.Split('\n')) Paragraph(surface, paragraph, width);
        else Paragraph(surface, Content, width);
        foreach (var line in _lines) _widths.Add(TextMetrics.Measure(surface, line, _pixels).X);
    }

    void Paragraph(IDrawSurface? surface, string paragraph, float width)
    {
        if (Wrap) TextMetrics.Wrap(surface, paragraph, _pixels, width, _lines);
        else _lines.Add(paragraph);
    }
}
