using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>Plays a clip once.</summary>
public sealed class SoundFeedback : IFeedbackEffect
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;

    public void Play(FeedbackSet set) => set.Runtime.Audio.PlayOneShot(Clip, Volume);
}
