using PillarPark.Engine;

namespace PillarPark.Ads;

/// <summary>
/// A rewarded video: it counts down with a skip control, and only a video watched until the count runs out earns the
/// reward.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>Makes a rewarded ad for <paramref name="unitId"/>; load it before showing.</summary>
    public RewardedAd(AdNetwork network, string unitId) : base(network, unitId) { }

    /// <summary>The video ran to its end; raised once per showing, before <see cref="FullScreenAd.Closed"/>.</summary>
    public EventList UserEarnedReward { get; } = new();
}
