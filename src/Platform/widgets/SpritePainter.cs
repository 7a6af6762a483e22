using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>
/// A small anti-aliased software rasteriser: fills and erases shapes given as signed distances, layer over layer,
/// into a texture. Shapes are in sprite units, where one unit is the texture's height.
/// </summary>
/// <remarks>
/// Edges get one pixel of smooth coverage. Transparent pixels take the colour of their painted neighbours, so
/// filtering when the texture is scaled does not darken the edges.
/// </remarks>
public sealed class SpritePainter
{
    readonly int _width, _height;
    readonly float[] _pixels; // premultiplied RGBA

    /// <summary>An empty, transparent picture of the given size in pixels.</summary>
    public SpritePainter(int width, int height)
    {
        _width = width;
        _height = height;
        _pixels = new float[width * height * 4];
    }

    /// <summary>Sprite units across the texture (its width over its height).</summary>
    public float Aspect => _width / (float)_height;

    /// <summary>Paints a shape in a colour; <paramref name="soft"/> widens the edge (in units) for glows and shadows.</summary>
    public void Fill(Func<Vector2, float> shape, Color color, float soft = 0)
    {
        var edge = Math.Max(1, soft * _height);
        for (var y = 0; y < _height; y++)
            for (var x = 0; x < _width; x++)
            {
                var coverage = Coverage(shape, x, y, edge);
                if (coverage <= 0) continue;
                var a = color.A * coverage;
                var i = (y * _width + x) * 4;
                var keep = 1 - a;
                _pixels[i] = color.R * a + _pixels[i] * keep;
                _pixels[i + 1] = color.G * a + _pixels[i + 1] * keep;
                _pixels[i + 2] = color.B * a + _pixels[i + 2] * keep;
                _pixels[i + 3] = a + _pixels[i + 3] * keep;
            }
    }

    /// <summary>Cuts a shape out of what is painted (holes, gaps).</summary>
    public void Erase(Func<Vector2, float> shape)
    {
        for (var y = 0; y < _height; y++)
            for (var x = 0; x < _width; x++)
            {
                var coverage = Coverage(shape, x, y, 1);
                if (coverage <= 0) continue;
                var i = (y * _width + x) * 4;
                var keep = 1 - coverage;
                for (var k = 0; k < 4; k++) _pixels[i + k] *= keep;
            }
    }

    /// <summary>The picture as a texture.</summary>
    public Texture ToTexture(string name)
    {
        var bytes = new byte[_width * _height * 4];
        var painted = new bool[_width * _height];
        for (var p = 0; p < _width * _height; p++)
        {
            var a = _pixels[p * 4 + 3];
            if (a <= 1e-4f) continue;
            painted[p] = true;
            for (var k = 0; k < 3; k++) bytes[p * 4 + k] = ToByte(_pixels[p * 4 + k] / a);
            bytes[p * 4 + 3] = ToByte(a);
        }
        Bleed(bytes, painted);
        Bleed(bytes, painted);
        return new Texture(name, _width, _height, bytes);
    }

    float Coverage(Func<Vector2, float> shape, int x, int y, float edge)
    {
        var p = new Vector2((x + 0.5f) / _height, (y + 0.5f) / _height);
        var d = shape(p) * _height;
        return Math.Clamp(0.5f - d / edge, 0f, 1f);
    }

    /// <summary>Gives unpainted pixels next to painted ones their neighbour's colour, still fully transparent.</summary>
    void Bleed(byte[] bytes, bool[] painted)
    {
        var grown = (bool[])painted.Clone();
        for (var y = 0; y < _height; y++)
            for (var x = 0; x < _width; x++)
            {
                var p = y * _width + x;
                if (painted[p]) continue;
                var from = Neighbour(painted, x, y);
                if (from < 0) continue;
                for (var k = 0; k < 3; k++) bytes[p * 4 + k] = bytes[from * 4 + k];
                grown[p] = true;
            }
        Array.Copy(grown, painted, painted.Length);
    }

    int Neighbour(bool[] painted, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= _width || ny >= _height) continue;
                if (painted[ny * _width + nx]) return ny * _width + nx;
            }
        return -1;
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255 + 0.5f);
}
