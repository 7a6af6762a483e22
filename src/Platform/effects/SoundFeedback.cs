using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>Plays a clip once.</summary>
public sealed class SoundFeedback : IFeedbackEffect
{
    /// <summary>The clip; none plays nothing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume, 0 to 1, under the listener's.</summary>
    public float Volume { get; set; } = 1f;

    public void Play(FeedbackSet set) => set.Runtime.Audio.PlayOneShot(Clip, Volume);
}
