/*
 * Checks how an ad load ends: filled, failed with a message, or dropped with its scene. Each test
 * sets the network's fill rate and latency, calls Load, runs frames and reads the fixture's
 * journal, where callbacks are written in order. Results come only while frames run, so a test
 * that forgets to step the host sees nothing. Test units ignore the rate and latency, which is why
 * tests of those settings use another unit name.
 */
using PillarPark.Ads;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Ads;

public sealed class AdLoadTests
{
    readonly AdFixture _f = new();

    /// <summary>
    /// The kinds match the labels the fixture writes to its journal, so a theory can build the
    /// expected entry from its own argument. Any other kind gives a rewarded ad.
    /// </summary>
    Ad Make(string kind, string unit) => kind switch
    {
        "banner" => _f.Banner(unit),
        "interstitial" => _f.Interstitial(unit),
        _ => _f.Rewarded(unit),
    };

    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void Load_ReportsFailureWithMessage_AfterLatency_WhenNetworkSetToFail(string kind)
    {
        _f.Network.Settings.FillRate = 0;
        _f.Network.Settings.LoadSeconds = 0.8f;
        var ad = Make(kind, "app/real-unit");
        ad.Load(new AdRequest());
        // At 0.7 s the 0.8 s latency is still running; the next 0.2 s brings the total to 0.9 s
        // and the answer with it.
        _f.Host.Seconds(0.7);
        Assert.Empty(_f.Journal);
        Assert.Equal(AdState.Loading, ad.State);
        _f.Host.Seconds(0.2);
        Assert.Equal([$"{kind} failed to load: No fill: the network had no ad for this request"], _f.Journal);
        Assert.False(ad.IsLoaded);
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void RealUnit_FillsAfterLatency_WhenFillIsFull(string kind)
    {
        _f.Network.Settings.LoadSeconds = 0.5f;
        var ad = Make(kind, "app/real-unit");
        ad.Load(new AdRequest());
        _f.Host.Until(() => ad.IsLoaded, 60, "fill");
        // The load starts at the beginning of the run, so the clock itself measures the latency,
        // with a little room for whole frames.
        Assert.InRange(_f.Runtime.Clock.UnscaledTime, 0.49f, 0.52f);
        Assert.Equal([$"{kind} loaded"], _f.Journal);
        Assert.NotNull(ad.Creative);
    }

    [Fact]
    public void TestUnits_FillOnTheNextFrame_WhateverTheSettings()
    {
        _f.Network.Settings.FillRate = 0;
        _f.Network.Settings.LoadSeconds = 30;
        Ad[] ads = [_f.Banner(), _f.Interstitial(), _f.Rewarded()];
        foreach (var ad in ads) ad.Load(new AdRequest());
        // Nothing may be reported inside Load itself, even for units that fill at once.
        Assert.Empty(_f.Journal);
        _f.Host.Frames(1);
        Assert.Equal(["banner loaded", "interstitial loaded", "rewarded loaded"], _f.Journal);
    }

    [Fact]
    public void Callbacks_ArriveInAFrame_OnTheThreadThatRunsFrames_NeverInsideLoad()
    {
        var ad = _f.Interstitial();
        // No managed thread has the id -1, so the value shows that the callback has not run yet.
        var thread = -1;
        ad.Loaded.Add(() => thread = Environment.CurrentManagedThreadId);
        ad.Load(new AdRequest());
        Assert.Equal(-1, thread);
        _f.Host.Frames(1);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void FillRate_IsAShareOfLoads()
    {
        _f.Network.Settings.FillRate = 0.5f;
        _f.Network.Settings.LoadSeconds = 0;
        var filled = 0;
        for (var i = 0; i < 200; i++)
        {
            var ad = _f.Interstitial("app/real-unit");
            ad.Load(new AdRequest());
            _f.Host.Frames(1);
            if (ad.IsLoaded) filled++;
        }
        // With independent draws, 200 loads at 0.5 give about 100 fills with a deviation near 7,
        // so these bounds lie some four deviations out.
        Assert.InRange(filled, 70, 130);
    }

    [Fact]
    public void MissingUnit_FailsWithMessage()
    {
        var ad = _f.Interstitial("");
        ad.Load(new AdRequest());
        _f.Host.Until(() => _f.Journal.Count > 0, 120, "the load answered");
        Assert.Equal(["interstitial failed to load: No ad unit identifier was given"], _f.Journal);
    }

    [Fact]
    public void HeadlessRun_IsNotServed_UnlessATestAsks()
    {
        // The fixture turns this on for the other tests.
        _f.Network.Settings.ServeInHeadless = false;
        var ad = _f.Interstitial();
        ad.Load(new AdRequest());
        _f.Host.Frames(1);
        Assert.Equal(["interstitial failed to load: Ads are not served in runs without a window"], _f.Journal);
        // Showing an ad that failed to load must neither take the screen nor stop game time.
        ad.Show();
        _f.Host.Frames(1);
        Assert.Null(_f.Network.OnScreen);
        Assert.Equal(1f, _f.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void SceneLoad_DropsTheOldScenesAds_AndTheirPendingResults()
    {
        _f.Runtime.Scenes.Register(0, "next", _ => []);
        var banner = _f.Loaded(_f.Banner());
        _f.Network.Settings.LoadSeconds = 0.5f;
        var pending = _f.Interstitial("app/real-unit");
        pending.Load(new AdRequest());
        _f.Journal.Clear();
        _f.Host.Load(0);
        // Waits past the 0.5 s latency, so a result that outlived its scene would have reached the
        // journal by now.
        _f.Host.Seconds(1);
        var visible = new List<BannerView>();
        _f.Network.VisibleBanners(visible);
        Assert.Empty(visible);
        Assert.Empty(_f.Journal);
        Assert.Equal(AdState.Dropped, banner.State);
        Assert.Equal(AdState.Dropped, pending.State);
    }
}
