namespace PillarPark.Bench;

/// <summary>What the bench parts share: timing a frame, a percentile of timings, and the game started at a level as the menu would.</summary>
static class BenchFigures
{
    /// <summary>Milliseconds <paramref name="frame"/> takes.</summary>
    public static double Time(Action frame)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        frame();
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Times each of <paramref name="frames"/> in turn, <paramref name="perRound"/> frames at a go for
    /// <paramref name="rounds"/> rounds, so a busy machine slows them all alike; one array of timings for each.
    /// </summary>
    public static double[][] Alternating(int rounds, int perRound, params Action[] frames)
    {
        var times = new double[frames.Length][];
        for (var f = 0; f < frames.Length; f++) times[f] = new double[rounds * perRound];
        for (var r = 0; r < rounds; r++)
            for (var f = 0; f < frames.Length; f++)
                for (var i = 0; i < perRound; i++) times[f][r * perRound + i] = Time(frames[f]);
        return times;
    }

    /// <summary>The timing below which <paramref name="share"/> of <paramref name="times"/> fall (0.5 the median).</summary>
    public static double Percentile(double[] times, double share)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    /// <summary>A quiet runtime with the game installed in <paramref name="data"/>, launched at a mode's level.</summary>
    public static Engine.Runtime StartAt(string data, int buildIndex, int level)
    {
        var runtime = new Engine.Runtime { Log = { ToConsole = false }, App = { DataFolder = data } };
        runtime.App.Launch.Scene = buildIndex;
        runtime.App.Launch.Level = level;
        Game.GameSetup.Install(runtime);
        return runtime;
    }
}
