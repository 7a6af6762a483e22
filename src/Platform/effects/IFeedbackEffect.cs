namespace PillarPark.Effects;

/// <summary>One effect of a feedback set, played at the set's object.</summary>
public interface IFeedbackEffect
{
    void Play(FeedbackSet set);

    /// <summary>Makes ahead what playing needs, so that playing allocates nothing; a set calls it as it is created.</summary>
    void Prepare(FeedbackSet set) { }
}
