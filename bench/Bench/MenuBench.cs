/*
 * Takes two kinds of figure: start-up time from fresh processes, and frame cost inside this one.
 * For start-up, Run launches this same executable several times with StartChildArgument, which
 * Main routes to RunStartChild; the child prints a single number that StartChild reads back from
 * its standard output. Frames then builds one game and measures the start screen and the showroom
 * in turn. Each game gets its own temporary data folder, deleted once its runtime is disposed.
 */
using System.Diagnostics;
using System.Globalization;
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Screens;
using PillarPark.Storage;

namespace PillarPark.Bench;

/// <summary>
/// The menu: how soon a freshly started game shows its start screen when the simulated loading is skipped, and what a
/// frame of the menu costs on the start screen and in the showroom, headless.
/// </summary>
public static class MenuBench
{
    /// <summary>The argument that makes the bench executable a fresh game process for one start-up measurement.</summary>
    public const string StartChildArgument = "--menu-start-child";

    const int Starts = 5;
    const int WarmUp = 120;
    const int Measured = 2000;

    /// <summary>
    /// Prints <c>menu.start_screen_from_process_start</c> (median of fresh processes), <c>menu.frame</c>,
    /// <c>menu.frame.p99</c> and <c>menu.heap_per_frame</c> on the start screen, and <c>menu.showroom_frame</c>.
    /// </summary>
    public static void Run(TextWriter o)
    {
        var starts = new List<double>();
        // A start that fails yields null and is left out, so the median may rest on fewer than
        // five; with none at all the line is not printed.
        for (var i = 0; i < Starts; i++)
            if (StartChild() is { } ms) starts.Add(ms);
        if (starts.Count > 0)
        {
            starts.Sort();
            // With five values this is the third smallest; with four it is the upper of the middle
            // two.
            o.WriteLine($"menu.start_screen_from_process_start (headless, loading skipped, median of {starts.Count}): {starts[starts.Count / 2]:F0} ms");
        }
        Frames(o);
    }

    /// <summary>In the child process: starts the game, skips the simulated loading and prints the milliseconds since the process began.</summary>
    public static int RunStartChild(TextWriter o)
    {
        var data = Directory.CreateTempSubdirectory("pp-menu-start").FullName;
        try
        {
            // The privacy key is saved, and this store disposed, before the game's runtime exists.
            // Both logs stay off the console because the parent parses the whole output as one
            // number.
            using (var store = new ProgressStore(data, new Log { ToConsole = false })) store.Save(ProgressKeys.PRIVACYPOLICY, true);
            using var runtime = new Runtime(seed: 1, new Log { ToConsole = false });
            runtime.App.DataFolder = data;
            GameSetup.Install(runtime);
            var host = new HeadlessHost(runtime);
            var load = runtime.Scenes.LoadAsync(BuildIndex.Menu);
            host.Until(() => load.IsDone, 600, "menu live");
            // The menu manager is taken from its static instance, so the scene must have finished
            // loading first.
            ZEL_MenuManager.instance!.SkipFakeLoading();
            var screens = ScreenManager.For(runtime);
            host.Until(() => screens.IsShown("Start", "Menu"), 60, "start screen");
            host.Frames(1);
            // Counted from the operating system's start time for the process, so runtime start-up
            // and compilation are included.
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            o.WriteLine(since.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture));
            return 0;
        }
        finally
        {
            // The runtime is declared inside the try, so it is disposed before its folder goes.
            Directory.Delete(data, true);
        }
    }

    static double? StartChild()
    {
        var self = Environment.ProcessPath;
        if (self == null) return null;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is dotnet itself, which needs the assembly's path
        // ahead of the argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(MenuBench).Assembly.Location);
        start.ArgumentList.Add(StartChildArgument);
        using var child = Process.Start(start);
        if (child == null) return null;
        // Reading to the end comes before waiting; the other way round, a child that filled the
        // pipe would block and never exit.
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0 && double.TryParse(output.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }

    static void Frames(TextWriter o)
    {
        var data = Directory.CreateTempSubdirectory("pp-menu-bench").FullName;
        try
        {
            using var runtime = new Runtime(seed: 1, new Log { ToConsole = false });
            runtime.App.DataFolder = data;
            GameSetup.Install(runtime);
            // Saved through the game's own store after Install, but before the menu scene loads.
            GameServices.For(runtime).Store.Save(ProgressKeys.PRIVACYPOLICY, true);
            var host = new HeadlessHost(runtime);
            host.Load(BuildIndex.Menu);
            ZEL_MenuManager.instance!.SkipFakeLoading();
            host.Seconds(2);
            var (median, p99, heap) = Measure(runtime, host);
            o.WriteLine($"menu.frame (start screen): {median:F4} ms");
            o.WriteLine($"menu.frame.p99: {p99:F4} ms");
            o.WriteLine($"menu.heap_per_frame: {heap:F1} bytes");

            var screens = ScreenManager.For(runtime);
            screens.Show("ObjectSelection", "Menu");
            screens.Hide("Start", "Menu");
            (median, p99, _) = Measure(runtime, host);
            o.WriteLine($"menu.showroom_frame (turntable turning): {median:F4} ms");
            o.WriteLine($"menu.showroom_frame.p99: {p99:F4} ms");
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Runs the warm-up frames untimed, then times each frame by itself. The heap figure is the
    /// mean for this thread alone.
    /// </summary>
    static (double Median, double P99, double Heap) Measure(Runtime runtime, HeadlessHost host)
    {
        host.Frames(WarmUp);
        // Made before the allocation counter is read, so the array does not count towards the
        // frames.
        var times = new double[Measured];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            // Calls the runtime directly, which keeps the host's own loop out of the timing.
            runtime.Frame(host.FrameLength);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var heap = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Measured;
        Array.Sort(times);
        // Of 2000 sorted times these are indexes 1000 and 1980, so 20 frames are at or above the
        // p99.
        return (times[Measured / 2], times[Measured * 99 / 100], heap);
    }
}
