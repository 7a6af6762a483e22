/*
 * Checks the life of interstitial and rewarded ads on screen: opening, countdown, reward, closing
 * and what the game notices meanwhile. Tests load an ad through the fixture, show it, let time
 * pass and click the control where the ad screen puts it, then compare the journal and the
 * network's current ad. One ad holds the screen at a time, and while it does, game time stands
 * still and input is kept from the game. A closed ad is used up and needs a new load.
 */
using PillarPark.Ads;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Ads;

public sealed class FullScreenAdTests
{
    readonly AdFixture _f = new();

    /// <summary>Reads the pointer and the pause key as the game would, every frame.</summary>
    sealed class GameClicks : Component, IEveryFrame
    {
        /// <summary>
        /// Stays at zero while an ad holds the input, because the component asks the runtime's
        /// input each frame just as game code would.
        /// </summary>
        public int Presses { get; private set; }
        public int PauseKeys { get; private set; }
        public void EveryFrame()
        {
            if (Runtime.Input.GetPointerDown(PointerButton.Left)) Presses++;
            if (Runtime.Input.GetKeyDown(Key.Escape)) PauseKeys++;
        }
    }

    [Fact]
    public void Rewarded_Skipped_GrantsNoReward()
    {
        var ad = _f.Loaded(_f.Rewarded());
        ad.Show();
        // Well short of the video's end, so the control is still a skip and no reward is due.
        _f.Host.Seconds(2);
        _f.ClickControl(skip: true);
        Assert.Equal(["rewarded loaded", "rewarded opening", "rewarded closed"], _f.Journal);
        Assert.Null(_f.Network.OnScreen);
    }

    [Fact]
    public void Rewarded_WatchedToTheEnd_GrantsTheRewardOnce_ThenClosesOnTheClose()
    {
        var ad = _f.Loaded(_f.Rewarded());
        ad.Show();
        _f.Host.Seconds(_f.Network.Settings.RewardedSeconds + 0.1);
        Assert.Equal(["rewarded loaded", "rewarded opening", "rewarded earned"], _f.Journal);
        // The extra wait shows that the ad neither closes by itself nor grants the reward a second
        // time, which the journal below would reveal.
        _f.Host.Seconds(5);
        Assert.Same(ad, _f.Network.OnScreen);
        _f.ClickControl(skip: false);
        Assert.Equal(["rewarded loaded", "rewarded opening", "rewarded earned", "rewarded closed"], _f.Journal);
    }

    [Fact]
    public void Rewarded_ShowsItsCountdownAndSkip_ThenRewardAndClose()
    {
        var ad = _f.Loaded(_f.Rewarded());
        ad.Show();
        // The figures fit a ten-second video: 7.5 s remain and are shown as 8. Another 8 s brings
        // the time to 10.5 s, past the end.
        _f.Host.Seconds(2.5);
        var texts = _f.Draw().Texts.Select(t => t.Text).ToList();
        Assert.Contains("Reward in 8 s", texts);
        Assert.Contains("Skip", texts);
        Assert.Contains("Test Ad", texts);
        _f.Host.Seconds(8);
        texts = _f.Draw().Texts.Select(t => t.Text).ToList();
        Assert.Contains("Reward earned", texts);
        Assert.DoesNotContain("Skip", texts);
    }

    [Fact]
    public void Interstitial_Closed_ShowsAgainOnlyAfterANewLoad()
    {
        var ad = _f.Loaded(_f.Interstitial());
        ad.Show();
        // The close control works only after its delay, so the click has to come later than that.
        _f.Host.Seconds(_f.Network.Settings.InterstitialCloseDelay + 0.1);
        _f.ClickControl(skip: false);
        Assert.Equal(AdState.Used, ad.State);
        _f.Journal.Clear();
        ad.Show();
        _f.Host.Frames(2);
        Assert.Equal(["interstitial failed to show: The ad is not loaded"], _f.Journal);
        Assert.Null(_f.Network.OnScreen);
        // The same ad object can be loaded again after use; the refused show in between leaves it
        // fit for that.
        _f.Loaded(ad);
        ad.Show();
        _f.Host.Frames(1);
        Assert.Same(ad, _f.Network.OnScreen);
        Assert.Equal(["interstitial failed to show: The ad is not loaded", "interstitial loaded", "interstitial opening"], _f.Journal);
    }

