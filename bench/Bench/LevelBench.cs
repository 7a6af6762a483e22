using System.Diagnostics;
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Bench;

/// <summary>
/// The hardest parking level (lane, ramp, deck and a tight bay) played with the camera following the car: frame time
/// headless and in a window, and the time from opening its scene to the first frame of play.
/// </summary>
public static class LevelBench
{
    const int Level = 12;
    const int Frames = 900;

    /// <summary>Prints <c>level.*</c> lines; the windowed ones need a display.</summary>
    public static void Run(TextWriter o)
    {
        var data = Directory.CreateTempSubdirectory("pp-bench-level").FullName;
        try
        {
            Headless(o, data);
            Windowed(o, data);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    static void Headless(TextWriter o, string data)
    {
        using var runtime = Start(data);
        var host = new HeadlessHost(runtime);
        var opened = Stopwatch.GetTimestamp();
        var load = runtime.Scenes.LoadAsync(BuildIndex.Parking);
        while (!load.IsDone) host.Frames(1);
        host.Frames(1);
        var live = Stopwatch.GetElapsedTime(opened).TotalMilliseconds;
        while (VehicleSystem.For(runtime).Player == null) host.Frames(1);
        var driving = Stopwatch.GetElapsedTime(opened).TotalMilliseconds;
        o.WriteLine($"level.scene_to_first_frame_headless: {live:F1} ms");
        o.WriteLine($"level.scene_to_car_headless: {driving:F1} ms");
        var times = Drive(runtime, () => host.Frames(1));
        o.WriteLine($"level.frame_headless_median: {Percentile(times, 0.5):F3} ms");
        o.WriteLine($"level.frame_headless_p99: {Percentile(times, 0.99):F3} ms");
    }

    static void Windowed(TextWriter o, string data)
    {
        using var runtime = Start(data);
        var opened = Stopwatch.GetTimestamp();
        var load = runtime.Scenes.LoadAsync(BuildIndex.Parking);
        using var host = WindowHost.Open(runtime, "Pillar Park level bench", sound: false);
        if (host == null)
        {
            Console.Error.WriteLine("level window bench skipped: no display (run under xvfb-run)");
            return;
        }
        while (!load.IsDone) host.Step();
        host.Step();
        o.WriteLine($"level.scene_to_first_frame_windowed: {Stopwatch.GetElapsedTime(opened).TotalMilliseconds:F1} ms");
        while (VehicleSystem.For(runtime).Player == null) host.Step();
        var times = Drive(runtime, () => host.Step());
        o.WriteLine($"level.frame_windowed_median: {Percentile(times, 0.5):F3} ms");
        o.WriteLine($"level.frame_windowed_p99: {Percentile(times, 0.99):F3} ms");
    }

    static Runtime Start(string data)
    {
        var runtime = new Runtime { Log = { ToConsole = false }, App = { DataFolder = data } };
        runtime.App.Launch.Scene = BuildIndex.Parking;
        runtime.App.Launch.Level = Level;
        GameSetup.Install(runtime);
        return runtime;
    }

    // Up the lane and the ramp on the gas, steering a little, as a player would.
    static double[] Drive(Runtime runtime, Action frame)
    {
        var input = runtime.Input.Synthetic;
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.45f);
        var times = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            if (i == 300) input.SetGamepadAxis(GamepadAxis.LeftX, 0.3f);
            if (i == 420) input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }

    static double Percentile(double[] times, double share)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }
}
