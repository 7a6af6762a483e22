using PillarPark.Engine;

namespace PillarPark.Tweens;

/// <summary>
/// One running animation of a value from its start to an end over a duration, made by <see cref="TweenService"/>.
/// Settings chain: <c>service.Scale(t, 1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetId("pulse")</c>.
/// </summary>
/// <remarks>
/// A tween belongs to its <see cref="Target"/> object and is killed when that object is destroyed. The start value is
/// read when the tween first starts (after its delay), so a tween made now animates from wherever the value is then.
/// A tween that completes is removed from the service unless <see cref="SetAutoKill"/> says otherwise; keep such a
/// tween to rewind or restart it later. A killed tween ignores every call.
/// </remarks>
public abstract class Tween
{
    float _delayElapsed;
    float _elapsed;
    bool _started;
    Action? _onComplete;

    protected Tween(SceneObject target, float duration)
    {
        Target = target;
        Duration = duration < 0 ? 0 : duration;
    }

    /// <summary>The object the tween belongs to; destroying it kills the tween.</summary>
    public SceneObject Target { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay { get; private set; }
    /// <summary>The easing of each loop.</summary>
    public Ease Ease { get; private set; } = Easing.Default;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>What each loop does at its end.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Identifier for <see cref="TweenService.WithId(string, List{Tween})"/>, or null.</summary>
    public string? Id { get; private set; }

    /// <summary>Whether the tween advances on unscaled time (runs while the game is paused).</summary>
    public bool UnscaledTime { get; private set; }

    /// <summary>Whether the tween is killed when it completes (default true).</summary>
    public bool AutoKill { get; private set; } = true;

    /// <summary>Whether the tween advances with time (false while paused, rewound or done).</summary>
    public bool IsPlaying { get; private set; } = true;
    /// <summary>Whether the tween reached its end.</summary>
    public bool IsComplete { get; private set; }
    /// <summary>Whether the tween was killed (or removed after completing); it ignores every call.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Sets the easing.</summary>
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Sets the number of loops (-1 for endless) and what each loop does at its end.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween starts; rewinding waits again.</summary>
    public Tween SetDelay(float seconds) { Delay = Math.Max(0, seconds); return this; }

    /// <summary>Sets the identifier the tween can be found by.</summary>
    public Tween SetId(string? id) { Id = id; return this; }

    /// <summary>Runs on unscaled time, so the tween moves while the time scale is 0 (menus over a paused game).</summary>
    public Tween SetUnscaledTime(bool unscaled = true) { UnscaledTime = unscaled; return this; }

    /// <summary>Whether to remove the tween when it completes; keep it (false) to rewind or restart it later.</summary>
    public Tween SetAutoKill(bool autoKill) { AutoKill = autoKill; return this; }

    /// <summary>Adds a callback that runs each time the tween completes.</summary>
    public Tween OnComplete(Action callback) { _onComplete += callback; return this; }

    /// <summary>Plays from where the tween stands; a completed tween needs <see cref="Restart"/>.</summary>
    public void Play()
    {
        if (IsKilled || IsComplete) return;
        IsPlaying = true;
    }

    /// <summary>Stops the tween where it stands until played again.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Goes back to the start, delay included, restores the start value if the tween had started, and pauses.</summary>
    public void Rewind()
    {
        if (IsKilled) return;
        _elapsed = 0;
        _delayElapsed = 0;
        IsComplete = false;
        IsPlaying = false;
        if (_started) ApplyProgress(0);
    }

    /// <summary>Rewinds (delay included) and plays.</summary>
    public void Restart()
    {
        if (IsKilled) return;
        Rewind();
        IsPlaying = true;
    }

    /// <summary>Jumps to the end value and completes (an endless tween goes to the end of its current loop).</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete) return;
        EnsureStarted();
        if (Loops < 0) { ApplyProgress(LoopEnd(LoopIndex(_elapsed))); return; }
        _elapsed = Duration * Loops;
        Finish();
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end value.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete) Complete();
        IsKilled = true;
        IsPlaying = false;
    }

    /// <summary>Reads the value the tween starts from.</summary>
    protected abstract void CaptureStart();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (0 start, 1 end).</summary>
    protected abstract void Apply(float eased);

    internal void Advance(float seconds)
    {
        if (!IsPlaying || IsComplete || IsKilled) return;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += seconds;
            if (_delayElapsed < Delay) return;
            seconds = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        EnsureStarted();
        _elapsed += seconds;
        if (Loops > 0 && _elapsed >= Duration * Loops)
        {
            Finish();
            return;
        }
        var loop = LoopIndex(_elapsed);
        var local = Duration <= 0 ? 1 : (_elapsed - loop * Duration) / Duration;
        ApplyProgress(LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1 - local : local);
    }

    void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        CaptureStart();
    }

    int LoopIndex(float elapsed) => Duration <= 0 ? 0 : (int)(elapsed / Duration);

    float LoopEnd(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 0 : 1;

    void Finish()
    {
        ApplyProgress(LoopEnd(Loops - 1));
        IsComplete = true;
        IsPlaying = false;
        _onComplete?.Invoke();
        if (AutoKill) IsKilled = true;
    }

    void ApplyProgress(float t) => Apply(t <= 0 ? 0 : t >= 1 ? 1 : Easing.Evaluate(Ease, t));
}
