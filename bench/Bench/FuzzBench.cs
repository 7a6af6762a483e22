using System.Diagnostics;
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Vehicles;

namespace PillarPark.Bench;

/// <summary>
/// Mutated level files, each played as the player would open it: the parking scene loads the file and either builds
/// the level, with a car to drive, or sends the player home. Counts what slipped through.
/// </summary>
public static class FuzzBench
{
    const int Seed = 2026;
    const int FramesToSettle = 600;
    static readonly int[] Modes = [BuildIndex.Parking, BuildIndex.ReverseParking, BuildIndex.CarChase, BuildIndex.OpenWorld, BuildIndex.CreativeParking];

    /// <summary>Prints <c>fuzz.level_files</c>: files tried, exceptions that escaped, levels not sent home, worst build time.</summary>
    public static void Run(TextWriter o, int files = 2000)
    {
        var data = Directory.CreateTempSubdirectory("pp-fuzz").FullName;
        var resources = Path.Combine(data, "Resources");
        try
        {
            using var runtime = new Runtime(seed: Seed, new Log { ToConsole = false }) { App = { DataFolder = data } };
            // Each mode's files, to be opened in that mode's own scene.
            var modes = new List<int>();
            var shipped = new List<string>();
            foreach (var mode in Modes)
            {
                var folder = Path.Combine(runtime.Resources.Root, BuildIndex.Folder(mode)!);
                if (!Directory.Exists(folder)) continue;
                Directory.CreateDirectory(Path.Combine(resources, BuildIndex.Folder(mode)!));
                foreach (var file in Directory.GetFiles(folder, "*.json"))
                {
                    modes.Add(mode);
                    shipped.Add(File.ReadAllText(file));
                }
            }
            runtime.Resources.Root = resources;
            GameSetup.Install(runtime);
            var host = new HeadlessHost(runtime);
            var fuzzer = new LevelFuzzer(shipped, Seed);
            int escaped = 0, notSentHome = 0, built = 0, home = 0;
            var worst = 0.0;
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < files; i++)
            {
                var text = fuzzer.Next(out var from);
                var mode = modes[from];
                var level = Path.Combine(resources, BuildIndex.Folder(mode)!, "Level (1).json");
                File.WriteAllText(level, text);
                worst = Math.Max(worst, BuildTime(runtime, level, text));
                var (outcome, exceptions) = Play(runtime, host, mode);
                escaped += exceptions;
                switch (outcome)
                {
                    case Outcome.Built: built++; break;
                    case Outcome.SentHome: home++; break;
                    default: notSentHome++; break;
                }
            }
            o.WriteLine($"fuzz.level_files (seed {Seed}, {Stopwatch.GetElapsedTime(started).TotalSeconds:F0} s): {files} files tried, " +
                        $"{escaped} exceptions escaped, {notSentHome} levels not sent home, worst build {worst:F0} ms " +
                        $"({built} built and driven, {home} sent home)");
        }
        finally
        {
            SharedState.Reset();
            Directory.Delete(data, true);
        }
    }

    enum Outcome { Built, SentHome, Stuck }

    /// <summary>Milliseconds to read the file and build its level into the live scene (taken away again at once).</summary>
    static double BuildTime(Runtime runtime, string file, string text)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            if (LevelFile.Read(file, text, runtime) is { } template && LevelFile.Place(runtime, template, file) is { } root)
                runtime.DestroyImmediate(root);
        }
        catch (Exception)
        {
            // Counted where it matters: when the game itself opens the file.
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Opens level 1 of <paramref name="mode"/> and waits for its built level (with a car, where the mode starts with one), or for the menu.</summary>
    static (Outcome, int Exceptions) Play(Runtime runtime, HeadlessHost host, int mode)
    {
        SharedState.Reset();
        ZEL_Constants.testMode = false;
        ZEL_Constants.ShowFakeLoading = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        ZEL_Constants.ModesNumber = mode;
        runtime.Log.Clear();
        var exceptions = 0;
        var outcome = Outcome.Stuck;
        try
        {
            var load = runtime.Scenes.LoadAsync(mode);
            var entered = false;
            for (var f = 0; f < FramesToSettle; f++)
            {
                host.Frames(1);
                var scene = runtime.Scenes.Active.BuildIndex;
                // Creative parking lays the road before the car comes.
                var needsCar = mode != BuildIndex.CreativeParking;
                if (runtime.Scenes.Active == load.Scene) entered = true;
                if (entered && scene == BuildIndex.Menu) { outcome = Outcome.SentHome; break; }
                if (entered && runtime.Find("Level (1)") != null && (!needsCar || VehicleSystem.For(runtime).Player != null)) { outcome = Outcome.Built; break; }
            }
        }
        catch (Exception)
        {
            exceptions++;
        }
        foreach (var line in runtime.Log.Lines)
            if (line.StartsWith("Exception in", StringComparison.Ordinal)) exceptions++;
        return (outcome, exceptions);
    }
}
