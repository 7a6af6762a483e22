/*
 * Leaves or pauses a level in each of the ways a player can and checks which scene, level, screen
 * and time scale result. The small flow scenes stand in for real levels, so outcome screens are
 * shown by hand instead of being earned by driving. Level choice and level count live in static
 * constants, and a test that depends on them sets them before it enters the scene. A click starts
 * a load that finishes frames later, so the tests wait for the new scene before looking at it.
 * Disposing of the game also fails a test in which a frame logged an exception.
 */
using PillarPark.Ads;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Flow;

public sealed class LeavingLevelTests : IDisposable
{
    readonly FlowScenes _game = new();

    /// <summary>
    /// Switched off before any scene is entered, so the waits below cover the actual load.
    /// </summary>
    public LeavingLevelTests() => ZEL_Constants.ShowFakeLoading = false;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RestartFromPauseScreen_ReloadsTheSameSceneAndLevel_AtNormalSpeed()
    {
        ZEL_Constants.CurrentlySelectedLevel = 3;
        _game.Enter(FlowScenes.Parking);
        var before = _game.Runtime.Scenes.Active;

        _game.Host.Click("Pause Button");
        Assert.Equal(0, _game.Runtime.Clock.TimeScale);
        Assert.True(_game.Screens.IsShown("Pause", "GamePlay"));
        _game.Host.Click("Restart");
        // The wait looks for a different scene object with the wanted index, so it also works when
        // a level reloads itself. It has to begin before the swap, or it would take the new scene
        // for the old one.
        _game.UntilScene(FlowScenes.Parking);

        Assert.NotSame(before, _game.Runtime.Scenes.Active);
        // The pause had set the time scale to 0, and the reload must not carry that into the new
        // scene.
        Assert.Equal(1, _game.Runtime.Clock.TimeScale);
        Assert.Equal(3, ZEL_Constants.CurrentlySelectedLevel);
        Assert.Equal(FlowScenes.Parking, ZEL_Constants.ModeSceneIndex);
    }

    /// <summary>
    /// The level goes up first and is then compared with the count of 10: 8 becomes 9 and loads the
    /// level scene, 9 becomes 10 and goes to the menu. The raised number is kept even when the
    /// player is sent home.
    /// </summary>
    [Theory]
    [InlineData(8, FlowScenes.Parking, 9)]
    [InlineData(9, FlowScenes.Menu, 10)]
    [InlineData(10, FlowScenes.Menu, 11)]
    public void Next_OnTheLevelClearedScreen_GoesHomeOnceTheNextLevelReachesTheModesCount(int level, int scene, int levelAfter)
    {
        ZEL_Constants.TotalLevelsInMode = 10;
        ZEL_Constants.CurrentlySelectedLevel = level;
        _game.Enter(FlowScenes.Parking);
        _game.Screens.Show("LevelCleared", "GamePlay");
        _game.Host.Frames(1);

        _game.Host.Click("Next");
        Assert.False(_game.Screens.IsShown("LevelCleared", "GamePlay"));
        _game.UntilScene(scene);

        Assert.Equal(levelAfter, ZEL_Constants.CurrentlySelectedLevel);
        // "Next" writes the line, and the loading screen writes it again as it starts the load.
        Assert.Equal(scene == FlowScenes.Parking ? 2 : 0, _game.World.Count("Active Scene Index = " + FlowScenes.Parking));
    }

