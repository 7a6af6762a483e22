namespace PillarPark.Engine;

/// <summary>A sound device. The window host provides one; without it the game runs silent.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Plays a clip once at a volume from 0 to 1 (already scaled by the listener volume).</summary>
    void PlayOnce(AudioClip clip, float volume);

    /// <summary>Makes a voice that can loop a clip with changing pitch and volume.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called once per frame so streaming voices can be fed.</summary>
    void Pump();
}
