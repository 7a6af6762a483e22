namespace PillarPark.Effects;

/// <summary>
/// The game's window as the platform bridge offers it: the place to run work on the main thread, show toasts and share.
/// </summary>
public sealed class PlatformActivity
{
    internal PlatformActivity(PlatformBridge bridge) => Bridge = bridge;

    internal PlatformBridge Bridge { get; }

    /// <summary>
    /// Runs <paramref name="task"/> on the main thread at the start of the next frame. Safe from any thread; a task that
    /// throws is logged and the others still run.
    /// </summary>
    public void RunOnUiThread(Action task)
    {
        ArgumentNullException.ThrowIfNull(task);
        Bridge.Post(task);
    }

    /// <summary>Shares <paramref name="message"/>: the desktop puts it on the clipboard and says so in a toast.</summary>
    public void Share(string message)
    {
        Bridge.Clipboard.SetText(message ?? "");
        Toast.MakeText(this, "Copied to the clipboard", ToastLength.Short).Show();
    }
}
