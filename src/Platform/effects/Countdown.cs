using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Effects;

/// <summary>
/// A countdown of game time: it shows the time left as mm:ss, turns red in its last ten seconds and invokes
/// <see cref="Finished"/> once when it reaches zero. It stands still while the time scale is 0.
/// </summary>
/// <remarks>With a <see cref="Display"/> set, that text widget shows the time and its colour every frame.</remarks>
public sealed class Countdown : Component, IEveryFrame
{
    /// <summary>The last seconds in which the time is shown in <see cref="WarningColor"/>.</summary>
    public const float WarningSeconds = 10f;

    float _duration = 60f;
    // Kept in double: thousands of frame times added in float drift by whole hundredths.
    double _remaining = 60;
    int _shownSeconds = -1;
    string _shownText = "";

    // "00:00" to "09:59" made once, when the first countdown is, so the text changing each second allocates nothing.
    static readonly string[] Texts = MakeTexts(600);
    readonly string[] _texts = Texts;

    /// <summary>Seconds the countdown runs from; setting it while stopped also resets the time left.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            _duration = Math.Max(0, value);
            if (!IsRunning) _remaining = _duration;
        }
    }

    /// <summary>Seconds of game time left.</summary>
    public float Remaining => (float)_remaining;

    /// <summary>Whether the countdown is counting.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Invoked once when the countdown reaches zero.</summary>
    public EventList Finished { get; } = new();

    /// <summary>The text widget that shows the time, or null to show it nowhere.</summary>
    public Text? Display { get; set; }

    /// <summary>The colour of the shown time outside the last ten seconds.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>The colour of the shown time in the last ten seconds.</summary>
    public Color WarningColor { get; set; } = Color.Red;

    /// <summary>The time left as minutes and seconds, "mm:ss", rounded up so that "00:00" means finished.</summary>
    public string ShownText
    {
        get
        {
            var seconds = ShownSeconds;
            if (seconds == _shownSeconds) return _shownText;
            _shownSeconds = seconds;
            _shownText = seconds >= 0 && seconds < _texts.Length ? _texts[seconds] : Format(seconds);
            return _shownText;
        }
    }

    static string Format(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    static string[] MakeTexts(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++) texts[i] = Format(i);
        return texts;
    }

    /// <summary>The colour the time is shown in now.</summary>
    public Color ShownColor => ShownSeconds <= WarningSeconds ? WarningColor : TextColor;

    int ShownSeconds => (int)Math.Ceiling(_remaining - 1e-4);

    /// <summary>Starts counting from the full <see cref="Duration"/>.</summary>
    public void Start()
    {
        _remaining = _duration;
        IsRunning = true;
    }

    /// <summary>Counts on from <paramref name="seconds"/> left, whether it had finished or not.</summary>
    public void Resume(float seconds)
    {
        _remaining = Math.Max(0, seconds);
        IsRunning = _remaining > 0;
    }

    /// <summary>Stops counting; the time left stays shown and <see cref="Finished"/> is not invoked.</summary>
    public void Stop() => IsRunning = false;

    public void EveryFrame()
    {
        Count();
        if (Display == null || !Display.IsAlive) return;
        Display.Content = ShownText;
        Display.Color = ShownColor;
    }

    void Count()
    {
        if (!IsRunning) return;
        _remaining -= Runtime.Clock.FrameTime;
        if (_remaining > 0) return;
        _remaining = 0;
        IsRunning = false;
        Finished.Invoke();
    }
}
