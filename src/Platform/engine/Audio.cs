namespace PillarPark.Engine;

/// <summary>
/// The listener volume and one-shot clips. Without a device (tests, --headless, a machine with no sound card) every
/// call is accepted and nothing is heard.
/// </summary>
public sealed class Audio : IDisposable
{
    readonly Log _log;
    float _volume = 1f;

    internal Audio(Log log) => _log = log;

    /// <summary>The device, or null when silent.</summary>
    public IAudioOutput? Output { get; private set; }

    /// <summary>Master volume of the listener, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Clips played once so far (also when silent), for tests.</summary>
    public int OneShotsPlayed { get; private set; }

    /// <summary>The last clip played once, for tests.</summary>
    public AudioClip? LastOneShot { get; private set; }

    /// <summary>Uses <paramref name="output"/> as the device; null makes the game silent with one log line.</summary>
    public void UseOutput(IAudioOutput? output)
    {
        Output = output;
        if (output == null) _log.Write("No audio device: running silent");
    }

    /// <summary>Plays a clip once.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        OneShotsPlayed++;
        LastOneShot = clip;
        Output?.PlayOnce(clip, Math.Clamp(volume, 0f, 1f) * _volume);
    }

    public void Dispose()
    {
        Output?.Dispose();
        Output = null;
    }
}
