using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>Reads picture files (screenshots) back as RGBA textures; needs no window.</summary>
public static unsafe class PngImage
{
    /// <summary>The picture at <paramref name="path"/>, or null when it is missing or not a picture.</summary>
    public static Texture? Load(string path)
    {
        if (!File.Exists(path)) return null;
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new Texture(Path.GetFileName(path), image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
