/*
 * Plays a new player's first session end to end through the screens: privacy policy, level one
 * driven by an autopilot, the next level, then home, and finally a second start on the same data
 * folder. The helpers reach the game through the _menu field, which the test replaces halfway with
 * the world that Restart returns. ParkingLevels goes from the start screen to the level list,
 * UntilScene waits for a scene change, and AssertLevelTwoIsNext is run both before and after the
 * restart. The steps depend on one another, since each click needs the screen that the step before
 * it brought up.
 */
using System.Numerics;
using PillarPark.Game.Tests.Level;
using PillarPark.Screens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Menu;

/// <summary>A new player's first session, through the screens as the player goes, and the next start of the game.</summary>
public sealed class NewPlayerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test puts the restarted world here; Dispose then closes that world
    /// and checks its log for exceptions.
    /// </summary>
    MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Hides the BuildIndex type within this class, which is why the scene constants are written
    /// Game.BuildIndex.
    /// </summary>
    int BuildIndex => _menu.Runtime.Scenes.Active.BuildIndex;

    bool InPlay(string screen) => _menu.Screens.IsShown(screen, "GamePlay");

    /// <summary>
    /// Needs the start screen in front. The buttons are read once the list has faded in, and they
    /// come in level order, so index 0 is level 1.
    /// </summary>
    List<ZEL_LevelSelectionFourButton> ParkingLevels()
    {
        _menu.Click("Play");
        _menu.UntilShown("ModesScreen");
        _menu.Click("Parking");
        _menu.UntilShown("LevelSelection");
        var content = _menu.Runtime.FindComponent<ZEL_LevelSelectionFour>()!.ContentPivot!;
        _menu.UntilFadedIn(content);
        return content.Transform.Children.Select(c => c.SceneObject.GetComponent<ZEL_LevelSelectionFourButton>()!).ToList();
    }

    void UntilScene(int buildIndex, int maxFrames = 1500)
    {
        // Compares the scene itself as well as its index: going from level one to level two loads
        // the same index again, so the index alone would match before anything had loaded.
        var from = _menu.Runtime.Scenes.Active;
        _menu.Host.Until(() => _menu.Runtime.Scenes.Active != from && BuildIndex == buildIndex, maxFrames, $"scene {buildIndex}");
        _menu.Host.Frames(2);
    }

    [Fact]
    public void FreshStart_PlaysLevelOne_TakesTheNext_GoesHome_AndFindsItAllAgainAfterARestart()
    {
        _menu.Enter();
        _menu.UntilShown("Privacypolicy", 400);
        _menu.Click("Accept");
        _menu.UntilShown("Start");
        Assert.Equal("1000", _menu.Menu.CoinsText!.Content);

        var levels = ParkingLevels();
        Assert.False(levels[1].GetComponent<Button>()!.Interactable);
        _menu.Host.Click(levels[0].SceneObject);
        Assert.Equal(1, ZEL_Constants.CurrentlySelectedLevel);
        UntilScene(Game.BuildIndex.Parking);
        Assert.NotNull(_menu.Runtime.Find("Level (1)"));

        _menu.Host.Until(() => VehicleSystem.For(_menu.Runtime).Player != null, 60, "car spawned");
        new Autopilot(_menu.Host).Drive([new Autopilot.Leg(false, 4, new Vector2(0, -2), new Vector2(0, -22))],
            () => ZEL_VHX_GamePlayManger.LevelEnded);
        _menu.Host.Until(() => InPlay("LevelCleared"), 200, "level cleared");
        // The coins are polled for because they may reach the store later than the cleared screen
        // appears.
        _menu.Host.Until(() => _menu.Store.Load(ProgressKeys.COINS, 0) > 1000, 300, "the level's coins saved");
        var coins = _menu.Store.Load(ProgressKeys.COINS, 0);

        // Counted before the click, so that the difference belongs to this one change of level.
        var sceneLines = _menu.World.Count("Active Scene Index = 1");
        _menu.Host.Until(() => _menu.Runtime.Find("Next") != null && !_menu.Screens.IsAnimating, 120, "next shown and at rest");
        _menu.Click("Next");
        UntilScene(Game.BuildIndex.Parking);
        // One run of next level: its own line and the loading screen's, not a second binding's pair.
        Assert.Equal(sceneLines + 2, _menu.World.Count("Active Scene Index = 1"));
        Assert.Equal(2, ZEL_Constants.CurrentlySelectedLevel);
        Assert.NotNull(_menu.Runtime.Find("Level (2)"));
        _menu.Host.Until(() => InPlay("HeadsUp"), 120, "level 2 under way");
        _menu.Click("Pause Button");
        Assert.True(InPlay("Pause"));
        Assert.Equal(0, _menu.Runtime.Clock.TimeScale);
        _menu.Click("Home");
        UntilScene(Game.BuildIndex.Menu);

        _menu.UntilShown("Start", 60);
        Assert.False(_menu.Shown("Privacypolicy"));
        Assert.Equal(coins.ToString(), _menu.Menu.CoinsText!.Content);
        AssertLevelTwoIsNext(ParkingLevels());

        _menu = _menu.Restart();
        _menu.Enter();
        _menu.UntilShown("Start", 400);
        Assert.False(_menu.Shown("Privacypolicy"));
        Assert.Equal(coins.ToString(), _menu.Menu.CoinsText!.Content);
        AssertLevelTwoIsNext(ParkingLevels());
    }

    /// <summary>
    /// With level one cleared, the first two buttons are open and the third is closed; the scale of
    /// 1.2 marks the level to play next.
    /// </summary>
    static void AssertLevelTwoIsNext(List<ZEL_LevelSelectionFourButton> levels)
    {
        Assert.Equal([true, true, false], levels.Take(3).Select(b => b.GetComponent<Button>()!.Interactable));
        Assert.Equal(new Vector3(1.2f), levels[1].Transform.LocalScale);
    }
}
