using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Effects;

/// <summary>
/// What the game reaches for platform services: the current activity, which runs work on the main thread, shows toasts
/// and shares text. On the desktop the activity is the game's window.
/// </summary>
/// <remarks>Work posted from any thread runs at the start of the next frame, on the thread that runs the frames.</remarks>
public sealed class PlatformBridge : IRuntimeSystem
{
    /// <summary>Toasts are drawn above everything, ads included.</summary>
    public const int OverlayOrder = 20_000;

    readonly Runtime _runtime;
    readonly object _gate = new();
    readonly Queue<Toast> _waiting = new();
    readonly List<string> _shown = new();
    List<Action> _posted = new();
    List<Action> _running = new();
    double _currentSince;

    PlatformBridge(Runtime runtime, IClipboard clipboard)
    {
        _runtime = runtime;
        Clipboard = clipboard;
        CurrentActivity = new PlatformActivity(this);
    }

    /// <summary>
    /// The bridge of <paramref name="runtime"/>, added on first use with a <see cref="RecordedClipboard"/> until the
    /// window host sets the desktop's.
    /// </summary>
    public static PlatformBridge For(Runtime runtime)
    {
        var existing = runtime.System<PlatformBridge>();
        if (existing != null) return existing;
        var bridge = runtime.AddSystem(new PlatformBridge(runtime, new RecordedClipboard()));
        var holder = runtime.Scenes.Persistent.CreateObject("Platform Bridge");
        holder.AddComponent<ToastOverlay>().Bridge = bridge;
        return bridge;
    }

    /// <summary>The game's window.</summary>
    public PlatformActivity CurrentActivity { get; }

    /// <summary>Where shared text goes; the window host sets the desktop's clipboard.</summary>
    public IClipboard Clipboard { get; set; }

    /// <summary>The toast on screen now, or null.</summary>
    public Toast? CurrentToast { get; private set; }

    /// <summary>Seconds (unscaled) the current toast has been up.</summary>
    public float CurrentToastAge => (float)(_runtime.Clock.UnscaledTimeExact - _currentSince);

    /// <summary>The texts of every toast that has come on screen, oldest first.</summary>
    public IReadOnlyList<string> ToastsShown => _shown;

    internal void Post(Action task)
    {
        lock (_gate) _posted.Add(task);
    }

    internal void Enqueue(Toast toast)
    {
        lock (_gate) _waiting.Enqueue(toast);
    }

    void IRuntimeSystem.BeforeFrame()
    {
        RunPosted();
        AdvanceToasts();
    }

    void RunPosted()
    {
        lock (_gate) (_posted, _running) = (_running, _posted);
        for (var i = 0; i < _running.Count; i++)
        {
            try { _running[i](); }
            catch (Exception e) { _runtime.Log.Write($"Exception in a task run on the main thread: {e}"); }
        }
        _running.Clear();
    }

    void AdvanceToasts()
    {
        // Toasts keep time on the unscaled clock: a paused game still sees its toast go.
        if (CurrentToast != null && CurrentToastAge >= CurrentToast.Seconds) CurrentToast = null;
        if (CurrentToast != null) return;
        lock (_gate)
        {
            if (_waiting.Count == 0) return;
            CurrentToast = _waiting.Dequeue();
        }
        _currentSince = _runtime.Clock.UnscaledTimeExact;
        _shown.Add(CurrentToast.Text);
    }
}
