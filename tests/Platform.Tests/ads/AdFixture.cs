using System.Numerics;
using PillarPark.Ads;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Effects;

namespace PillarPark.Platform.Tests.Ads;

/// <summary>A headless runtime with the ad network served, and a journal of every callback of the ads it makes.</summary>
sealed class AdFixture
{
    public AdFixture()
    {
        Runtime.Log.ToConsole = false;
        Host = new HeadlessHost(Runtime);
        Network = AdNetwork.For(Runtime);
        Network.Settings.ServeInHeadless = true;
        // Pacing has its own test; the others show interstitials back to back.
        Network.Settings.FirstInterstitialAfter = 0;
        Network.Settings.InterstitialSpacing = 0;
    }

    public Runtime Runtime { get; } = new();
    public HeadlessHost Host { get; }
    public AdNetwork Network { get; }
    public List<string> Journal { get; } = new();
    public Vector2 Window => Runtime.Input.WindowSize;

    public InterstitialAd Interstitial(string unit = AdNetwork.TestInterstitialUnit) => Watch(new InterstitialAd(Network, unit), "interstitial");

    public RewardedAd Rewarded(string unit = AdNetwork.TestRewardedUnit)
    {
        var ad = Watch(new RewardedAd(Network, unit), "rewarded");
        ad.UserEarnedReward.Add(() => Journal.Add("rewarded earned"));
        return ad;
    }

    public BannerView Banner(string unit = AdNetwork.TestBannerUnit, BannerSize size = BannerSize.Banner,
        BannerPosition position = BannerPosition.Top) => Watch(new BannerView(Network, unit, size, position), "banner");

    T Watch<T>(T ad, string label) where T : Ad
    {
        ad.Loaded.Add(() => Journal.Add($"{label} loaded"));
        ad.FailedToLoad.Add(e => Journal.Add($"{label} failed to load: {e.Message}"));
        if (ad is FullScreenAd f)
        {
            f.Opening.Add(() => Journal.Add($"{label} opening"));
            f.Closed.Add(() => Journal.Add($"{label} closed"));
            f.FailedToShow.Add(e => Journal.Add($"{label} failed to show: {e.Message}"));
        }
        return ad;
    }

    /// <summary>Loads a test-unit ad and runs the frame that delivers its fill.</summary>
    public T Loaded<T>(T ad) where T : Ad
    {
        ad.Load(new AdRequest());
        Host.Frames(1);
        Assert.True(ad.IsLoaded, "a test unit fills on the next frame");
        return ad;
    }

    /// <summary>Clicks the close (or skip) control of the ad on screen and runs the frames that deliver the result.</summary>
    public void ClickControl(bool skip)
    {
        Host.Input.Click(AdScreen.ControlRect(Window, skip).Center);
        Host.Frames(2);
    }

    /// <summary>What the overlay draws now.</summary>
    public RecordingSurface Draw()
    {
        var surface = new RecordingSurface(Window);
        Runtime.FindComponent<AdOverlay>()!.OverlayDraw(surface);
        return surface;
    }
}
