/*
 * Plays level after level with the autopilot and checks that each can be won with a margin. The
 * cases come from the level files on disk, so one more file adds a case without a change here. For
 * each case the scene is loaded, a route is planned and driven while a callback watches touches
 * and time, and the result is compared with the limits in the level's rules.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Vehicles;
using Xunit.Abstractions;

namespace PillarPark.Game.Tests.Level;

/// <summary>
/// Every shipped parking and reverse-parking level is driven to its goal through the real physics, within its time and
/// touch limit, on a route planned from the level file alone (its path points and its bay).
/// </summary>
public sealed class ShippedLevelsTests(ITestOutputHelper output) : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    public static TheoryData<int, int> Levels()
    {
        // Level numbers have to run on from 1 without a gap: with files 1, 2 and 4 the count stops
        // at 3 and level 4 gets no case.
        var data = new TheoryData<int, int>();
        foreach (var mode in new[] { BuildIndex.Parking, BuildIndex.ReverseParking })
            for (var n = 1; File.Exists(Path.Combine(AppContext.BaseDirectory, "Resources", BuildIndex.Folder(mode)!, $"Level ({n}).json")); n++)
                data.Add(mode, n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_IsWinnable_WithinItsCountdownAndTouchLimit(int scene, int level)
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = level;
        ZEL_Constants.ModesNumber = scene;
        _world.Host.Load(scene);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
        var hud = ZEL_VHX_GUI_Manager.instance!;
        var rules = _world.Runtime.FindComponent<LevelRules>()!;
        Assert.Equal((rules.Touches, rules.Countdown), (hud.TouchesAtStart, hud.CounterTime!.Duration));
        var started = _world.Runtime.Clock.GameTime;
        var pilot = new Autopilot(_world.Host);
        var failed = false;
        var bay = _world.Runtime.FindComponent<ZEL_VHX_FinishPoint>()!.StopPoint!.Position;
        pilot.Drive(LevelRoute.Plan(_world.Runtime, pilot.Car!, scene == BuildIndex.ReverseParking), () =>
        {
            // The failure is latched, so a limit reached once still counts if the level ends
            // afterwards. Winning and failing both stop the drive, and the assertion after it
            // tells them apart.
            failed |= hud.NumberOfAllowedTouches <= 0 || hud.CounterTime.Remaining <= 0;
            return ZEL_VHX_GamePlayManger.LevelEnded || failed;
        }, stopAt: new Vector2(bay.X, bay.Z));
        var seconds = _world.Runtime.Clock.GameTime - started;
        var used = hud.TouchesAtStart - hud.NumberOfAllowedTouches;
        // The pilot's car can be null after the drive, so the position falls back to the manager's
        // vehicle.
        var car = pilot.Car?.Transform.Position ?? ZEL_VHX_GamePlayManger.instance!.ActiveVehicale!.Transform.Position;
        var where = $"{BuildIndex.Folder(scene)!} {level}: {seconds:0.0} s of {rules.Countdown}, {used} of {rules.Touches} touches, car at {car}";
        output.WriteLine(where);
        Assert.True(ZEL_VHX_GamePlayManger.LevelEnded && !failed, "not passed: " + where);
        // A drive of 50 s needs a countdown of at least 80 s.
        Assert.True(rules.Countdown >= 1.6f * seconds, "countdown too short: " + where);
        Assert.True(rules.Touches >= used + 1, "touch limit too tight: " + where);
        // Level 1 is exempt; from level 2 on the arrival speed must be above 0 and at most 8.
        Assert.True(level == 1 || rules.ArrivalSpeed is > 0 and <= 8, "a careless arrival would pass: " + where);
        _world.Host.Until(() => ScreenManager.For(_world.Runtime).IsShown("LevelCleared", "GamePlay"), 300, "level cleared");
    }
}
