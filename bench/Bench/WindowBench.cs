/*
 * Compares the time of a full windowed frame of the demo scene with that of a bare frame, and
 * prints the median of each, their ratio and the demo's heap use. Both sides are warmed up, then
 * timed in turns of 20 frames until each has 400 samples. Without a display it prints no figures
 * and returns normally.
 */
using System.Diagnostics;
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Rendering;

namespace PillarPark.Bench;

/// <summary>The windowed frame of the demo scene beside a bare window-library frame drawing the same shapes.</summary>
public static class WindowBench
{
    const int WarmUp = 60;
    const int Rounds = 20;
    const int PerRound = 20;

    /// <summary>Prints <c>window.demo_frame</c>, <c>window.bare_frame</c>, their ratio and the heap per frame; needs a display.</summary>
    public static void Run(TextWriter o)
    {
        using var runtime = new Runtime { Log = { ToConsole = false } };
        GameSetup.Install(runtime);
        runtime.Scenes.LoadAsync(BuildIndex.Demo);
        using var host = WindowHost.Open(runtime, "Pillar Park bench", sound: false);
        if (host == null)
        {
            Console.Error.WriteLine("window bench skipped: no display (run under xvfb-run)");
            return;
        }
        Action step = () => host.Step();
        for (var i = 0; i < WarmUp; i++) step();
        // Made after the window is open and, as the last using, disposed before the host and the
        // runtime.
        using var bare = new BareRaylibFrame(runtime);
        for (var i = 0; i < WarmUp; i++) bare.Draw();

        // Alternating rounds, so a busy machine slows both sides alike.
        var demo = new double[Rounds * PerRound];
        var baseline = new double[Rounds * PerRound];
        long heap = 0;
        for (var r = 0; r < Rounds; r++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            // Sample i of round r goes to r * 20 + i, so round 3, frame 5 fills slot 65.
            for (var i = 0; i < PerRound; i++) demo[r * PerRound + i] = BenchFigures.Time(step);
            // Taken before the baseline loop, so what that loop allocates, such as the delegate
            // for bare.Draw, stays out of the total.
            heap += GC.GetAllocatedBytesForCurrentThread() - allocated;
            for (var i = 0; i < PerRound; i++) baseline[r * PerRound + i] = BenchFigures.Time(bare.Draw);
        }
        var d = Median(demo);
        var b = Median(baseline);
        o.WriteLine($"window.demo_frame: {d:F3} ms");
        o.WriteLine($"window.bare_frame: {b:F3} ms");
        o.WriteLine($"window.demo_over_bare: {d / b:F2} x");
        o.WriteLine($"window.heap_per_frame: {heap / (double)demo.Length:F1} bytes");
    }

    /// <summary>
    /// Sorts the caller's array in place, so sample order is lost. With 400 samples it returns
    /// index 200, the upper of the two middle values; an empty array would throw.
    /// </summary>
    static double Median(double[] times)
    {
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
