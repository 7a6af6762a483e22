/*
 * Checks the loading screen frame by frame, both when it simulates its first part and when it just
 * waits for the real load, along with the banners and level screens it hides and the separate
 * scene loader component. Static fields of ZEL_Constants pick the mode and the scene to load, so
 * they are set before the Loading screen is shown. LoadFromMenu then steps the game one frame at a
 * time and returns the samples, in which the two mode tests look for the frame that requests or
 * releases the load.
 */
using PillarPark.Engine;
using PillarPark.Game.Tests.Flow;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Loading;

public sealed class LoadingScreenTests : IDisposable
{
    readonly FlowScenes _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>What one frame of loading looked like: the percentage line, the bar, and the load if one was requested.</summary>
    sealed record Frame(float Time, string Text, float Fill, float? Progress, bool? Released);

    /// <summary>
    /// Cutting off the fraction keeps the line from reading 100% too early: 0.999 gives 99, where
    /// rounding would give 100. The 0.7 case guards the arithmetic, since the nearest float lies
    /// just below 0.7 and its product with 100 in double precision would be cut to 69.
    /// </summary>
    [Theory]
    [InlineData(0f, "Loading progress: 0%")]
    [InlineData(0.656f, "Loading progress: 65%")]
    [InlineData(0.7f, "Loading progress: 70%")]
    [InlineData(0.999f, "Loading progress: 99%")]
    [InlineData(1f, "Loading progress: 100%")]
    public void ProgressText_TruncatesThePercentage(float fraction, string text) =>
        Assert.Equal(text, LoadingProgressText.For(fraction));

    [Fact]
    public void RealMode_ReadsZeroUntilTheLoadIsReleasedAtNinetyPercent_ThenOneHundred()
    {
        ZEL_Constants.ShowFakeLoading = false;
        var frames = LoadFromMenu();

        Assert.Equal(LoadingProgressText.Opening, frames[0].Text);
        // The first sample in which the load may activate. FindIndex gives -1 if there is none,
        // and the slices below then throw, so the test still fails.
        var released = frames.FindIndex(f => f.Released == true);
        Assert.All(frames[..released], f => Assert.Equal(LoadingProgressText.Opening, f.Text));
        Assert.All(frames[..released], f => Assert.True(f.Progress is null or < 0.9f, "held back below 0.9"));
        Assert.Equal(0.9f, frames[released].Progress);
        Assert.Equal("Loading progress: 100%", frames[released].Text);
        Assert.Equal(1f, frames[released].Fill);
        // The released frame is the last one sampled, which means the scene switches during the
        // very next step.
        Assert.Equal(released + 1, frames.Count);
        Assert.Equal(1, _game.World.Count("Active Scene Index = " + FlowScenes.Parking));
    }

    [Fact]
    public void SimulatedMode_ClimbsToSeventyOverTheDelay_ThenFollowsTheLoad()
    {
        var frames = LoadFromMenu();

        // Progress is null until a load is requested, so the first value marks the end of the
        // simulated part.
        var requested = frames.FindIndex(f => f.Progress != null);
        Assert.InRange(frames[requested].Time, LoadingScreenBuilder.FakeDelay, LoadingScreenBuilder.FakeDelay + 0.1f);
        Assert.Equal(0.7f, frames[requested - 1].Fill, 3);
        // The text is set before the frame's tweens run, so it shows the bar as the frame before left it.
        for (var i = 2; i < requested; i++) Assert.Equal(LoadingProgressText.For(frames[i - 1].Fill), frames[i].Text);
        // The last sample is left out because it reads 100%. Of the others, at least one must show
        // text and bar both taken from the load's own progress.
        var following = frames[requested..^1];
        Assert.Contains(following, f => f.Progress >= 0.7f && f.Text == LoadingProgressText.For(f.Progress!.Value) && f.Fill == f.Progress);
        Assert.Equal("Loading progress: 100%", frames[^1].Text);
        Assert.Equal(FlowScenes.Parking, _game.BuildIndex);
    }

    [Fact]
    public void ShowingLoading_SwapsTheBanners_AndHidesTheLoadingBannerOnRelease()
    {
        _game.ServeAds();
        ZEL_Constants.ShowFakeLoading = false;
        _game.Enter(FlowScenes.Menu);
        var ads = ZEL_Advertisement.instance!;
        ads.ShowMenuAndGamePlayBannerAd();

        ZEL_Constants.ModeSceneIndex = FlowScenes.Parking;
        _game.Screens.Show("Loading", "Menu");
        Assert.False(ads.MenuAndGamePlayBannerView!.IsShown);
        Assert.True(ads.LoadingBannerView!.IsShown);
        // The pattern also fails while no load is pending, so the wait covers the time before the
        // request as well.
        _game.Host.Until(() => _game.Runtime.Scenes.Pending is { AllowActivation: true }, 30, "load released");
        Assert.False(ads.LoadingBannerView.IsShown);
    }