    [Fact]
    public void Interstitials_ArePaced_FromTheRunsStart_AndAfterEachShown()
    {
        _f.Network.Settings.FirstInterstitialAfter = 2;
        _f.Network.Settings.InterstitialSpacing = 3;
        // With no close delay the ad can be closed at once, which keeps the measured spacing short
        // of extra waiting.
        _f.Network.Settings.InterstitialCloseDelay = 0;
        var ad = _f.Interstitial();
        ad.Load(new AdRequest());
        // A test unit normally fills on the next frame, so still not being loaded at 1.9 s shows
        // that pacing holds back the load rather than the show.
        _f.Host.Seconds(1.9);
        Assert.False(ad.IsLoaded);
        var early = _f.Rewarded();
        early.Load(new AdRequest());
        _f.Host.Frames(1);
        Assert.True(early.IsLoaded, "rewarded videos are not paced");
        _f.Host.Until(() => ad.IsLoaded, 10, "first interstitial ready at 2 s");
        ad.Show();
        _f.Host.Frames(1);
        _f.ClickControl(skip: false);
        _f.Host.Frames(1);
        // Read a few frames after the ad opened, so the rest of the 3 s spacing can measure
        // slightly less than 3; the lower bound of 2.8 allows for it.
        var shownAt = _f.Runtime.Clock.UnscaledTimeExact;
        ad.Load(new AdRequest());
        _f.Host.Until(() => ad.IsLoaded, 400, "next interstitial ready");
        Assert.InRange(_f.Runtime.Clock.UnscaledTimeExact - shownAt, 2.8, 3.1);
    }

    [Fact]
    public void Interstitial_CountsBeforeItsCloseAppears_AndNoClickReachesTheGame()
    {
        var clicks = _f.Runtime.CreateObject("widgets").AddComponent<GameClicks>();
        var ad = _f.Loaded(_f.Interstitial());
        ad.Show();
        _f.Host.Seconds(1);
        Assert.Contains("2", _f.Draw().Texts.Select(t => t.Text));
        // The countdown still reads 2, so this click must neither close the ad nor reach the game.
        _f.ClickControl(skip: false);
        Assert.Same(ad, _f.Network.OnScreen);
        _f.Host.Seconds(2);
        _f.ClickControl(skip: false);
        Assert.Null(_f.Network.OnScreen);
        Assert.Equal(0, clicks.Presses);
        // Proves that the zero above came from the ad holding the input and not from a counter
        // that hears nothing.
        _f.Host.Input.Click(new System.Numerics.Vector2(10, 300));
        _f.Host.Until(() => clicks.Presses > 0, 10, "the game hears a click once the ad is closed");
        Assert.Equal(1, clicks.Presses);
    }

    [Fact]
    public void GameTimeStandsStill_WhileAnAdIsOnScreen_AndComesBackAfter()
    {
        var game = _f.Runtime.CreateObject("game").AddComponent<GameClicks>();
        var ad = _f.Loaded(_f.Interstitial());
        ad.Show();
        // Taken before any frame runs with the ad up; the exact comparison below allows not even
        // one frame of game time to pass.
        var before = _f.Runtime.Clock.GameTime;
        _f.Host.Seconds(4);
        Assert.Equal(before, _f.Runtime.Clock.GameTime);
        // Escape closes the ad once its delay is over, and the game must not take the same key
        // press as a pause.
        _f.Host.Input.Tap(Key.Escape);
        _f.Host.Frames(2);
        Assert.Null(_f.Network.OnScreen);
        Assert.Equal(0, game.PauseKeys);
        Assert.Equal(1f, _f.Runtime.Clock.TimeScale);
        _f.Host.Seconds(1);
        // The margin below a full second leaves room for frame rounding.
        Assert.True(_f.Runtime.Clock.GameTime > before + 0.9f);
    }

    [Fact]
    public void Show_WhileAnotherAdIsOnScreen_FailsToShow()
    {
        var first = _f.Loaded(_f.Interstitial());
        var second = _f.Loaded(_f.Rewarded());
        first.Show();
        // No frame runs between the two calls, so the first has to claim the screen at once. The
        // refused ad stays loaded and can be shown later.
        second.Show();
        _f.Host.Frames(1);
        Assert.Contains("rewarded failed to show: Another ad is on screen", _f.Journal);
        Assert.True(second.IsLoaded);
    }

    [Fact]
    public void OpeningCallback_CanLoadTheNextAd_WhileTheFirstIsOnScreen()
    {
        var first = _f.Loaded(_f.Interstitial());
        // Set only inside the callback, so reading it at the end also proves that the opening was
        // reported.
        InterstitialAd? next = null;
        first.Opening.Add(() =>
        {
            next = _f.Interstitial();
            next.Load(new AdRequest());
        });
        first.Show();
        // Enough frames for the opening to be delivered and then for the new test unit to fill on
        // the frame after its load.
        _f.Host.Frames(3);
        Assert.True(next!.IsLoaded);
        Assert.Same(first, _f.Network.OnScreen);
    }
}
