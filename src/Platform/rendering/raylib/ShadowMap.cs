using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>One depth map seen from the sun; <see cref="ShadowFit"/> says where it lies.</summary>
sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>Texels a side on a GPU.</summary>
    public const int FullSize = 2048;

    /// <summary>Texels a side on a software rasteriser.</summary>
    public const int SoftwareSize = 512;

    readonly uint _colour;

    ShadowMap(int size, uint framebuffer, uint colour, Texture2D depth)
    {
        Size = size;
        Framebuffer = framebuffer;
        _colour = colour;
        Depth = depth;
    }

    /// <summary>Texels a side.</summary>
    public int Size { get; }

    public uint Framebuffer { get; }

    /// <summary>The depth texture the lit shader samples.</summary>
    public Texture2D Depth { get; }

    /// <summary>One texel in texture coordinates.</summary>
    public float Texel => 1f / Size;

    /// <summary>Makes a map of <paramref name="size"/> texels a side, or null (with the reason) when the GPU refuses the framebuffer.</summary>
    public static ShadowMap? Create(int size, out string? failure)
    {
        failure = null;
        var fbo = Rlgl.LoadFramebuffer();
        var depthId = Rlgl.LoadTextureDepth(size, size, false);
        if (!GlDriver.CompareOnSampling(depthId))
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(depthId);
            failure = "Shadows are off: the depth map cannot be set to compare";
            return null;
        }
        Rlgl.FramebufferAttach(fbo, depthId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var depth = new Texture2D { Id = depthId, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        if (Rlgl.FramebufferComplete(fbo)) return new ShadowMap(size, fbo, 0, depth);
        // Some GL 3.3 drivers want a colour target too; a one-channel one is the cheapest.
        var colour = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedGrayscale, 1);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(fbo)) return new ShadowMap(size, fbo, colour, depth);
        Rlgl.UnloadFramebuffer(fbo);
        Rlgl.UnloadTexture(colour);
        Rlgl.UnloadTexture(depthId);
        failure = "Shadows are off: the shadow framebuffer is not supported";
        return null;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        if (_colour != 0) Rlgl.UnloadTexture(_colour);
        Rlgl.UnloadTexture(Depth.Id);
    }
}
