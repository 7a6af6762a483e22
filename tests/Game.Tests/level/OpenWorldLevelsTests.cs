/*
 * Each level is loaded once to count its start points, then loaded again for every one of them and
 * driven by Autopilot along the level's ground arrows. The starting point is normally a random
 * pick, so Drive steps in between scene load and car spawn and leaves the manager a single choice.
 * A run must pass, and its time and touches must also leave a margin within the level's limits.
 */
using System.Numerics;
using PillarPark.Screens;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

/// <summary>
/// Every open-world level is driven from each of its start points along its own guide path, through the real physics
/// with inputs only, within its countdown and touch limit.
/// </summary>
public sealed class OpenWorldLevelsTests : IDisposable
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
    public void Level_IsWinnable_FromEveryStartPoint(int level)
    {
        var starts = StartCount(level);
        Assert.True(starts >= 5, $"open world {level} has {starts} start points");
        for (var start = 0; start < starts; start++) Drive(level, start);
    }

    /// <summary>
    /// The list is read after the car has spawned, when the point it took is no longer counted; the
    /// added one makes up for it. Drive indexes the list before the spawn, where all points are
    /// present.
    /// </summary>
    int StartCount(int level)
    {
        Load(level);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
        return ZEL_VHX_GamePlayManger.instance!.RandomStartPointForOpenWorld.Count + 1;
    }

    void Load(int level)
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = level;
        ZEL_Constants.ModesNumber = BuildIndex.OpenWorld;
        _world.Host.Load(BuildIndex.OpenWorld);
    }

    void Drive(int level, int start)
    {
        Load(level);
        // The start is the manager's random pick; leave it only the point under test to pick from.
        _world.Host.Until(() => ZEL_VHX_GamePlayManger.instance?.RandomStartPointForOpenWorld.Count > 0, 30, "start points offered");
        var offered = ZEL_VHX_GamePlayManger.instance!.RandomStartPointForOpenWorld;
        // Sorting by place in the scene gives an index the same meaning after every reload,
        // whatever the list's own order.
        var chosen = offered.OrderBy(t => t.SceneObject.Transform.SiblingIndex).ElementAt(start);
        // Removes from the manager's own list, so it must happen before the car spawns.
        offered.RemoveAll(t => t != chosen);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
        var hud = ZEL_VHX_GUI_Manager.instance!;
        var rules = _world.Runtime.FindComponent<LevelRules>()!;
        var corners = new List<Vector2> { Flat(chosen.Position) };
        corners.AddRange(ZEL_ArrowManager.insance!.AllRenderesOnGround.Select(p => Flat(p.Transform.Position)));
        var started = _world.Runtime.Clock.GameTime;
        var pilot = new Autopilot(_world.Host);
        var failed = false;
        // The failure is latched with |=, so it survives later frames and also stops the drive at
        // once instead of running to the limit.
        pilot.Drive([RoutePlan.Drive(corners, 12f)], () =>
        {
            // Out of touches, or out of time (the end of play takes the car away).
            failed |= hud.NumberOfAllowedTouches <= 0 || (hud.LevelOver && !ZEL_VHX_GamePlayManger.LevelEnded);
            return ZEL_VHX_GamePlayManger.LevelEnded || failed;
        }, 60 * 200);
        var seconds = _world.Runtime.Clock.GameTime - started;
        var used = hud.TouchesAtStart - hud.NumberOfAllowedTouches;
        // The pilot has no car once play has ended, so the manager's vehicle supplies the position
        // for the message.
        var car = pilot.Car?.Transform.Position ?? ZEL_VHX_GamePlayManger.instance!.ActiveVehicale!.Transform.Position;
        var where = $"open world {level} from start {start}: {seconds:0.0} s of {rules.Countdown}, {used} of {rules.Touches} touches, car at {car}";
        Console.WriteLine(where);
        Assert.True(ZEL_VHX_GamePlayManger.LevelEnded && !failed, "not passed: " + where);
        // A drive of 50 s needs a countdown of at least 80 s.
        Assert.True(rules.Countdown >= 1.6f * seconds, "countdown too short: " + where);
        // At least one touch must be left to spare: a run that used 2 needs a limit of 3 or more.
        Assert.True(rules.Touches >= used + 1, "touch limit too tight: " + where);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
