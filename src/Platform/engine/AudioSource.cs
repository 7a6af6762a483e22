namespace PillarPark.Engine;

/// <summary>A sound on a scene object: a clip that can loop, with volume and pitch (an engine note, tyre squeal).</summary>
public sealed class AudioSource : Component, IEveryFrame
{
    IAudioVoice? _voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; } = true;
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the source has been told to play and has not stopped.</summary>
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        if (Clip == null || Runtime.Audio.Output == null) return;
        _voice ??= Runtime.Audio.Output.CreateVoice(Clip);
        Apply();
        _voice.Play(Loop);
    }

    public void Stop()
    {
        IsPlaying = false;
        _voice?.Stop();
    }

    protected override void Enabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void Disabled() => _voice?.Stop();

    protected override void Destroyed()
    {
        _voice?.Dispose();
        _voice = null;
    }

    public void EveryFrame()
    {
        if (_voice == null) return;
        Apply();
        if (!Loop && IsPlaying && !_voice.IsPlaying) IsPlaying = false;
    }

    void Apply()
    {
        if (_voice == null) return;
        // Paused games fall silent rather than freezing a note.
        var paused = Runtime.Clock.TimeScale == 0;
        _voice.Volume = paused ? 0 : Volume * Runtime.Audio.ListenerVolume;
        _voice.Pitch = Math.Max(0.05f, Pitch);
    }
}
