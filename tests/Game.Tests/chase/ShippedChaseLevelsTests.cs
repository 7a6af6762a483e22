/*
 * Levels 1 to 20 are each loaded in a world of their own and played by HuntingAutopilot until the
 * opponents are wrecked or time runs out. The time taken is then held against the level's
 * countdown, and the cleared screen must follow.
 */
using PillarPark.Screens;
using PillarPark.Vehicles;
using Xunit.Abstractions;

namespace PillarPark.Game.Tests.Chase;

/// <summary>Every shipped chase level is won through the real physics by a player that hunts and rams, within its countdown.</summary>
public sealed class ShippedChaseLevelsTests(ITestOutputHelper output) : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var n = 1; n <= 20; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ChaseLevel_IsWon_ByRamming_WithinItsCountdown(int level)
    {
        // These settings are static and outlive a case, so each case sets them before loading the
        // scene.
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = level;
        ZEL_Constants.ModesNumber = BuildIndex.CarChase;
        _world.Host.Load(BuildIndex.CarChase);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
        var hud = ZEL_VHX_GUI_Manager.instance!;
        var manager = ZEL_VHX_GamePlayManger.instance!;
        var rules = _world.Runtime.FindComponent<LevelRules>()!;
        var screens = ScreenManager.For(_world.Runtime);
        // Taken once the player's car is there, so loading does not count towards the drive.
        var started = _world.Runtime.Clock.GameTime;
        var timedOut = false;
        new HuntingAutopilot(_world.Host).Hunt(() =>
        {
            // Latched, so the hunt ends and the test fails with its own message even if the screen
            // changes later.
            timedOut |= screens.IsShown("TimesUp", "GamePlay");
            // Before the first arrival no car is out either, so at least one opponent must have
            // come before zero counts as a win.
            return manager.Opponents.Count > 0 && manager.SpawnedCars == 0 && manager.CarsToCome == 0 || timedOut;
        }, (int)(rules.Countdown * 60) + 120);
        var seconds = _world.Runtime.Clock.GameTime - started;
        var where = $"chase level {level}: {seconds:0.0} s of {rules.Countdown}, {manager.Opponents.Count(o => o.Destoyed)} of {manager.zEL_CarChaseLevel!.NumberOfChaseCars} destroyed";
        // The drive's time is what a level's countdown is balanced against.
        output.WriteLine(where);
        Assert.False(timedOut, "time ran out: " + where);
        // A win in 60 s needs a countdown of at least 96 s, which leaves slower players room.
        Assert.True(rules.Countdown >= 1.6f * seconds, "countdown too short: " + where);
        _world.Host.Until(() => screens.IsShown("LevelCleared", "GamePlay"), 400, "level cleared 3 s after the last wreck");
        Assert.False(screens.IsShown("TimesUp", "GamePlay"));
    }
}
