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
