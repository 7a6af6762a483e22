namespace PillarPark.Rendering;

/// <summary>
/// A picture held as RGBA bytes (row 0 at the top). Made in code (sprites, creatives, ground patterns); the renderer
/// uploads it to the GPU the first time it is drawn and again after <see cref="MarkChanged"/>.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether the picture repeats when drawn with tiling (ground, road paint) or clamps (sprites).</summary>
    public bool Repeat { get; set; }

    /// <summary>
    /// Whether a repeating picture is drawn from smaller copies far away: smooth ground, but a sparse pattern (guide
    /// chevrons) would fade into its average there.
    /// </summary>
    public bool Mipmaps { get; set; } = true;

    /// <summary>Bumped by <see cref="MarkChanged"/>; the renderer re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Set by the renderer: what it keeps on the GPU for this texture.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Tells the renderer the pixels changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Alpha of the pixel at (x, y), 0 to 1; outside the picture 0.</summary>
    public float AlphaAt(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? 0f : Pixels[(y * Width + x) * 4 + 3] / 255f;
}
