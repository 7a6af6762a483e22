/*
 * Covers what happens as the menu opens: the simulated loading, the choice of first screen, the
 * counters, the showroom models and their locks, and then rewards, banners and quitting. Two
 * sources steer the start: the saved progress, which outlives a run, and the static ZEL_Constants,
 * which hold values for the current one. Tests therefore set both before entering the menu, then
 * advance the clock to just before or after a delay and check what is shown.
 */
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Menu;

public sealed class MenuStartUpTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// The loading object is present only while the simulated loading runs, so finding it is enough
    /// to tell.
    /// </summary>
    bool Loading => _menu.Runtime.Find("Start Loading") != null;

    [Fact]
    public void FirstStart_RunsTheSimulatedLoading_ThenThePrivacyPolicy_ThenStart_AndTheNextRunSkipsThePolicy()
    {
        _menu.Enter();
        // Stops 0.1 s short of the two delays together, so the loading must still be up and the
        // policy not yet shown.
        _menu.Host.Seconds(MenuScene.StartDelay + MenuScene.FakeDelay - 0.1);
        Assert.True(Loading);
        Assert.False(_menu.Shown("Privacypolicy"));
        _menu.UntilShown("Privacypolicy", 20);
        Assert.False(Loading);
        Assert.False(_menu.Shown("Start"));
        Assert.True(ZEL_Constants.AppOpened);

        _menu.Click("Accept");
        _menu.UntilShown("Start", 30);
        Assert.False(_menu.Shown("Privacypolicy"));
        Assert.True(_menu.Store.Load(ProgressKeys.PRIVACYPOLICY, false));

        // The next start of the app: a new process in the same data folder.
        using var next = _menu.Restart();
        next.Enter();
        // The accepted policy was saved and carries over, while the simulated loading plays again
        // in the new run.
        next.Host.Seconds(MenuScene.StartDelay + 0.1);
        Assert.True(next.Runtime.Find("Start Loading") != null);
        next.UntilShown("Start", 200);
        Assert.False(next.Shown("Privacypolicy"));
    }

    [Fact]
    public void ReturningFromALevel_ShowsStartAfterTheStartDelay_WithoutTheSimulatedLoading()
    {
        _menu.Store.Save(ProgressKeys.PRIVACYPOLICY, true);
        // Marks the app as already opened in this run, which is what makes the menu leave out the
        // simulated loading.
        ZEL_Constants.AppOpened = true;
        _menu.Enter();
        // The two waits bracket the delay: 0.05 s before it Start must be hidden, and 0.05 s after
        // it Start must be up.
        _menu.Host.Seconds(MenuScene.StartDelay - 0.05);
        Assert.False(_menu.Shown("Start"));
        _menu.Host.Seconds(0.1);
        Assert.True(_menu.Shown("Start"));
        Assert.False(Loading);
    }

    [Theory]
    [InlineData(true, true, "LevelSelection")]
    [InlineData(false, true, "ObjectSelection")]
    [InlineData(false, false, "Start")]
    public void StartFlags_ChooseTheFirstScreen_TheLevelListWinningOverTheShowroom(bool levels, bool showroom, string expected)
    {
        _menu.Store.Save(ProgressKeys.PRIVACYPOLICY, true);
        ZEL_Constants.AppOpened = true;
        _menu.Enter();
        // Setting the flags after entering is early enough, since the first screen is chosen once
        // the start delay has passed.
        _menu.Menu.ShowLevelSelectionScreenAtStart = levels;
        _menu.Menu.ShowObjectSelectionScreenAtStart = showroom;
        _menu.UntilShown(expected, 60);
        // Fails if none of the three is shown and also if more than one is, so no second screen
        // may open behind the expected one.
        Assert.Single(new[] { "Start", "LevelSelection", "ObjectSelection" }, _menu.Shown);
    }

    [Theory]
    [InlineData(0.999f, "Loading progress: 99%")]
    [InlineData(0.5f, "Loading progress: 50%")]
    [InlineData(1f, "Loading progress: 100%")]
    public void LoadingPercentage_TruncatesTheFill(float fill, string expected)
    {
        _menu.Enter();
        _menu.Host.Seconds(0.6);
        // The loading routine and the tweens could both move the bar, so both are stopped before
        // the fill is set by hand. The next frame then writes the percentage from exactly that
        // value.
        _menu.Menu.StopRoutine("GameStartingFakeLoading");
        TweensOff();
        _menu.Menu.FakeLoadingImage!.FillAmount = fill;
        _menu.Host.Frames(1);
        Assert.Equal(expected, _menu.TextOf("Percentage"));
    }

    [Fact]
    public void SkippingTheSimulatedLoading_ShowsTheFirstScreenAtOnce()
    {
        _menu.Store.Save(ProgressKeys.PRIVACYPOLICY, true);
        _menu.Enter();
        // The skip is called only once the loading is under way, so that there is something to cut
        // short.
        _menu.Host.Until(() => Loading, 60, "the simulated loading under way");
        _menu.Menu.SkipFakeLoading();
        Assert.Equal(1f, _menu.Menu.FakeLoadingImage!.FillAmount);
        _menu.Host.Frames(1);
        Assert.True(_menu.Shown("Start"));
        Assert.False(Loading);
        Assert.True(ZEL_Constants.AppOpened);
    }

    [Fact]
    public void Creation_SetsTheCounters_ResetsBulletsButNotLives_AndTurnsTestModeOff()
    {
        // Lives and bullets are static and not read from the store, so they are given odd values
        // first: 4 lives must survive the menu's creation, while 35 bullets must go back to 15.
        ZEL_Constants._CurrentLives = 4;
        ZEL_Constants.CurrentNumberOfBullets = 35;
        _menu.Store.Save(ProgressKeys.COINS, 640);
        _menu.Enter();
        Assert.False(ZEL_Constants.testMode);
        Assert.Equal(15, ZEL_Constants.CurrentNumberOfBullets);
        Assert.Equal("640", _menu.Menu.CoinsText!.Content);
        Assert.Equal("4", _menu.Menu.LivesText!.Content);
        Assert.Equal("15", _menu.Menu.BulletsText!.Content);
    }

    [Fact]
    public void FreshStore_GetsTheStartingCoins()
    {
        _menu.Enter();
        // The default of 0 shows that the 1000 coins were really written to the store and not just
        // displayed.
        Assert.Equal(1000, _menu.Store.Load(ProgressKeys.COINS, 0));
        Assert.Equal("1000", _menu.Menu.CoinsText!.Content);
    }

    [Fact]
    public void ShowroomModels_AreBuiltOneBy0point2Seconds_ThenPutAway_AndTheLocksFollowThePrices()
    {
        // Model 2 costs 900 but is saved as unlocked beforehand, so this proves that a price does
        // not lock a car again.
        _menu.Store.Save(ProgressKeys.OBJECT_LOCK(2), false);
        _menu.Enter();
        _menu.UseCars(0, 500, 900, 0);
        _menu.Host.Seconds(MenuScene.StartDelay);
        Assert.Single(_menu.Menu.SelectableObjects);
        Assert.True(_menu.Menu.SelectableObjects[0].ActiveSelf);
        _menu.Host.Seconds(0.2);
        Assert.Equal(2, _menu.Menu.SelectableObjects.Count);
        // The first model is put away when the second is built, so the models are not on show
        // together.
        Assert.False(_menu.Menu.SelectableObjects[0].ActiveSelf);
        Assert.False(_menu.Store.Exists(ProgressKeys.OBJECT_LOCK(0)));
        // This is 0.85 s after the first model. At 0.2 s apart the fourth is built at 0.6 s, which
        // leaves time for it to be put away and for the locks to be saved.
        _menu.Host.Seconds(0.65);

        Assert.Equal(4, _menu.Menu.SelectableObjects.Count);
        Assert.All(_menu.Menu.SelectableObjects, m =>
        {
            Assert.False(m.ActiveSelf);
            Assert.Same(_menu.Menu.ShowCasePivot!.Transform, m.Transform.Parent);
        });
        // Models 0 and 3 are free and model 2 was unlocked already, so only model 1, at 500, is
        // locked.
        bool[] locked = [false, true, false, false];
        for (var i = 0; i < 4; i++) Assert.Equal(locked[i], _menu.Store.LoadBool(ProgressKeys.OBJECT_LOCK(i)));
    }

    [Fact]
    public void SkippedRewardedVideo_ShowsTheToastAndGrantsNothing_ALaterCompletionGrantsOnce()
    {
        _menu.Enter();
        // Arms a reward of 250 coins, which is paid when the completion event arrives.
        _menu.Menu.WatchVideoAddCoins(250);
        ZEL_EventManager.TriggerEvent("REWARDED_VIDEO_SKIPPED");
        _menu.Host.Frames(1);
        Assert.Equal(1000, _menu.Store.Load(ProgressKeys.COINS, 0));
        _menu.Host.Frames(1);
        Assert.Equal(["You Skipped The video"], PlatformBridge.For(_menu.Runtime).ToastsShown);

        ZEL_EventManager.TriggerEvent("REWARDED_VIDEO_COMPLETED");
        ZEL_EventManager.TriggerEvent("REWARDED_VIDEO_COMPLETED");
        // 1000 + 250 = 1250, not 1500: the skip left the reward armed, and the first completion
        // used it up.
        Assert.Equal(1250, _menu.Store.Load(ProgressKeys.COINS, 0));
        Assert.Equal("1250", _menu.Menu.CoinsText!.Content);
    }

    [Fact]
    public void CompletionWithoutAnArmedReward_ChangesNothing()
    {
        _menu.Enter();
        // No video was asked for, so the event finds no reward to pay.
        ZEL_EventManager.TriggerEvent("REWARDED_VIDEO_COMPLETED");
        Assert.Equal(1000, _menu.Store.Load(ProgressKeys.COINS, 0));
    }

    [Fact]
    public void RateUs_OpensTheStorePageOfTheGame_OrCopiesItAndSaysSo()
    {
        _menu.Enter();
        _menu.Menu.RateUs();
        const string page = "https://play.google.com/store/apps/details?id=com.pillarpark.game";
        Assert.Equal([page], _menu.Runtime.App.OpenedLinks);
        // A headless run opens no browser: the address goes to the clipboard and a toast says so.
        var bridge = PillarPark.Effects.PlatformBridge.For(_menu.Runtime);
        Assert.Equal(page, bridge.Clipboard.GetText());
        _menu.Host.Until(() => bridge.ToastsShown.Any(t => t.Contains(page)), 10, "a toast naming the copied store page");
        // The base address ends in a slash and the result must not double it.
        Assert.Equal("https://store.example/store/apps/details?id=com.pillarpark.game",
            ZEL_MenuManager.StorePage("https://store.example/", "com.pillarpark.game"));
    }

    [Fact]
    public void HouseBanner_InTheMenu_OpensTheScreenItPromotes()
    {
        var network = PillarPark.Ads.AdNetwork.For(_menu.Runtime);
        // A headless run serves no ads by default, and the wait for a banner below would then time
        // out.
        network.Settings.ServeInHeadless = true;
        _menu.ToStart();
        var banners = new List<PillarPark.Ads.BannerView>();
        _menu.Host.Until(() =>
        {
            // Emptied on every poll, so that only banners visible at that moment are counted.
            banners.Clear();
            network.VisibleBanners(banners);
            return banners.Count > 0;
        }, 120, "a banner on screen");
        var banner = banners[0];
        Assert.NotNull(banner.Creative!.Open);
        // The layout works out where the banner sits for the current window size, and the click
        // goes to its centre.
        _menu.Host.Input.Click(PillarPark.Ads.BannerLayout.Place(banner.Size, banner.Position, _menu.Runtime.Input.WindowSize).Center);
        // Which house banner comes up is not fixed, so the expected screen follows from its title.
        var promoted = banner.Creative.Title == "Street Racer" ? "ObjectSelection" : "ModesScreen";
        _menu.UntilShown(promoted, 60);
        Assert.False(_menu.Shown("Start"));
    }

    [Fact]
    public void Quit_AsksFirst_StayKeepsTheGame_QuitEndsIt()
    {
        _menu.ToStart();
        _menu.Click("Quit");
        _menu.UntilShown("QuitConfirm");
        Assert.False(_menu.Runtime.App.QuitRequested);
        _menu.Click("Stay");
        _menu.Host.Until(() => !_menu.Shown("QuitConfirm"), 60, "confirmation closed");
        _menu.UntilShown("Start");
        // Checked again after Stay, because closing the confirmation must not leave a quit request
        // behind.
        Assert.False(_menu.Runtime.App.QuitRequested);
        _menu.Click("Quit");
        _menu.UntilShown("QuitConfirm");
        _menu.Click("Confirm Quit");
        Assert.True(_menu.Runtime.App.QuitRequested);
    }

    /// <summary>
    /// Kills the tweens bound to the loading image's object; the menu has to be entered first, or
    /// there is no image to take it from.
    /// </summary>
    void TweensOff() => PillarPark.Tweens.TweenService.For(_menu.Runtime).KillAll(_menu.Menu.FakeLoadingImage!.SceneObject);
}
