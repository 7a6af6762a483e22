/*
 * Drives the ad manager through a headless game with a simulated ad network, covering banners,
 * interstitials, rewarded ads, toasts and sharing. A test usually calls ServeAds first, then
 * enters a scene, which brings up the manager, and steps frames until a state or log line appears.
 * Most progress is read by counting log lines that must match in full, so rewording a logged
 * message breaks these tests. The manager is reached through a static instance that changes with
 * the scene.
 */
using PillarPark.Ads;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Game.Tests.Flow;

namespace PillarPark.Game.Tests.Ads;

public sealed class AdvertisementTests : IDisposable
{
    const int TestModeScene = 5;
    readonly FlowScenes _game = new();

    public AdvertisementTests()
    {
        // Field initializers run before this body, so the game and its runtime already exist when
        // the flag is set and the scene registered.
        ZEL_Constants.ShowFakeLoading = false;
        _game.Runtime.Scenes.Register(TestModeScene, "Test mode", TestModeBuild);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, so after a scene switch it gives the new manager; a test that needs
    /// the old one must keep its own reference.
    /// </summary>
    ZEL_Advertisement Ads => ZEL_Advertisement.instance!;

    /// <summary>
    /// As an iterator, this runs none of its body at registration; the objects appear only when a
    /// scene load steps through it.
    /// </summary>
    static IEnumerable<float> TestModeBuild(Scene scene)
    {
        scene.CreateObject("Event Manager").AddComponent<ZEL_EventManager>();
        AdvertisementBuilder.Add(scene, testMode: true);
        yield return 1f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestMode_UsesTheTestUnits_AndShowsTheMenuBannerFromTheStart(bool testMode)
    {
        // Must come before the scene is entered, because without it the manager's requests fail,
        // as the failed-load test shows.
        _game.ServeAds();
        _game.Enter(testMode ? TestModeScene : FlowScenes.Menu);
        _game.Host.Until(() => Ads.MenuAndGamePlayBannerView is { IsLoaded: true } && Ads.LoadingBannerView is { IsLoaded: true }, 60, "both banners loaded");

        var menuBanner = Ads.MenuAndGamePlayBannerView!;
        var loadingBanner = Ads.LoadingBannerView!;
        Assert.Equal(testMode, menuBanner.IsTestUnit && loadingBanner.IsTestUnit);
        Assert.True(menuBanner.IsLoaded && loadingBanner.IsLoaded);
        Assert.Equal(testMode, menuBanner.IsVisible);
        // The loading banner stays hidden in both rows although it has loaded, so being loaded
        // alone does not show a banner.
        Assert.False(loadingBanner.IsVisible);
    }

    [Fact]
    public void Interstitial_IsShownOnlyWhenLoaded_AndTheNextIsRequestedAsItOpens()
    {
        _game.ServeAds();
        // The delay leaves a time in which the interstitial is requested but not loaded, which the
        // first show call below relies on.
        _game.Network.Settings.LoadSeconds = 0.5f;
        _game.Enter(FlowScenes.Menu);

        Ads.ShowinterstitalAds();
        Assert.Null(_game.Network.OnScreen);
        _game.Host.Until(() => _game.World.Count("HandleAdLoaded event received") == 1, 60, "first interstitial loaded");
        Ads.ShowinterstitalAds();
        var first = _game.Network.OnScreen;
        Assert.IsType<InterstitialAd>(first);
        // Asking again while an ad is open must leave that same ad on screen.
        Ads.ShowinterstitalAds();
        _game.Host.Frames(1);
        Assert.Same(first, _game.Network.OnScreen);

        // The second load is awaited before Escape closes the first ad, which proves that the
        // request is made on opening and not on closing.
        _game.Host.Until(() => _game.World.Count("HandleAdLoaded event received") == 2, 60, "next interstitial loaded");
        _game.Host.Input.Tap(Key.Escape);
        _game.Host.Until(() => _game.Network.OnScreen == null, 10, "first interstitial closed");
        _game.Host.Frames(1);
        Ads.ShowinterstitalAds();
        Assert.NotNull(_game.Network.OnScreen);
        Assert.NotSame(first, _game.Network.OnScreen);
        // Two ads have been opened by now, but the second is still on screen, so just one close is
        // logged.
        Assert.Equal(1, _game.World.Count("HandleAdClosed event received"));
        Assert.DoesNotContain(_game.World.Log, l => l.Contains("FailedToShow"));
    }

    [Theory]
    [InlineData(true, "REWARDED_VIDEO_COMPLETED")]
    [InlineData(false, "REWARDED_VIDEO_SKIPPED")]
    public void RewardedClosed_RaisesItsRelay_AndLoadsAFreshOne(bool watchedToTheEnd, string relay)
    {
        _game.ServeAds(rewardedSeconds: 2);
        _game.Enter(FlowScenes.Menu);
        // Collects names in the order they are raised, so the comparison below also catches a
        // wrong order, a repeat or an extra relay.
        var raised = new List<string>();
        foreach (var name in new[] { "REWARDED_PLAYED", "REWARDED_VIDEO_COMPLETED", "REWARDED_VIDEO_SKIPPED" })
            ZEL_EventManager.StartListening(name, () => raised.Add(name));
        _game.Host.Until(() => _game.World.Count("HandleRewardedAdLoaded event received") == 1, 10, "rewarded loaded");

        Ads.ShowRewarded();
        // The ad lasts 2 seconds: 2.5 goes past its end and earns the reward, while 1 leaves it
        // unfinished, so Escape counts as a skip.
        _game.Host.Seconds(watchedToTheEnd ? 2.5 : 1);
        _game.Host.Input.Tap(Key.Escape);
        _game.Host.Until(() => _game.World.Count("Add Closed And Requested New Ad") == 1, 10, "rewarded closed");
        _game.Host.Until(() => _game.World.Count("HandleRewardedAdLoaded event received") == 2, 10, "fresh rewarded loaded");

        // Watching to the end raises the reward relay first and the completed relay after it; a
        // skip raises its own relay alone.
        var expected = watchedToTheEnd ? new[] { "REWARDED_PLAYED", relay } : new[] { relay };
        Assert.Equal(expected, raised);
        Assert.Equal(watchedToTheEnd ? 1 : 0, _game.World.Count("REWARDED_PLAYED_SUCCESSFULLY"));
        Assert.Equal(1, _game.World.Count("HandleRewardedAdOpening event received"));
    }

    [Fact]
    public void SceneSwitch_DropsTheOldScenesAds_AndTheNewManagerStartsWithNothingLoaded()
    {
        _game.ServeAds();
        // Slow enough that the new manager's banner is still loading one frame after the switch,
        // which the state check below needs.
        _game.Network.Settings.LoadSeconds = 0.5f;
        _game.Enter(FlowScenes.Menu);
        _game.Host.Until(() => Ads.MenuAndGamePlayBannerView is { IsLoaded: true }, 120, "the menu banner loaded");
        var old = Ads;

        _game.Host.Load(FlowScenes.Parking);
        _game.Host.Frames(1);

        Assert.NotSame(old, Ads);
        Assert.Equal(AdState.Dropped, old.MenuAndGamePlayBannerView!.State);
        Assert.Equal(AdState.Dropped, old.LoadingBannerView!.State);
        Assert.Equal(AdState.Loading, Ads.MenuAndGamePlayBannerView!.State);
        // Neither call may show anything, since the new manager does not take over ads loaded for
        // the old scene.
        Ads.ShowinterstitalAds();
        Ads.ShowRewarded();
        Assert.Null(_game.Network.OnScreen);
    }

    [Fact]
    public void LoadsThatFail_AreLoggedWithTheNetworksMessage_AndNotRetried()
    {
        _game.Enter(FlowScenes.Menu);
        // Gives a retry time to show itself: a second failed request would raise the counts below
        // from 1 to 2.
        _game.Host.Seconds(3);

        Assert.Equal(1, _game.World.Count("HandleFailedToReceiveAd event received with message: Ads are not served in runs without a window"));
        Assert.Equal(1, _game.World.Count("HandleRewardedAdFailedToLoad event received with message: Ads are not served in runs without a window"));
    }

    [Fact]
    public void ToastAndShare_GoThroughThePlatformBridge()
    {
        var clipboard = new RecordedClipboard();
        var bridge = PlatformBridge.For(_game.Runtime);
        bridge.Clipboard = clipboard;
        _game.Enter(FlowScenes.Menu);

        Ads.ShowToast("Not enough coins");
        // The toast is awaited because it need not be up when ShowToast returns, whereas the
        // shared text is checked on the clipboard straight after the call.
        _game.Host.Until(() => bridge.CurrentToast != null, 10, "the toast on screen");
        Assert.Equal("Not enough coins", bridge.CurrentToast?.Text);
        Assert.Equal(ToastLength.Short, bridge.CurrentToast!.Length);

        Ads.ShareURL("Park between the pillars: https://play.example/store/apps/details?id=com.pillarpark.game");
        Assert.Equal("Park between the pillars: https://play.example/store/apps/details?id=com.pillarpark.game", clipboard.Text);
    }

    [Fact]
    public void SecondManagerInAScene_IsRemoved_AndRequestsNothing()
    {
        _game.ServeAds();
        _game.Runtime.Scenes.Register(6, "Two managers", TwoManagers);
        _game.Enter(6);

        var managers = new List<ZEL_Advertisement>();
        _game.Runtime.FindComponents(managers);
        Assert.Single(managers);
        // One loaded line for two added managers shows that the removed one made no interstitial
        // request of its own.
        Assert.Equal(1, _game.World.Count("HandleAdLoaded event received"));
    }

    static IEnumerable<float> TwoManagers(Scene scene)
    {
        scene.CreateObject("Event Manager").AddComponent<ZEL_EventManager>();
        AdvertisementBuilder.Add(scene);
        AdvertisementBuilder.Add(scene);
        yield return 1f;
    }
}
