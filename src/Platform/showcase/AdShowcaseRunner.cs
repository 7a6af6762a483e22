/*
 * Turns the unscaled time since the first frame into a stage number and, when that number changes,
 * destroys the ads of the stage before and begins the next. `FirstFrame` has to run before
 * `EveryFrame`, because it sets the network, bridge and start time that the stages rely on. Ads
 * join one list as they are made, and that list is emptied at a stage change and when the
 * component is destroyed.
 */
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Ads;

/// <summary>Runs the stages of <see cref="AdShowcase"/> with the network's test units, which fill at once.</summary>
public sealed class AdShowcaseRunner : Component, IEveryFrame
{
    readonly List<Ad> _ads = new();
    AdNetwork? _network;
    PlatformBridge? _bridge;
    double _start;
    /// <summary>
    /// -1 equals no stage, so the first `EveryFrame` sees a change and begins stage 0.
    /// </summary>
    int _stage = -1;

    protected internal override void FirstFrame()
    {
        _network = AdNetwork.For(Runtime);
        // The showcase shows each kind of ad within seconds, so it does without the network's pacing.
        _network.Settings.FirstInterstitialAfter = 0;
        _network.Settings.InterstitialSpacing = 0;
        _bridge = PlatformBridge.For(Runtime);
        _start = Runtime.Clock.UnscaledTimeExact;
    }

    public void EveryFrame()
    {
        var starts = AdShowcase.StageStarts;
        // The last entry is the length of a round, so the remainder starts the stages over: 34.5
        // seconds in, with a length of 33, elapsed is 1.5 and stage 0 is due again.
        var elapsed = (Runtime.Clock.UnscaledTimeExact - _start) % starts[^1];
        // Climbs to the latest stage whose start has passed, and stops short of the last entry,
        // which is no stage. At 13 seconds the starts up to 12 have passed and 17 has not, which
        // gives stage 4.
        var stage = 0;
        while (stage + 1 < starts.Length - 1 && elapsed >= starts[stage + 1]) stage++;
        if (stage == _stage) return;
        _stage = stage;
        Clear();
        Begin(stage);
    }

    protected override void Destroyed() => Clear();

    void Clear()
    {
        foreach (var ad in _ads) ad.Destroy();
        _ads.Clear();
    }

    void Begin(int stage)
    {
        switch (stage)
        {
            case 0:
                Banner(BannerSize.Banner, BannerPosition.TopLeft);
                Banner(BannerSize.Banner, BannerPosition.TopRight);
                Banner(BannerSize.Banner, BannerPosition.BottomLeft);
                Banner(BannerSize.Banner, BannerPosition.BottomRight);
                break;
            case 1: Banner(BannerSize.MediumRectangle, BannerPosition.Center); break;
            case 2: Banner(BannerSize.IABBanner, BannerPosition.Bottom); break;
            case 3: Banner(BannerSize.SmartBanner, BannerPosition.Top); break;
            case 4: FullScreen(new InterstitialAd(_network!, AdNetwork.TestInterstitialUnit)); break;
            case 5: FullScreen(new RewardedAd(_network!, AdNetwork.TestRewardedUnit)); break;
            default:
                var activity = _bridge!.CurrentActivity;
                // The toast is not added to the ad list, so `Clear` does not touch it.
                activity.RunOnUiThread(() => Toast.MakeText(activity, "Toasts show a short line here", ToastLength.Long).Show());
                break;
        }
    }

    void Banner(BannerSize size, BannerPosition position)
    {
        var banner = new BannerView(_network!, AdNetwork.TestBannerUnit, size, position);
        banner.Load(new AdRequest());
        _ads.Add(banner);
    }

    void FullScreen(FullScreenAd ad)
    {
        // Subscribed before loading, since a unit that fills at once could otherwise raise the
        // event with nobody listening.
        ad.Loaded.Add(ad.Show);
        ad.Load(new AdRequest());
        _ads.Add(ad);
    }
}