    [Fact]
    public void NextPastTheLastPlayableLevel_AsksForTwoInterstitials_AndShowsTheOneLoaded()
    {
        // With ads served at once and no spacing between them, a second request is not turned down
        // merely for coming too soon.
        _game.ServeAds();
        ZEL_Constants.TotalLevelsInMode = 10;
        ZEL_Constants.CurrentlySelectedLevel = 9;
        _game.Enter(FlowScenes.Parking);
        _game.Host.Until(() => _game.World.Count("HandleAdLoaded event received") == 1, 10, "interstitial loaded");

        _game.Functions.NextLevel();
        var shown = _game.Network.OnScreen;
        Assert.IsType<InterstitialAd>(shown);
        Assert.Equal(FlowScenes.Menu, ZEL_Constants.ModeSceneIndex);

        // Two more frames give a second ad the chance to replace the first; the same object must
        // still be on screen.
        _game.Host.Frames(2);
        Assert.Same(shown, _game.Network.OnScreen);
        // Escape can close the ad straight away because the close delay was set to 0.
        _game.Host.Input.Tap(Key.Escape);
        _game.Host.Until(() => _game.Network.OnScreen == null, 10, "interstitial closed");
        _game.Host.Until(() => _game.BuildIndex == FlowScenes.Menu, 60, "menu loaded");
        Assert.Equal(1, _game.World.Count("HandleAdClosed event received"));
        Assert.Equal(1, _game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void PausingTwiceAndResumingOnce_LeavesTheHudShownAndTheGameRunning()
    {
        _game.Enter(FlowScenes.Parking);
        var controls = _game.Runtime.Find("Driving Controls")!;

        _game.Functions.PauseGame();
        _game.Functions.PauseGame();
        Assert.False(controls.ActiveSelf);
        // The log line proves that both calls ran, so the single resume below really follows two
        // pauses. A pause that was counted would still hold the time scale at 0.
        Assert.Equal(2, _game.World.Count("its Calling here"));
        _game.Functions.ResumeGame();
        _game.Host.Until(() => _game.Screens.IsShown("HeadsUp", "GamePlay") && !_game.Screens.IsShown("Pause", "GamePlay"), 60, "the HUD back and the pause screen gone");

        Assert.True(controls.ActiveSelf);
        Assert.Equal(1, _game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Pause_SwapsTheBanners_AndResumeSwapsThemBack()
    {
        _game.ServeAds();
        _game.Enter(FlowScenes.Parking);
        var ads = ZEL_Advertisement.instance!;
        // The gameplay banner is put up by hand first, so that the pause has something to hide and
        // the resume something to bring back.
        ads.ShowMenuAndGamePlayBannerAd();
        _game.Host.Frames(1);

        _game.Functions.PauseGame();
        Assert.True(ads.LoadingBannerView!.IsVisible);
        Assert.False(ads.MenuAndGamePlayBannerView!.IsVisible);
        _game.Functions.ResumeGame();
        Assert.False(ads.LoadingBannerView.IsVisible);
        Assert.True(ads.MenuAndGamePlayBannerView.IsVisible);
    }

    public static TheoryData<string> PauseInputs => new() { "escape", "start button" };

    [Theory]
    [MemberData(nameof(PauseInputs))]
    public void EscapeOrTheGamepadMenuButton_PausesAndResumes(string input)
    {
        _game.Enter(FlowScenes.Parking);

        Press(input);
        Assert.True(_game.Screens.IsShown("Pause", "GamePlay"));
        Assert.Equal(0, _game.Runtime.Clock.TimeScale);
        // The same input is pressed again, so it has to act as a switch between paused and
        // running.
        Press(input);
        Assert.False(_game.Screens.IsShown("Pause", "GamePlay"));
        Assert.Equal(1, _game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void LosingFocus_Pauses_AndRegainingItDoesNotResume()
    {
        _game.Enter(FlowScenes.Parking);

        _game.Host.Input.SetFocus(false);
        _game.Host.Until(() => _game.Screens.IsShown("Pause", "GamePlay"), 10, "paused on losing focus");
        _game.Host.Input.SetFocus(true);
        _game.Host.Frames(2);
        // Focus is lost a second time while the pause screen is up. Unlike Escape, this must not
        // act as a switch and resume the game.
        _game.Host.Input.SetFocus(false);
        _game.Host.Frames(2);

        Assert.True(_game.Screens.IsShown("Pause", "GamePlay"));
        Assert.Equal(0, _game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void PauseKeys_DoNothingOnceTheLevelHasEnded()
    {
        _game.Enter(FlowScenes.Parking);
        _game.Screens.Hide("HeadsUp", "GamePlay");
        _game.Screens.Show("TimesUp", "GamePlay");
        // The keys are tried after both animations are over, so it is the ended level that blocks
        // the pause and not a screen still moving.
        _game.Host.Until(() => !_game.Screens.IsAnimating, 60, "the times-up screen in and the heads-up out");

        Press("escape");
        _game.Host.Input.SetFocus(false);
        _game.Host.Frames(2);

        Assert.False(_game.Screens.IsShown("Pause", "GamePlay"));
        Assert.Equal(1, _game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Home_FromTheFailedScreen_LoadsTheMenuThroughTheLoadingScreen()
    {
        _game.Enter(FlowScenes.Parking);
        _game.Screens.Show("LevelFailedFinal", "GamePlay");
        _game.Host.Frames(1);

        _game.Host.Click("Home");
        Assert.True(_game.Screens.IsShown("Loading", "Menu"));
        _game.UntilScene(FlowScenes.Menu);

        // The marker is created by the menu's own build, so finding it shows that the menu was
        // built and not just made active.
        Assert.NotNull(_game.Runtime.Find("Menu Marker"));
    }

    /// <summary>
    /// The gamepad button is held for one frame and then released, so that the next call is seen as
    /// a new press. The two frames at the end let the screens react before the caller checks them.
    /// </summary>
    void Press(string input)
    {
        if (input == "escape") _game.Host.Input.Tap(Key.Escape);
        else
        {
            _game.Host.Input.SetGamepadButton(GamepadButton.Start, true);
            _game.Host.Frames(1);
            _game.Host.Input.SetGamepadButton(GamepadButton.Start, false);
        }
        _game.Host.Frames(2);
    }
}
