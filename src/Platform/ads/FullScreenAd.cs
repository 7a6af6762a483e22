using PillarPark.Engine;

namespace PillarPark.Ads;

/// <summary>An ad that covers the window while shown: an interstitial or a rewarded video. It shows once per load.</summary>
public abstract class FullScreenAd : Ad
{
    private protected FullScreenAd(AdNetwork network, string unitId) : base(network, unitId) { }

    /// <summary>The ad is opening on screen.</summary>
    public EventList Opening { get; } = new();

    /// <summary>The player closed the ad; the game is running again.</summary>
    public EventList Closed { get; } = new();

    /// <summary>Show was asked while the ad was not loaded or another ad was on screen.</summary>
    public EventList<AdError> FailedToShow { get; } = new();

    /// <summary>
    /// Puts the ad on screen. While it is there the game's time stands still and the ad takes the input; it leaves when the
    /// player closes it. An ad that is not loaded reports <see cref="FailedToShow"/> instead.
    /// </summary>
    public void Show() => Network.Present(this);
}