    [Fact]
    public void ShowingLoadingInALevel_HidesTheLevelsScreens()
    {
        ZEL_Constants.ShowFakeLoading = false;
        _game.Enter(FlowScenes.Parking);
        // Two of the level's screens are opened first, so that there is something to hide.
        _game.Screens.Show("TimesUp", "GamePlay");
        _game.Screens.Show("Pause", "GamePlay");

        ZEL_Constants.ModeSceneIndex = FlowScenes.Menu;
        _game.Screens.Show("Loading", "Menu");

        foreach (var name in PauseScreenBuilder.LevelScreens) Assert.False(_game.Screens.IsShown(name, "GamePlay"), name);
        _game.UntilScene(FlowScenes.Menu);
    }

    [Fact]
    public void SceneLoader_LoadsAtNormalSpeed_AfterHalfASecond()
    {
        _game.Runtime.Scenes.Register(7, "Loader", LoaderScene);
        _game.Enter(7);
        var loader = _game.Runtime.FindComponent<ZEL_SceneLoader>()!;
        var text = loader.LoadingScenePersentageText!;
        // Time is stopped beforehand, so the check for 1 below proves that LoadScene sets it
        // running again.
        _game.Runtime.Clock.TimeScale = 0;

        loader.LoadScene(FlowScenes.Parking);
        Assert.Equal(1, _game.Runtime.Clock.TimeScale);
        Assert.Equal(LoadingProgressText.Opening, text.Content);
        var texts = new List<string>();
        var frames = _game.Host.Until(() =>
        {
            // Records changes alone: a line that stays the same over many frames is entered once,
            // which makes the list independent of how long each step lasts.
            if (texts.Count == 0 || texts[^1] != text.Content) texts.Add(text.Content);
            return _game.BuildIndex == FlowScenes.Parking;
        }, 120, "scene loaded");

        // The lower bound proves the wait before the load, and the upper one that little is added
        // to it.
        Assert.InRange(frames, 31, 40);
        Assert.Equal(1, _game.World.Count("Pro :0"));
        Assert.Equal([LoadingProgressText.Opening, "Loading progress: 0%", "Loading progress: 22%", "Loading progress: 45%",
            "Loading progress: 67%", "Loading progress: 80%", "Loading progress: 100%"], texts);
    }

    static IEnumerable<float> LoaderScene(Scene scene)
    {
        var canvas = WidgetBuilder.Canvas(scene, "Canvas").SceneObject;
        var loader = scene.CreateObject("Scene Loader").AddComponent<ZEL_SceneLoader>();
        loader.LoadingScenePersentageText = WidgetBuilder.Label(canvas, "Percentage", "", 40);
        loader.LoadingImage = WidgetBuilder.Panel(canvas, "Bar", Palette.Yellow);
        yield return 1f;
    }

    /// <summary>Shows "Loading" in the menu with the gameplay scene to load and records each frame until the switch.</summary>
    List<Frame> LoadFromMenu()
    {
        _game.Enter(FlowScenes.Menu);
        var screen = _game.Runtime.FindComponent<ZEL_LoadingScreen>();
        // With no loading screen present before the call to Show, the one found afterwards must
        // come from that call.
        Assert.Null(screen);
        ZEL_Constants.ModeSceneIndex = FlowScenes.Parking;
        _game.Screens.Show("Loading", "Menu");
        screen = _game.Runtime.FindComponent<ZEL_LoadingScreen>()!;
        var menu = _game.Runtime.Scenes.Active;
        var start = _game.Runtime.Clock.GameTime;
        var frames = new List<Frame>();
        // Each sample is taken before its frame is run, so the first shows the screen as Show left
        // it and the last shows the state just before the switch. The cap of 1200 samples ends the
        // loop if the scene never changes.
        while (_game.Runtime.Scenes.Active == menu && frames.Count < 1200)
        {
            var load = _game.Runtime.Scenes.Pending;
            frames.Add(new Frame(_game.Runtime.Clock.GameTime - start, screen.LoadingScenePersentageText!.Content,
                screen.LoadingImage!.FillAmount, load?.Progress, load?.AllowActivation));
            _game.Host.Frames(1);
        }
        return frames;
    }
}
