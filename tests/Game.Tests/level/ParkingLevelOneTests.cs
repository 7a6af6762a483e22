/*
 * Plays level 1 once from start to finish, driving the car into the bay with inputs only, and
 * checks what the pass leaves behind. The order matters: the cleared screen comes first, then the
 * stars are revealed and saved, and only then are the store and the analytics log read.
 */
using System.Numerics;
using System.Text.Json;
using PillarPark.Screens;
using PillarPark.Storage;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

public sealed class ParkingLevelOneTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    bool Shown(string screen) => ScreenManager.For(_world.Runtime).IsShown(screen, "GamePlay");

    [Fact]
    public void LevelOne_DrivenFromSpawnToTheBay_IsCleared_Saved_AndReported()
    {
        // The static level choice must be in place before the scene loads.
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        ZEL_Constants.ModesNumber = 1;
        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
        var pilot = new Autopilot(_world.Host);
        pilot.Drive([new Autopilot.Leg(false, 4, new Vector2(0, -2), new Vector2(0, -22))], () => ZEL_VHX_GamePlayManger.LevelEnded);
        _world.Host.Until(() => Shown("LevelCleared"), 200, "level cleared");
        Assert.Equal("20", ZEL_VHX_GUI_Manager.instance!.CoinCountText!.Content);
        Assert.Equal("Coins collected : 20", ZEL_VHX_GUI_Manager.instance.CollectedCoinsText!.Content);
        // The stars are saved as they are revealed, so waiting for the third ensures that the
        // first two can be checked as well.
        _world.Host.Until(() => _world.Services.Store.Load("LEVEL1_THIRD", false), 120, "the third star revealed and saved");

        // Reading through a reopened store shows that the values were really saved, not just held
        // by the running game.
        using (var store = _world.ReopenStore())
        {
            // Passing level 1 unlocks level 2, under both the mode's key and the general one.
            Assert.Equal(2, store.Load("LAST_UNLOCK_LEVEL1", 0));
            Assert.Equal(2, store.Load("LAST_UNLOCK_LEVEL", 0));
            // The bonus and the coins picked up on the way.
            Assert.Equal(1120, store.Load("COINS", 0));
            // No touch and most of the countdown left: all three stars, revealed one by one.
            Assert.True(store.Load("LEVEL1_FIRST", false));
            Assert.True(store.Load("LEVEL1_SECOND", false));
            Assert.True(store.Load("LEVEL1_THIRD", false));
        }
        Assert.Contains("ILevelFinish", _world.Log);
        // Closed first so the log is complete when read.
        _world.Services.Analytics.Dispose();
        var events = File.ReadAllLines(Path.Combine(_world.DataFolder, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("name").GetString(), e.GetProperty("parameters").GetProperty("levelNumber").GetString()))
            .ToList();
        // The whole list is compared, so an extra, missing or misplaced event fails the test.
        Assert.Equal([("LVL_START_MOD_1", "1"), ("LVL_PASS_MOD_1", "1")], events);
    }
}
