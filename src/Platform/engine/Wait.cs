namespace PillarPark.Engine;

/// <summary>
/// What a timed routine yields to wait. Yielding null waits one frame. A wait starts afresh each time it is yielded, so
/// a routine that waits in a loop can yield one wait again and again rather than make one per pass.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of scaled game time (stands still while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Waits <paramref name="seconds"/> of unscaled time.</summary>
    public static Wait RealSeconds(float seconds) => new RealTimeSeconds(seconds);

    /// <summary>Waits <paramref name="frames"/> frames.</summary>
    public static Wait Frames(int frames) => new FrameCount(frames);

    /// <summary>Waits until <paramref name="condition"/> holds; tested once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    internal abstract void Begin(GameClock clock);
    internal abstract bool Done(GameClock clock);

    sealed class GameSeconds(float seconds) : Wait
    {
        double _until;
        internal override void Begin(GameClock clock) => _until = clock.GameTimeExact + seconds;
        internal override bool Done(GameClock clock) => clock.GameTimeExact >= _until - GameClock.Epsilon;
    }

    sealed class RealTimeSeconds(float seconds) : Wait
    {
        double _until;
        internal override void Begin(GameClock clock) => _until = clock.UnscaledTimeExact + seconds;
        internal override bool Done(GameClock clock) => clock.UnscaledTimeExact >= _until - GameClock.Epsilon;
    }

    sealed class FrameCount(int frames) : Wait
    {
        long _until;
        internal override void Begin(GameClock clock) => _until = clock.FrameCount + frames;
        internal override bool Done(GameClock clock) => clock.FrameCount >= _until;
    }

    sealed class Condition(Func<bool> condition) : Wait
    {
        internal override void Begin(GameClock clock) { }
        internal override bool Done(GameClock clock) => condition();
    }
}
