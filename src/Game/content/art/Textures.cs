using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>Ground textures drawn in code once: fine speckle for asphalt and concrete, setts for cobbles, blades for grass.</summary>
static class Textures
{
    const int Size = 128;
    static Texture? _speckle, _cobbles, _grass, _water;

    public static Texture Speckle => _speckle ??= Make("Speckle", (x, y, n) => 0.86f + 0.14f * n);

    public static Texture Cobbles => _cobbles ??= Make("Cobbles", (x, y, n) =>
    {
        var row = y / 16;
        var bx = (x + (row % 2) * 8) % 16;
        var by = y % 16;
        var joint = bx < 2 || by < 2;
        return joint ? 0.55f : 0.88f + 0.12f * n;
    });

    public static Texture Grass => _grass ??= Make("Grass", (x, y, n) => 0.80f + 0.20f * n * n);

    // Two ripples a width, bent along the length: both waves repeat at the edges, so a scrolling copy never jumps.
    public static Texture Water => _water ??= Make("Water", (x, y, n) =>
        0.86f + 0.07f * MathF.Sin(MathF.Tau * (2f * x / Size + 0.15f * MathF.Sin(MathF.Tau * y / Size))) + 0.07f * n);

    // Values from a fixed hash, so every run draws the same ground.
    static Texture Make(string name, Func<int, int, float, float> shade)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var v = (byte)(255 * Math.Clamp(shade(x, y, Noise(x, y)), 0f, 1f));
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = v;
                pixels[i + 3] = 255;
            }
        return new Texture(name, Size, Size, pixels) { Repeat = true };
    }

    static float Noise(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xffff) / 65535f;
    }
}
