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
