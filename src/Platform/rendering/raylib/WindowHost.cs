using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// The desktop window around a runtime: 1280x720 unless asked otherwise, resizable down to 800x600, with the runtime's <see cref="DisplaySettings"/> (F11
/// flips borderless full screen), Esc left to the game. Each step reads the devices, runs one frame of the runtime, feeds the sound device and draws.
/// </summary>
/// <remarks>Open it on the main thread; the window library is not thread-safe.</remarks>
public sealed class WindowHost : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The smallest window every screen is laid out for.</summary>
    public const int MinWidth = 800, MinHeight = 600;

    bool _stepped;
    bool _disposed;

    /// <summary>
    /// When set, each step advances the game by this many seconds instead of the time the last frame took, so a
    /// measured drive goes the same way however fast the machine draws it.
    /// </summary>
    public double? FixedStep { get; set; }
    readonly DisplaySettings _display;
    bool _borderless;
    bool _vsync = true;

    WindowHost(Runtime runtime)
    {
        Runtime = runtime;
        Renderer = new RaylibRenderer(runtime);
        _display = DisplaySettings.For(runtime);
    }

    public Runtime Runtime { get; }
    public RaylibRenderer Renderer { get; }

    /// <summary>Opens the window, or returns null after one log line when there is no display.</summary>
    /// <param name="sound">Whether to open the sound device (a machine without one runs silent).</param>
    /// <param name="width">Width of the window in pixels.</param>
    /// <param name="height">Height of the window in pixels.</param>
    public static WindowHost? Open(Runtime runtime, string title, bool sound = true, int width = Width, int height = Height)
    {
        width = Math.Max(width, MinWidth);
        height = Math.Max(height, MinHeight);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            runtime.Log.Write("No display: the window cannot be opened");
            return null;
        }
        // The log carries the game's own lines; the library speaks only of errors.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // A software rasteriser spends as long on four samples a pixel as on the rest of the scene: it draws with one.
        // The library only adds window flags, so a hidden plain window asks the driver first, and a GPU gets a second,
        // visible one with samples; the player never sees the first.
        if (!Create(title, ConfigFlags.HiddenWindow, width, height))
        {
            runtime.Log.Write("No display: the window could not be opened");
            return null;
        }
        if (GlDriver.IsSoftware()) runtime.Log.Write("Software OpenGL: the window is drawn without multisampling");
        else
        {
            Raylib.CloseWindow();
            if (!Create(title, ConfigFlags.Msaa4xHint, width, height))
            {
                runtime.Log.Write("No display: the window could not be opened");
                return null;
            }
        }
        // Set flags stay set, so the kept window (first or second) is hidden until here.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        runtime.Headless = false;
        CodeWarmUp.Start(PhysicsWorld.EngineAssembly);
        runtime.Input.AddSource(new RaylibInput());
        if (sound) runtime.Audio.UseOutput(RaylibAudio.Open());
        // Only a window has the desktop's clipboard and the pad's motors; headless runs keep their records.
        PlatformBridge.For(runtime).Clipboard = new RaylibClipboard();
        Haptics.For(runtime).Output = new RaylibRumble();
        return new WindowHost(runtime);
    }

    static bool Create(string title, ConfigFlags samples, int width, int height)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | samples);
        Raylib.InitWindow(width, height, title);
        return Raylib.IsWindowReady();
    }

    /// <summary>
    /// Runs one frame and draws it; with <paramref name="screenshot"/> the picture is saved there.
    /// False once the window is closed or the game asked to quit.
    /// </summary>
    public bool Step(string? screenshot = null)
    {
        if (Raylib.WindowShouldClose() || Runtime.App.QuitRequested) return false;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) _display.Borderless = !_display.Borderless;
        ApplyDisplay();
        // The library measures the previous frame; the clock clamps long ones.
        Runtime.Frame(FixedStep ?? (_stepped ? Raylib.GetFrameTime() : 1.0 / 60.0));
        _stepped = true;
        Runtime.Audio.Output?.Pump();
        var saved = Renderer.Draw(screenshot);
        // A minimised window gets no vsync to wait on; do not spin.
        if (Raylib.IsWindowMinimized()) Raylib.WaitTime(0.05);
        return saved;
    }

    void ApplyDisplay()
    {
        if (_display.Borderless != _borderless)
        {
            _borderless = _display.Borderless;
            Raylib.ToggleBorderlessWindowed();
        }
        if (_display.VSync == _vsync) return;
        _vsync = _display.VSync;
        if (_vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>
    /// Runs until the window closes or the game quits, or for <paramref name="seconds"/> of unscaled time, then saves
    /// <paramref name="screenshot"/> if given. Returns the exit code: 0, or 1 when the screenshot could not be written.
    /// </summary>
    public int Run(double? seconds = null, string? screenshot = null, InputScript? script = null)
    {
        while (true)
        {
            var now = Runtime.Clock.UnscaledTime;
            var due = seconds.HasValue && now >= seconds.Value;
            script?.Feed(now, Runtime);
            if (!due)
            {
                if (!Step()) return 0;
                continue;
            }
            if (screenshot == null) return 0;
            return Step(screenshot) ? 0 : 1;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Renderer.Dispose();
        Raylib.CloseWindow();
    }
}
