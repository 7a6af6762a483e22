using System.Runtime.InteropServices;

namespace PillarPark.Rendering;

/// <summary>Which OpenGL driver drew the window, asked of the current context.</summary>
static partial class GlDriver
{
    const uint RendererName = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(uint target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(uint target, uint name, int value);

    /// <summary>
    /// Makes a depth texture compare as it is sampled (a shadow sampler's test, blended over four texels); false where
    /// GL cannot be reached.
    /// </summary>
    public static bool CompareOnSampling(uint depthTexture)
    {
        const uint Texture2D = 0x0DE1, MinFilter = 0x2801, MagFilter = 0x2800, CompareMode = 0x884C, CompareFunc = 0x884D;
        const int Linear = 0x2601, CompareToTexture = 0x884E, LessOrEqual = 0x0203;
        try
        {
            BindTexture(Texture2D, depthTexture);
            TexParameter(Texture2D, MinFilter, Linear);
            TexParameter(Texture2D, MagFilter, Linear);
            TexParameter(Texture2D, CompareMode, CompareToTexture);
            TexParameter(Texture2D, CompareFunc, LessOrEqual);
            BindTexture(Texture2D, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindFramebuffer")]
    private static partial void BindFramebuffer(uint target, uint framebuffer);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void BlitFramebuffer(int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, uint mask, int filter);

    /// <summary>
    /// Copies the square of <paramref name="size"/> texels at (<paramref name="x"/>, <paramref name="y"/>) of one
    /// framebuffer's depth into all of another's, leaving <paramref name="to"/> bound.
    /// </summary>
    public static void CopyDepth(uint from, int x, int y, uint to, int size)
    {
        const uint Read = 0x8CA8, Draw = 0x8CA9, Both = 0x8D40, DepthBit = 0x100;
        const int Nearest = 0x2600;
        BindFramebuffer(Read, from);
        BindFramebuffer(Draw, to);
        BlitFramebuffer(x, y, x + size, y + size, 0, 0, size, size, DepthBit, Nearest);
        BindFramebuffer(Both, to);
    }

    /// <summary>Hands what has been asked of the GPU over to it without waiting; does nothing where GL cannot be reached.</summary>
    public static void Flush()
    {
        try { GlFlush(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Waits until the GPU has drawn everything asked of it (for timing); does nothing where GL cannot be reached.</summary>
    public static void Finish()
    {
        try { GlFinish(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>
    /// Whether the context is Mesa's software rasteriser (llvmpipe, softpipe, swrast), as under Xvfb or on a machine
    /// without a GPU driver; false when that cannot be told.
    /// </summary>
    public static bool IsSoftware()
    {
        try
        {
            var name = Marshal.PtrToStringAnsi(GetString(RendererName)) ?? "";
            return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
                || name.Contains("swrast", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
