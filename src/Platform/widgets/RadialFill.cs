using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>
/// The clockwise wedge of a sprite for a radial fill, cut in software into a texture of its own. The drawing surface
/// only draws rectangles of textures, so the wedge is made here; it is cut again only when the fill moves by more
/// than a step too small to see.
/// </summary>
internal sealed class RadialFill
{
    const float Step = 1f / 720;
    Texture? _texture;
    Sprite? _sprite;
    float _fill = -1;

    public Texture For(Sprite sprite, float fill)
    {
        if (_sprite == sprite && _texture != null && MathF.Abs(fill - _fill) < Step) return _texture;
        var w = (int)sprite.Source.Width;
        var h = (int)sprite.Source.Height;
        if (_texture == null || _texture.Width != w || _texture.Height != h) _texture = new Texture(sprite.Name + " radial", w, h);
        _sprite = sprite;
        _fill = fill;
        Cut(sprite, fill, _texture);
        _texture.MarkChanged();
        return _texture;
    }

    static void Cut(Sprite sprite, float fill, Texture into)
    {
        var source = sprite.Texture.Pixels;
        var stride = sprite.Texture.Width;
        var ox = (int)sprite.Source.X;
        var oy = (int)sprite.Source.Y;
        var w = into.Width;
        var h = into.Height;
        var cx = w / 2f;
        var cy = h / 2f;
        var limit = fill * MathF.Tau;
        var dst = into.Pixels;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                // Angle clockwise from twelve o'clock, 0 to 2 pi.
                var angle = MathF.Atan2(dx, -dy);
                if (angle < 0) angle += MathF.Tau;
                var radius = MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
                var edge = Math.Clamp((limit - angle) * radius + 0.5f, 0f, 1f);
                var s = ((oy + y) * stride + ox + x) * 4;
                var d = (y * w + x) * 4;
                dst[d] = source[s];
                dst[d + 1] = source[s + 1];
                dst[d + 2] = source[s + 2];
                dst[d + 3] = (byte)(source[s + 3] * edge);
            }
    }
}
