using System.Numerics;
using Raylib_cs;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>One depth map seen from the sun, covering a square around what the camera looks at.</summary>
sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>Texels a side on a GPU.</summary>
    public const int FullSize = 2048;

    /// <summary>Texels a side on a software rasteriser.</summary>
    public const int SoftwareSize = 1024;

    const float DepthReach = 150f;
    const int SnapTexels = 32;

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

    /// <summary>
    /// The sun's view-projection for drawing (GL depth) and for culling (depth 0 to 1), centred ahead of the camera
    /// and snapped to whole texels so shadow edges do not crawl as the camera moves.
    /// </summary>
    public (Matrix4x4 Draw, Matrix4x4 Cull) Fit(Camera camera, SunLight sun)
    {
        var dir = Vector3.Normalize(sun.Transform.Forward);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : WorldAxes.Up;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        var radius = Math.Max(1f, sun.ShadowDistance);
        var forward = camera.Transform.Forward;
        var centre = camera.Transform.Position + forward * (radius * 0.6f);
        var c = Vector3.Transform(centre, view);
        // Whole texels keep edges from crawling; whole blocks of them keep the light still for a few metres of
        // driving, so the kept map of what stands still stays good and only moving cars are drawn again.
        var step = 2f * radius / Size * SnapTexels;
        c.X = MathF.Round(c.X / step) * step;
        c.Y = MathF.Round(c.Y / step) * step;
        c.Z = MathF.Round(c.Z / step) * step;
        float l = c.X - radius, r = c.X + radius, b = c.Y - radius, t = c.Y + radius;
        float n = -c.Z - DepthReach, f = -c.Z + DepthReach;
        var draw = new Matrix4x4(
            2 / (r - l), 0, 0, 0,
            0, 2 / (t - b), 0, 0,
            0, 0, -2 / (f - n), 0,
            -(r + l) / (r - l), -(t + b) / (t - b), -(f + n) / (f - n), 1);
        var cull = Matrix4x4.CreateOrthographicOffCenter(l, r, b, t, n, f);
        return (view * draw, view * cull);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        if (_colour != 0) Rlgl.UnloadTexture(_colour);
        Rlgl.UnloadTexture(Depth.Id);
    }
}
