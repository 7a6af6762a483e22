/*
 * Starts the game from the command line and returns the process exit code. Main parses the
 * options, loads any input script, sets up the runtime and queues the first scene, then hands over
 * to the headless loop or the window. The runtime belongs to Main and is disposed after either
 * loop returns.
 */
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Rendering;

namespace PillarPark.Desktop;

static class Program
{
    const double ScreenshotSeconds = 3;

    /// <summary>
    /// Returns 2 for wrong options, an unreadable script or an unknown scene, 1 when no window
    /// opens, and 0 after help or a headless run.
    /// </summary>
    static int Main(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"pillarpark: {error}");
            Console.Error.WriteLine("Try 'pillarpark --help'.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        InputScript? script = null;
        if (options.Script != null)
        {
            // Loaded before the runtime exists, so a bad script ends the run before the log file
            // is opened.
            try { script = InputScript.Load(options.Script); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"pillarpark: --script: {e.Message}");
                return 2;
            }
        }
        using var runtime = new Runtime(seed: Environment.TickCount);
        var data = options.DataFolder();
        runtime.App.DataFolder = data;
        runtime.Log.OpenFile(Path.Combine(data, "pillarpark.log"));
        // The data folder, scene and level are set before Install, so they are in place when it
        // runs.
        runtime.App.Launch.Scene = options.Scene;
        runtime.App.Launch.Level = options.Level;
        GameSetup.Install(runtime);
        var scene = options.Scene ?? 0;
        // Asked only after Install, since the game registers its scenes during setup.
        if (!runtime.Scenes.Has(scene))
        {
            Console.Error.WriteLine($"pillarpark: --scene: no scene has build index {scene}");
            return 2;
        }
        runtime.Scenes.LoadAsync(scene);
        return options.Headless ? RunHeadless(runtime, options.Seconds, script) : RunWindow(runtime, options, script);
    }

    static int RunHeadless(Runtime runtime, double? seconds, InputScript? script)
    {
        var host = new HeadlessHost(runtime);
        // Time is the runtime's unscaled clock, not the wall clock. Without a limit, only a quit
        // request ends the loop.
        while (!runtime.App.QuitRequested && (seconds == null || runtime.Clock.UnscaledTime < seconds))
        {
            // Input due by now is fed before the frame that should see it.
            script?.Feed(runtime.Clock.UnscaledTime, runtime);
            host.Frames(1);
        }
        return 0;
    }

    static int RunWindow(Runtime runtime, CommandLine options, InputScript? script)
    {
        var (width, height) = options.Window ?? (WindowHost.Width, WindowHost.Height);
        using var host = WindowHost.Open(runtime, "Pillar Park", width: width, height: height);
        if (host == null) return 1;
        runtime.App.LaunchLinks = true;
        RaylibInput.LoadGamepadMappings(Path.Combine(runtime.App.DataFolder, "gamecontrollerdb.txt"), runtime.Log);
        // An explicit --seconds wins; a screenshot alone gives 3, and with neither the limit is
        // null.
        var seconds = options.Seconds ?? (options.Screenshot != null ? ScreenshotSeconds : null);
        return host.Run(seconds, options.Screenshot, script);
    }
}
