using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>
/// An image widget: a sprite (or a plain colour, rounded if asked) drawn in its rectangle, stretched, nine-sliced or
/// filled to a fraction.
/// </summary>
public sealed class Image : Graphic
{
    float _fill = 1;
    RadialFill? _radial;

    /// <summary>The picture; without one the image is a plain (optionally rounded) rectangle of its colour.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Stretched, nine-sliced or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;
    /// <summary>Which part shows for a fill amount below 1.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fraction shown by a filled image, held to 0 to 1.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units per border pixel of a sliced sprite (bigger rounds the corners more).</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>Corner radius in canvas units of an image without a sprite.</summary>
    public float CornerRadius { get; set; }

    /// <summary>
    /// The least sprite alpha (0 to 1) a point must have to catch the pointer; 0 catches it on the whole rectangle, so
    /// raise it to let touches through transparent corners.
    /// </summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        Rect.SizeDelta = Sprite.Source.Size;
    }

    protected internal override void Draw(IDrawSurface surface)
    {
        var color = DrawColor;
        if (color.A <= 0.003f) return;
        var rect = Rect.WindowRect;
        if (Sprite == null)
        {
            DrawPlain(surface, rect, color);
            return;
        }
        switch (Type)
        {
            case ImageType.Sliced:
                DrawSliced(surface, rect, color);
                break;
            case ImageType.Filled:
                DrawFilled(surface, Fit(rect), color);
                break;
            default:
                DrawWhole(surface, Sprite.Source, Fit(rect), color);
                break;
        }
    }

    protected internal override bool Touches(Vector2 point)
    {
        if (AlphaHitThreshold <= 0 || Sprite == null) return true;
        var rect = Type == ImageType.Sliced ? Rect.WindowRect : Fit(Rect.WindowRect);
        if (!rect.Contains(point)) return false;
        var s = Sprite.Source;
        float x, y;
        if (Type == ImageType.Sliced)
        {
            var b = Borders(rect);
            x = SliceToSource(point.X - rect.X, rect.Width, b.X, b.Z, Sprite.Border.Left, Sprite.Border.Right, s.Width);
            y = SliceToSource(point.Y - rect.Y, rect.Height, b.Y, b.W, Sprite.Border.Top, Sprite.Border.Bottom, s.Height);
        }
        else
        {
            x = (point.X - rect.X) / rect.Width * s.Width;
            y = (point.Y - rect.Y) / rect.Height * s.Height;
        }
        return Sprite.Texture.AlphaAt((int)(s.X + x), (int)(s.Y + y)) >= AlphaHitThreshold;
    }

    void DrawPlain(IDrawSurface surface, Rect rect, Color color)
    {
        if (Type == ImageType.Filled) rect = FilledPart(rect);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var radius = CornerRadius * Rect.WindowScale.Y;
        if (radius > 0.5f) surface.FillRoundedRect(rect, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2), color);
        else surface.FillRect(rect, color);
    }

    void DrawWhole(IDrawSurface surface, Rect source, Rect target, Color color)
    {
        if (target.Width <= 0 || target.Height <= 0) return;
        var angle = Rect.WindowAngle;
        if (angle != 0) surface.DrawTextureRotated(Sprite!.Texture, source, target, angle, color);
        else surface.DrawTexture(Sprite!.Texture, source, target, color);
    }

    void DrawFilled(IDrawSurface surface, Rect rect, Color color)
    {
        if (_fill <= 0) return;
        var s = Sprite!.Source;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                DrawWhole(surface, s with { Width = s.Width * _fill }, rect with { Width = rect.Width * _fill }, color);
                break;
            case FillMethod.Vertical:
                var cut = 1 - _fill;
                DrawWhole(surface, new Rect(s.X, s.Y + s.Height * cut, s.Width, s.Height * _fill),
                    new Rect(rect.X, rect.Y + rect.Height * cut, rect.Width, rect.Height * _fill), color);
                break;
            default:
                if (_fill >= 1) { DrawWhole(surface, s, rect, color); break; }
                _radial ??= new RadialFill();
                var texture = _radial.For(Sprite, _fill);
                surface.DrawTexture(texture, new Rect(0, 0, texture.Width, texture.Height), rect, color);
                break;
        }
    }

    Rect FilledPart(Rect rect) => FillMethod switch
    {
        FillMethod.Horizontal => rect with { Width = rect.Width * _fill },
        FillMethod.Vertical => new Rect(rect.X, rect.Y + rect.Height * (1 - _fill), rect.Width, rect.Height * _fill),
        _ => rect,
    };

    void DrawSliced(IDrawSurface surface, Rect rect, Color color)
    {
        var s = Sprite!.Source;
        var border = Edges(Sprite.Border);
        var b = Borders(rect);
        // Columns and rows of the nine pieces, in source and in target space.
        Span<float> sx = stackalloc float[] { s.X, s.X + border.X, s.XMax - border.Z, s.XMax };
        Span<float> sy = stackalloc float[] { s.Y, s.Y + border.Y, s.YMax - border.W, s.YMax };
        Span<float> tx = stackalloc float[] { rect.X, rect.X + b.X, rect.XMax - b.Z, rect.XMax };
        Span<float> ty = stackalloc float[] { rect.Y, rect.Y + b.Y, rect.YMax - b.W, rect.YMax };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var target = new Rect(tx[col], ty[row], tx[col + 1] - tx[col], ty[row + 1] - ty[row]);
                var source = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                if (target.Width <= 0.01f || target.Height <= 0.01f || source.Width <= 0 || source.Height <= 0) continue;
                surface.DrawTexture(Sprite.Texture, source, target, color);
            }
    }

    /// <summary>Border sizes in window pixels, shrunk together when the rectangle is smaller than two borders.</summary>
    Vector4 Borders(Rect rect)
    {
        var scale = SliceScale * Rect.WindowScale.Y;
        var b = Edges(Sprite!.Border) * scale;
        var fitX = b.X + b.Z > rect.Width ? rect.Width / (b.X + b.Z) : 1;
        var fitY = b.Y + b.W > rect.Height ? rect.Height / (b.Y + b.W) : 1;
        var fit = Math.Min(fitX, fitY);
        return b * fit;
    }

    /// <summary>A border as left, top, right, bottom in X, Y, Z, W.</summary>
    static Vector4 Edges(SpriteBorder b) => new(b.Left, b.Top, b.Right, b.Bottom);

    static float SliceToSource(float at, float size, float startB, float endB, float startS, float endS, float sourceSize)
    {
        if (at < startB) return startB <= 0 ? 0 : at / startB * startS;
        if (at >= size - endB) return endB <= 0 ? sourceSize : sourceSize - endS + (at - (size - endB)) / endB * endS;
        var middle = size - startB - endB;
        return startS + (middle <= 0 ? 0 : (at - startB) / middle * (sourceSize - startS - endS));
    }

    Rect Fit(Rect rect)
    {
        if (!PreserveAspect || Sprite == null || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = Sprite.Source.Width / Sprite.Source.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
    }
}
