/*
 * Times whole frames of an otherwise empty runtime filled with objects on a grid, some of which
 * carry a Spinner. Run creates them, lets unmeasured frames pass, and then records each frame's
 * time and the bytes allocated over all measured frames.
 */
using System.Diagnostics;
using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Bench;

/// <summary>The headless frame: its cost with 2,000 scene objects of which 500 have a per-frame call, and its heap allocation.</summary>
public static class RuntimeBench
{
    const int Objects = 2000;
    const int PerFrame = 500;
    const int WarmUp = 300;
    const int Measured = 5000;

    /// <summary>
    /// Gives a frame real but small work: a turn about the up axis scaled by the frame time.
    /// </summary>
    sealed class Spinner : Component, IEveryFrame
    {
        public void EveryFrame() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(WorldAxes.Up, Runtime.Clock.FrameTime);
    }

    /// <summary>Prints <c>runtime.frame</c>, <c>runtime.frame.p99</c> and <c>runtime.heap_per_frame</c>.</summary>
    public static void Run(TextWriter o)
    {
        using var runtime = new Runtime { Log = { ToConsole = false } };
        var host = new HeadlessHost(runtime);
        for (var i = 0; i < Objects; i++)
        {
            var x = runtime.CreateObject($"object {i}");
            x.Transform.Position = new Vector3(i % 50, 0, i / 50);
            // 2000 / 500 is 4, so objects 0, 4, 8 and so on get one, 500 in all. PerFrame must
            // divide Objects evenly for the count to be exact.
            if (i % (Objects / PerFrame) == 0) x.AddComponent<Spinner>();
        }
        host.Frames(WarmUp);

        var times = new double[Measured];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(host.FrameLength);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Measured;
        Array.Sort(times);
        o.WriteLine($"runtime.frame ({Objects} objects, {runtime.EveryFrameCount} per frame): {times[Measured / 2]:F4} ms");
        // Index 4950 of the 5,000 sorted times.
        o.WriteLine($"runtime.frame.p99: {times[Measured * 99 / 100]:F4} ms");
        o.WriteLine($"runtime.heap_per_frame: {perFrame:F1} bytes");
    }
}
