namespace PillarPark.Bench;

/// <summary>What the bench parts share: a percentile of timings, and the game started at a level as the menu would.</summary>
static class BenchFigures
{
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
