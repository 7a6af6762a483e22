/*
 * Times a ProgressStore in a temporary folder. Run first saves through TimeSaves and then reads
 * the same keys in LoadsPerSecond; this order matters, because the loads are meant to find stored
 * values. The store is disposed before the folder is deleted.
 */
using System.Diagnostics;
using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Bench;

/// <summary>Progress store figures: save latency (every save synced to disk) and load throughput.</summary>
public static class StoreBench
{
    const int Saves = 2000;
    const int Loads = 200_000;
    const int Keys = 64;

    /// <summary>Prints <c>store.save.p50</c>, <c>store.save.p99</c> and <c>store.loads_per_second</c>.</summary>
    public static void Run(TextWriter o)
    {
        var folder = Directory.CreateTempSubdirectory("pillarpark-bench-");
        try
        {
            using var store = new ProgressStore(folder.FullName, new Log { ToConsole = false });
            var keys = new string[Keys];
            for (var k = 0; k < Keys; k++) keys[k] = $"LEVEL{k + 1}_FIRST";
            var saves = TimeSaves(store, keys);
            o.WriteLine($"store.save.p50: {Percentile(saves, 0.50):F3} ms");
            o.WriteLine($"store.save.p99: {Percentile(saves, 0.99):F3} ms");
            o.WriteLine($"store.loads_per_second: {LoadsPerSecond(store, keys):F0} /s");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static double[] TimeSaves(ProgressStore store, string[] keys)
    {
        var milliseconds = new double[Saves];
        for (var i = 0; i < Saves; i++)
        {
            var start = Stopwatch.GetTimestamp();
            // Each of the 64 keys is written about 31 times, and always with a new value, so no
            // save repeats what is already stored.
            store.Save(keys[i % Keys], i);
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Percentile needs ascending times.
        Array.Sort(milliseconds);
        return milliseconds;
    }

    static double LoadsPerSecond(ProgressStore store, string[] keys)
    {
        var sum = 0L;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Loads; i++) sum += store.Load(keys[i % Keys], 0);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // Gives the sum a use, so the loop of loads can't be dropped as having no effect.
        GC.KeepAlive(sum);
        return Loads / seconds;
    }

    /// <summary>
    /// Nearest rank: for 2,000 times, 0.50 reads index 999 and 0.99 reads index 1979. A fraction of
    /// 0 would give index -1, so it must be above 0.
    /// </summary>
    static double Percentile(double[] sorted, double fraction) => sorted[(int)Math.Ceiling(fraction * sorted.Length) - 1];
}
