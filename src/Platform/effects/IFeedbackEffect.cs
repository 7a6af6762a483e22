namespace PillarPark.Effects;

/// <summary>One effect of a feedback set, played at the set's object.</summary>
public interface IFeedbackEffect
{
    void Play(FeedbackSet set);
}
