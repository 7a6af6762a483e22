using System.Diagnostics;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// Milliseconds the renderer spent on each part of its frames, for the bench. While it is given to the renderer every
/// part waits for the GPU to finish, so the parts add up to a frame a little slower than one drawn without it.
/// </summary>
public sealed class FrameParts
{
    long _mark;

    /// <summary>Frames measured.</summary>
    public int Frames { get; private set; }

    public double Shadows { get; private set; }
    public double Opaque { get; private set; }

    /// <summary>The sky behind everything; fog is worked out with each surface in the opaque part.</summary>
    public double Sky { get; private set; }

    /// <summary>Blended surfaces, sprites and highlights.</summary>
    public double Transparent { get; private set; }

    /// <summary>Screen drawers and overlays: the interface.</summary>
    public double Interface { get; private set; }

    /// <summary>Frames whose shadow map was drawn from every caster.</summary>
    public int WholeShadowMaps { get; private set; }

    /// <summary>Frames whose shadow map was the kept one with only the moving casters drawn over it.</summary>
    public int MoverShadowMaps { get; private set; }

    /// <summary>Showing the picture (the buffer swap).</summary>
    public double Present { get; private set; }

    internal void Begin()
    {
        Frames++;
        _mark = Stopwatch.GetTimestamp();
    }

    internal void CountShadowMap(bool whole)
    {
        if (whole) WholeShadowMaps++;
        else MoverShadowMaps++;
    }

    internal void EndShadows() => Shadows += Lap();
    internal void EndOpaque() => Opaque += Lap();
    internal void EndSky() => Sky += Lap();
    internal void EndTransparent() => Transparent += Lap();
    internal void EndInterface() => Interface += Lap();
    internal void EndPresent() => Present += Lap();

    double Lap()
    {
        Rlgl.DrawRenderBatchActive();
        GlDriver.Finish();
        var now = Stopwatch.GetTimestamp();
        var ms = Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
        return ms;
    }
}
