namespace PillarPark.Engine;

/// <summary>
/// The window's settings as the player chose them: borderless full screen or a window, vsync, and the frame-time
/// counter. The window host applies a change on its next frame; headless runs keep the values and show nothing.
/// </summary>
public sealed class DisplaySettings : IRuntimeSystem
{
    bool _borderless;
    bool _vsync = true;
    bool _showFrameTime;

    DisplaySettings() { }

    /// <summary>The display settings of <paramref name="runtime"/>, added on first use.</summary>
    public static DisplaySettings For(Runtime runtime) => runtime.System<DisplaySettings>() ?? runtime.AddSystem(new DisplaySettings());

    /// <summary>Runs after any setting changes (F11 included), so the change can be kept.</summary>
    public EventList Changed { get; } = new();

    /// <summary>Borderless full screen on the window's monitor (F11 flips it) rather than a window.</summary>
    public bool Borderless
    {
        get => _borderless;
        set => Set(ref _borderless, value);
    }

    /// <summary>Frames wait for the monitor's refresh.</summary>
    public bool VSync
    {
        get => _vsync;
        set => Set(ref _vsync, value);
    }

    /// <summary>A small counter of the frame time and rate in the window's corner.</summary>
    public bool ShowFrameTime
    {
        get => _showFrameTime;
        set => Set(ref _showFrameTime, value);
    }

    void Set(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        Changed.Invoke();
    }
}
