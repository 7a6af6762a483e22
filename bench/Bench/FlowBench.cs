using System.Diagnostics;
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Screens;

namespace PillarPark.Bench;

/// <summary>
/// The scene switch of "next" and "restart": from showing "Loading" in a parking level to the first frame of the
/// reloaded scene, with the simulated wait off, in the headless game.
/// </summary>
public static class FlowBench
{
    const int Switches = 9;
    const double FrameAt60Hz = 1000.0 / 60.0;

    /// <summary>
    /// Prints <c>flow.scene_switch</c> (the work of the frames, median), <c>flow.scene_switch.frames</c> and
    /// <c>flow.scene_switch.at_60hz</c> (each frame taking at least one refresh of a 60 Hz display).
    /// </summary>
    public static void Run(TextWriter o)
    {
        var data = Directory.CreateTempSubdirectory("pp-flow-bench").FullName;
        var log = new Log { ToConsole = false };
        try
        {
            using var runtime = new Runtime(seed: 3, log);
            runtime.App.DataFolder = data;
            GameSetup.Install(runtime);
            var host = new HeadlessHost(runtime);
            // As the menu leaves it: the level loader places the chosen level's file.
            ZEL_Constants.testMode = false;
            ZEL_Constants.ShowFakeLoading = false;
            ZEL_Constants.CurrentlySelectedLevel = 1;
            host.Load(BuildIndex.Parking);
            host.Seconds(1);

            var work = new double[Switches];
            var visible = new double[Switches];
            var frames = 0;
            for (var i = 0; i < Switches; i++)
            {
                (work[i], visible[i], frames) = Switch(runtime, host);
                host.Seconds(0.5);
            }
            Array.Sort(work);
            Array.Sort(visible);
            o.WriteLine($"flow.scene_switch (Loading shown to the new scene's first frame, median of {Switches}): {work[Switches / 2]:F2} ms");
            o.WriteLine($"flow.scene_switch.frames: {frames} frames");
            o.WriteLine($"flow.scene_switch.at_60hz: {visible[Switches / 2]:F1} ms");
        }
        finally
        {
            SharedState.Reset();
            Directory.Delete(data, true);
        }
    }

    static (double Work, double At60Hz, int Frames) Switch(Runtime runtime, HeadlessHost host)
    {
        var old = runtime.Scenes.Active;
        var work = 0.0;
        var at60 = 0.0;
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        ZEL_Constants.ModeSceneIndex = old.BuildIndex;
        ScreenManager.For(runtime).Show("Loading", "Menu");
        work += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // The frame that activates the new scene also runs its components' first frames.
        while (runtime.Scenes.Active == old)
        {
            var frame = Stopwatch.GetTimestamp();
            host.Frames(1);
            var ms = Stopwatch.GetElapsedTime(frame).TotalMilliseconds;
            work += ms;
            at60 += Math.Max(ms, FrameAt60Hz);
            frames++;
        }
        return (work, at60, frames);
    }
}
