namespace PillarPark.Engine;

/// <summary>
/// Runs a runtime without a window on a manual clock: every frame adds exactly <see cref="FrameLength"/> seconds, so
/// runs repeat exactly and go as fast as the machine allows.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Runtime runtime, double frameLength = 1.0 / 60.0)
    {
        Runtime = runtime;
        FrameLength = frameLength;
        runtime.Headless = true;
    }

    public Runtime Runtime { get; }
    public double FrameLength { get; set; }

    /// <summary>Synthetic input of the runtime.</summary>
    public SyntheticInput Input => Runtime.Input.Synthetic;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Frames(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(FrameLength);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of host time (rounded to whole frames).</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameLength));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, checking before each frame; fails with
    /// <paramref name="what"/> after <paramref name="maxFrames"/>. Returns the number of frames run.
    /// </summary>
    public int Until(Func<bool> condition, int maxFrames = 6000, string what = "condition")
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            if (i == maxFrames) break;
            Runtime.Frame(FrameLength);
        }
        throw new TimeoutException($"{what} not reached within {maxFrames} frames");
    }

    /// <summary>Loads a scene through the asynchronous path and runs frames until it is live.</summary>
    public Scene Load(int buildIndex)
    {
        var load = Runtime.Scenes.LoadAsync(buildIndex);
        Until(() => load.IsDone, 600, $"scene {buildIndex} live");
        return load.Scene;
    }
}
