/*
 * Runs the ad showcase scene on its own timing and samples what is on screen at each stage.
 * Nothing is clicked, so the scene has to show and end each ad by itself, finishing with a toast
 * and normal game time.
 */
using PillarPark.Ads;
using PillarPark.Effects;

namespace PillarPark.Platform.Tests.Ads;

public sealed class AdShowcaseTests
{
    [Fact]
    public void Showcase_WalksThroughEveryBannerSize_TheFullScreenAds_AndAToast()
    {
        var f = new AdFixture();
        var bridge = PlatformBridge.For(f.Runtime);
        f.Runtime.Scenes.Register(0, "ads", AdShowcase.Builder());
        f.Host.Load(0);
        var banners = new List<BannerView>();
        // Lists the visible banners as size and position number, in the order the network reports
        // them.
        string Banners()
        {
            banners.Clear();
            f.Network.VisibleBanners(banners);
            return string.Join(", ", banners.Select(b => $"{b.Size} {(int)b.Position}"));
        }
        // The offset of 1.5 s puts the samples at 1.5, 4.5, 7.5, 10.5 and 13.5 s, away from the
        // changes between stages.
        f.Host.Seconds(1.5);
        Assert.Equal("Banner 2, Banner 3, Banner 4, Banner 5", Banners());
        f.Host.Seconds(3);
        Assert.Equal("MediumRectangle 6", Banners());
        f.Host.Seconds(3);
        Assert.Equal("IABBanner 1", Banners());
        f.Host.Seconds(3);
        Assert.Equal("SmartBanner 0", Banners());
        f.Host.Seconds(3);
        Assert.Equal("", Banners());
        Assert.IsType<InterstitialAd>(f.Network.OnScreen);
        f.Host.Seconds(7);
        Assert.IsType<RewardedAd>(f.Network.OnScreen);
        f.Host.Seconds(12);
        Assert.Null(f.Network.OnScreen);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.NotNull(bridge.CurrentToast);
    }
}
