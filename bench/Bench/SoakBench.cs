using System.Diagnostics;
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Game;

namespace PillarPark.Bench;

/// <summary>
/// An hour of random input, headless and as fast as the machine goes: once from the menu, once in the parking levels
/// (back into a level whenever the game goes home). The live heap after a forced collection at minute 60 over the
/// same at minute 10 shows whether anything piles up.
/// </summary>
public static class SoakBench
{
    const double FrameSeconds = 1.0 / 60;
    static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.G, Key.Tab];
    static readonly Key[] Pedals = [Key.W, Key.A, Key.S, Key.D];

    /// <summary>Prints <c>soak.heap_growth.menu</c> and <c>soak.heap_growth.level</c>, with the scenes and exceptions seen.</summary>
    public static void Run(TextWriter o, int minutes = 60)
    {
        Soak(o, "menu", inLevel: false, minutes);
        Soak(o, "level", inLevel: true, minutes);
    }

    static void Soak(TextWriter o, string name, bool inLevel, int minutes)
    {
        var data = Directory.CreateTempSubdirectory("pp-soak").FullName;
        var random = new Random(11);
        var scenes = new List<WeakReference>();
        long atTen = 0, atEnd = 0;
        var started = Stopwatch.GetTimestamp();
        var exceptions = 0;
        long playing = 0;
        try
        {
            using var runtime = new Runtime(seed: 11, new Log { ToConsole = false }) { App = { DataFolder = data } };
            if (inLevel)
            {
                runtime.App.Launch.Scene = BuildIndex.Parking;
                runtime.App.Launch.Level = 1;
            }
            GameSetup.Install(runtime);
            var host = new HeadlessHost(runtime, FrameSeconds);
            host.Input.SetWindowSize(new Vector2(1920, 1080));
            host.Load(inLevel ? BuildIndex.Parking : BuildIndex.Menu);
            var frames = (long)(minutes * 60 / FrameSeconds);
            var tenMinutes = (long)(Math.Min(10, minutes / 6.0) * 60 / FrameSeconds);
            Scene? seen = null;
            // Each reading is the lowest of those taken every half minute over the five minutes before it, in the scene
            // the soak began in: the heap swings by a couple of megabytes with what is on screen, and only what stays
            // counts.
            var home = inLevel ? BuildIndex.Parking : BuildIndex.Menu;
            var window = (long)(300 / FrameSeconds);
            var every = (long)(30 / FrameSeconds);
            for (long f = 1; f <= frames; f++)
            {
                Poke(host, random);
                host.Frames(1);
                if (runtime.Clock.TimeScale > 0 && runtime.Scenes.Active.BuildIndex != BuildIndex.Menu) playing++;
                if (runtime.Scenes.Active != seen)
                {
                    seen = runtime.Scenes.Active;
                    scenes.Add(new WeakReference(seen));
                    if (inLevel && seen.BuildIndex == BuildIndex.Menu) BackIntoALevel(runtime, random);
                }
                foreach (var line in runtime.Log.Lines)
                    if (line.StartsWith("Exception in", StringComparison.Ordinal)) exceptions++;
                runtime.Log.Clear();
                if (f % every != 0 || runtime.Scenes.Active.BuildIndex != home || runtime.Scenes.Pending != null) continue;
                if (f > tenMinutes - window && f <= tenMinutes) atTen = Lowest(atTen, LiveHeap());
                if (f > frames - window) atEnd = Lowest(atEnd, LiveHeap());
            }
            if (atTen == 0 || atEnd == 0) throw new InvalidOperationException($"the {name} soak never came back to where it began");
            var alive = 0;
            foreach (var s in scenes)
                if (s.IsAlive && s.Target != runtime.Scenes.Active) alive++;
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            o.WriteLine($"soak.heap_growth.{name} (live heap after collection, minute {minutes} over minute {minutes / 6.0:0.#}, " +
                        $"{minutes} min of random input in {seconds:F0} s): {(double)atEnd / atTen:F3} ({atTen / 1e6:F1} MB to {atEnd / 1e6:F1} MB)");
            o.WriteLine($"soak.scenes.{name}: {scenes.Count} scenes entered, {alive} replaced ones still reachable, {100.0 * playing / frames:F0} % of the time in a level");
            o.WriteLine($"soak.exceptions.{name}: {exceptions}");
        }
        finally
        {
            SharedState.Reset();
            Directory.Delete(data, true);
        }
    }

    /// <summary>Now and then a click, a key, a pedal, a drag or the wheel, anywhere.</summary>
    static void Poke(HeadlessHost host, Random random)
    {
        var input = host.Input;
        var roll = random.NextDouble();
        Vector2 Anywhere() => new(random.Next(1920), random.Next(1080));
        if (roll < 0.03) input.Click(Anywhere());
        else if (roll < 0.04) input.Tap(Keys[random.Next(Keys.Length)]);
        else if (roll < 0.07)
        {
            var pedal = Pedals[random.Next(Pedals.Length)];
            if (random.Next(2) == 0) input.Press(pedal);
            else input.Release(pedal);
        }
        else if (roll < 0.075)
        {
            input.MovePointer(Anywhere());
            input.SetPointer(true);
            input.MovePointer(Anywhere());
            input.SetPointer(false);
        }
        else if (roll < 0.078) input.Scroll(random.Next(-3, 4));
    }

    /// <summary>The player picks another parking level from the menu.</summary>
    static void BackIntoALevel(Runtime runtime, Random random)
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.ModesNumber = 1;
        ZEL_Constants.CurrentlySelectedLevel = 1 + random.Next(runtime.Resources.CountNumbered(BuildIndex.Folder(BuildIndex.Parking)!, "Level"));
        runtime.Scenes.LoadAsync(BuildIndex.Parking).AllowActivation = true;
    }

    static long Lowest(long kept, long reading) => kept == 0 ? reading : Math.Min(kept, reading);

    static long LiveHeap()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
