using System.Diagnostics;
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Bench;

/// <summary>
/// The hardest chase level with its opponents alive: logic and physics per frame headless, the windowed frame at
/// 1280x720 and 1920x1080, and the heap per frame (headless and in the window) while the opponents drive, ram and a
/// wreck burns.
/// </summary>
public static class ChaseBench
{
    const int Frames = 900;

    /// <summary>Prints <c>chase.*</c> lines; the windowed ones need a display.</summary>
    public static void Run(TextWriter o)
    {
        var data = Directory.CreateTempSubdirectory("pp-bench-chase").FullName;
        try
        {
            Headless(TextWriter.Null, data);
            Headless(o, data);
            Windowed(o, data, 1280, 720);
            Windowed(o, data, 1920, 1080);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    static int Hardest(Runtime runtime) => runtime.Resources.CountNumbered(BuildIndex.Folder(BuildIndex.CarChase)!, "Level");

    static void Headless(TextWriter o, string data)
    {
        using var runtime = Start(data);
        var host = new HeadlessHost(runtime);
        var load = runtime.Scenes.LoadAsync(BuildIndex.CarChase);
        while (!load.IsDone) host.Frames(1);
        var manager = Ready(runtime, () => host.Frames(1));
        // A first lap grows what grows once (lists of the first rams and effects), as a player's first minute would.
        Drive(runtime, () => host.Frames(1), out _, out _);
        var times = Drive(runtime, () => host.Frames(1), out var bytes, out var rams);
        o.WriteLine($"chase.level: {ZEL_Constants.CurrentlySelectedLevel} ({manager.SpawnedCars} opponents alive, a wreck burning, {rams} rams in {Frames} frames)");
        o.WriteLine($"chase.logic_physics_frame_median: {BenchFigures.Percentile(times, 0.5):F3} ms");
        o.WriteLine($"chase.logic_physics_frame_p99: {BenchFigures.Percentile(times, 0.99):F3} ms");
        o.WriteLine($"chase.heap_per_frame: {bytes / (double)Frames:F1} bytes");
    }

    static void Windowed(TextWriter o, string data, int width, int height)
    {
        using var runtime = Start(data);
        var load = runtime.Scenes.LoadAsync(BuildIndex.CarChase);
        using var host = WindowHost.Open(runtime, "Pillar Park chase bench", sound: false, width, height);
        if (host == null)
        {
            Console.Error.WriteLine("chase window bench skipped: no display (run under xvfb-run)");
            return;
        }
        while (!load.IsDone) host.Step();
        Ready(runtime, () => host.Step());
        var times = Drive(runtime, () => host.Step(), out var bytes, out _);
        o.WriteLine($"chase.frame_{width}x{height}_median: {BenchFigures.Percentile(times, 0.5):F3} ms");
        o.WriteLine($"chase.frame_{width}x{height}_p99: {BenchFigures.Percentile(times, 0.99):F3} ms");
        o.WriteLine($"chase.frame_{width}x{height}_heap_per_frame: {bytes / (double)Frames:F1} bytes");
        // Where it goes: the game's frame (logic, physics, routines) or the renderer's drawing, as the level bench splits it.
        long game = 0, draw = 0;
        for (var i = 0; i < Frames; i++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            runtime.Frame(1.0 / 60.0);
            var middle = GC.GetAllocatedBytesForCurrentThread();
            host.Renderer.Draw();
            game += middle - start;
            draw += GC.GetAllocatedBytesForCurrentThread() - middle;
        }
        o.WriteLine($"chase.frame_{width}x{height}_heap_per_frame_game: {game / (double)Frames:F1} bytes");
        o.WriteLine($"chase.frame_{width}x{height}_heap_per_frame_renderer: {draw / (double)Frames:F1} bytes");
    }

    static Runtime Start(string data)
    {
        var runtime = new Runtime { Log = { ToConsole = false }, App = { DataFolder = data } };
        GameSetup.Install(runtime);
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = Hardest(runtime);
        ZEL_Constants.ModesNumber = BuildIndex.CarChase;
        return runtime;
    }

    // Every opponent the level keeps alive at once is in, one wreck burns, and the rest are made too tough to die in
    // the window, so it measures driving, ramming and burning, not the spawning of replacements.
    static ZEL_VHX_GamePlayManger Ready(Runtime runtime, Action frame)
    {
        ZEL_VHX_GamePlayManger? manager = null;
        bool Full() => (manager = ZEL_VHX_GamePlayManger.instance) is { zEL_CarChaseLevel: { } level } m
                       && m.SpawnedCars == level.ActiveNumberOfChasingCars && Fresh(m);
        while (!Full()) frame();
        manager!.Opponents[0].ApplyDamage(100000);
        while (!Full()) frame();
        foreach (var opponent in manager.Opponents)
        {
            if (opponent.Destoyed) continue;
            opponent.InitialHealth = opponent.CurrentHealth = 1e6f;
        }
        for (var i = 0; i < 120; i++) frame();
        return manager;
    }

    static bool Fresh(ZEL_VHX_GamePlayManger m)
    {
        foreach (var o in m.Opponents)
            if (!o.Destoyed && o.CurrentHealth <= 0) return false;
        return true;
    }

    // The player circles slowly, so the opponents catch it and ram it again and again.
    static double[] Drive(Runtime runtime, Action frame, out long bytes, out int rams)
    {
        var input = runtime.Input.Synthetic;
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.35f);
        input.SetGamepadAxis(GamepadAxis.LeftX, 0.6f);
        var opponents = ZEL_VHX_GamePlayManger.instance!.Opponents;
        var health = new float[opponents.Count];
        for (var i = 0; i < health.Length; i++) health[i] = opponents[i].CurrentHealth;
        var times = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        rams = 0;
        for (var i = 0; i < health.Length && i < opponents.Count; i++)
            if (!opponents[i].Destoyed) rams += (int)MathF.Round((health[i] - opponents[i].CurrentHealth) / ZEL_VHX_AI_Car_Controller.RamDamage);
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        return times;
    }

}
