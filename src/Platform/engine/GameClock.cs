namespace PillarPark.Engine;

/// <summary>
/// Game time, unscaled time, the time scale and the fixed physics step. Owned by a <see cref="Runtime"/>.
/// </summary>
/// <remarks>Time scale 0 pauses: game time and frame time stand still and physics does not step.</remarks>
public sealed class GameClock
{
    internal const double Epsilon = 1e-6;
    float _timeScale = 1f;

    /// <summary>Length of one physics step in seconds of game time.</summary>
    public float FixedStep { get; set; } = 0.02f;

    /// <summary>At most this many physics steps run in one frame; time beyond that is dropped so a stall cannot snowball.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>The longest real frame the clock accepts; a minimised or stalled window does not make the world jump.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    /// <summary>Scale of game time; 0 pauses, 1 is normal.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds of this frame.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Unscaled seconds of this frame.</summary>
    public float UnscaledFrameTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float GameTime => (float)GameTimeExact;

    /// <summary>Unscaled seconds since the runtime started.</summary>
    public float UnscaledTime => (float)UnscaledTimeExact;

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; internal set; }

    /// <summary>
    /// Game time run past the last physics step, as a fraction of a step (0 to 1): where drawing stands between the
    /// last two physics poses.
    /// </summary>
    public float StepFraction => FixedStep <= 0 ? 0f : (float)Math.Clamp(Accumulator / FixedStep, 0, 1);

    internal double GameTimeExact { get; private set; }
    internal double UnscaledTimeExact { get; private set; }
    internal double Accumulator { get; private set; }

    internal void BeginFrame(double realSeconds)
    {
        var unscaled = Math.Clamp(realSeconds, 0, MaxFrameTime);
        UnscaledFrameTime = (float)unscaled;
        FrameTime = (float)(unscaled * _timeScale);
        UnscaledTimeExact += unscaled;
        GameTimeExact += unscaled * _timeScale;
        Accumulator += unscaled * _timeScale;
    }

    internal bool TakeStep(int stepsThisFrame)
    {
        if (Accumulator + Epsilon < FixedStep) return false;
        if (stepsThisFrame >= MaxStepsPerFrame)
        {
            Accumulator = 0;
            return false;
        }
        Accumulator -= FixedStep;
        if (Accumulator < 0) Accumulator = 0;
        return true;
    }

    internal void EndFrame() => FrameCount++;
}
