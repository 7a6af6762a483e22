/*
 * Plays one journey through the installed game in a single world: level 1 is driven to its end,
 * Next leads through the loading screen to level 2, which is paused, restarted, paused again with
 * Escape and left for the menu. Each stage starts from the state the one before it left, so the
 * steps can't be reordered. Waits on a condition stand between the clicks, because scenes and
 * screens take frames to arrive.
 */
using System.Numerics;
using PillarPark.Game.Tests.Level;
using PillarPark.Screens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Flow;

public sealed class LevelRoundTripTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    /// <summary>
    /// The log is read before the world is disposed, and the assertion comes last so that a failure
    /// still leaves the world disposed. A logged exception fails the test even when its own asserts
    /// passed.
    /// </summary>
    public void Dispose()
    {
        var thrown = _world.Log.FirstOrDefault(l => l.StartsWith("Exception in") || l.StartsWith("Routine of"));
        _world.Dispose();
        Assert.Null(thrown);
    }

    ScreenManager Screens => ScreenManager.For(_world.Runtime);

    int BuildIndex => _world.Runtime.Scenes.Active.BuildIndex;

    [Fact]
    public void LevelOnePassed_Next_LevelTwoThroughLoading_Paused_Restarted_Home()
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.ModesNumber = 1;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        ZEL_Constants.TotalLevelsInMode = 5;
        ZEL_Constants.ShowFakeLoading = false;
        _world.Host.Load(Game.BuildIndex.Parking);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
        new Autopilot(_world.Host).Drive([new Autopilot.Leg(false, 4, new Vector2(0, -2), new Vector2(0, -22))],
            () => ZEL_VHX_GamePlayManger.LevelEnded);
        _world.Host.Until(() => Screens.IsShown("LevelCleared", "GamePlay"), 200, "level cleared");

        // Both levels load under the Parking build index, so only a different scene object shows
        // that a load took place.
        var levelOne = _world.Runtime.Scenes.Active;
        // The screen brings its buttons in after its lines.
        _world.Host.Until(() => _world.Runtime.Find("Next") != null, 120, "next shown");
        _world.Host.Frames(2);
        _world.Host.Click("Next");
        Assert.True(Screens.IsShown("Loading", "Menu"));
        _world.Host.Until(() => _world.Runtime.Scenes.Active != levelOne && _world.Runtime.Find("Level (2)") != null, 120, "level 2 loaded and placed");
        Assert.Equal(Game.BuildIndex.Parking, BuildIndex);
        Assert.Equal(2, ZEL_Constants.CurrentlySelectedLevel);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned in level 2");

        _world.Host.Click("Pause Button");
        Assert.True(Screens.IsShown("Pause", "GamePlay"));
        Assert.Equal(0, _world.Runtime.Clock.TimeScale);
        // "Level (2)" already exists before the restart; without this comparison the wait below
        // would pass at once on the old scene.
        var levelTwo = _world.Runtime.Scenes.Active;
        _world.Host.Click("Restart");
        _world.Host.Until(() => _world.Runtime.Scenes.Active != levelTwo && _world.Runtime.Find("Level (2)") != null, 120, "level 2 restarted and placed");
        Assert.Equal(Game.BuildIndex.Parking, BuildIndex);
        Assert.Equal(2, ZEL_Constants.CurrentlySelectedLevel);
        // Pausing set the scale to 0, so a restart has to bring time back itself.
        Assert.Equal(1, _world.Runtime.Clock.TimeScale);

        _world.Host.Until(() => Screens.IsShown("HeadsUp", "GamePlay"), 60, "HUD up");
        _world.Host.Input.Tap(PillarPark.Engine.Key.Escape);
        _world.Host.Until(() => Screens.IsShown("Pause", "GamePlay"), 10, "paused by Escape");
        _world.Host.Click("Home");
        _world.Host.Until(() => BuildIndex == Game.BuildIndex.Menu, 120, "menu loaded");
        Assert.Equal(1, _world.Runtime.Clock.TimeScale);
        Assert.DoesNotContain(_world.Log, l => l.StartsWith("Screen element"));
    }
}
