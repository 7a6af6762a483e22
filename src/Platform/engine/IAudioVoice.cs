namespace PillarPark.Engine;

/// <summary>A playing (or ready) sound of an <see cref="IAudioOutput"/>.</summary>
public interface IAudioVoice : IDisposable
{
    void Play(bool loop);
    void Stop();
    bool IsPlaying { get; }
    float Volume { set; }
    float Pitch { set; }
}
