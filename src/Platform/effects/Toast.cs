namespace PillarPark.Effects;

/// <summary>A short line shown near the bottom of the window for a moment; toasts shown together follow one another.</summary>
public sealed class Toast
{
    Toast(PlatformActivity activity, string text, ToastLength length)
    {
        Activity = activity;
        Text = text;
        Length = length;
    }

    /// <summary>The activity that shows it.</summary>
    public PlatformActivity Activity { get; }

    /// <summary>The line shown.</summary>
    public string Text { get; }

    /// <summary>How long it stays.</summary>
    public ToastLength Length { get; }

    /// <summary>Seconds the toast stays on screen.</summary>
    public float Seconds => Length == ToastLength.Long ? 3.5f : 2f;

    /// <summary>Makes a toast for <paramref name="activity"/>; call <see cref="Show"/> to put it up.</summary>
    public static Toast MakeText(PlatformActivity activity, string text, ToastLength length)
    {
        ArgumentNullException.ThrowIfNull(activity);
        return new Toast(activity, text ?? "", length);
    }

    /// <summary>Queues the toast; it appears after the toasts before it. Safe from any thread.</summary>
    public void Show() => Activity.Bridge.Enqueue(this);
}
