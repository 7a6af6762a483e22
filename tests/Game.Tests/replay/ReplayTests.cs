/*
 * Drives level one with an autopilot and checks what becomes of the recorded drive: that it
 * matches the car's poses exactly, survives a restart as the best run, can be watched from the
 * cleared screen and drives a ghost on the next try. StartLevelOne has to come before
 * ParkLevelOne, which ends with the cleared screen shown. The recorder, the viewer and the level
 * manager are reached through static instances, while _world holds the running game.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Game.Tests.Level;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Replay;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Replaced after a restart, so that Dispose closes the world then running.
    /// </summary>
    GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    Vehicle? Car => VehicleSystem.For(_world.Runtime).Player;

    // The player's car after the park, no longer the player's.
    static SceneObject Parked => ZEL_VHX_GamePlayManger.instance!.ActiveVehicale!.SceneObject;

    bool Shown(string screen) => ScreenManager.For(_world.Runtime).IsShown(screen, "GamePlay");

    static List<MeshRenderer> Parts(SceneObject o)
    {
        var parts = new List<MeshRenderer>();
        o.GetComponentsInChildren(parts);
        return parts;
    }

    /// <summary>
    /// Counts the renderers that are visible; zero means the car is still there but not drawn.
    /// </summary>
    static int VisibleParts(SceneObject o) => Parts(o).Count(r => r.Visible);

    /// <summary>
    /// The static choices of level and mode have to be set before the scene loads. The probe can
    /// join only once the car exists, so it starts a little later than the game's recorder.
    /// </summary>
    RunProbe StartLevelOne()
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        ZEL_Constants.ModesNumber = BuildIndex.Parking;
        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => Car != null, 60, "car spawned");
        return Car!.SceneObject.AddComponent<RunProbe>();
    }

    /// <summary>
    /// Holds the one leg from Z -2 to Z -22 and stops when the level reports its end; the wait then
    /// covers the time until the screen shows.
    /// </summary>
    void ParkLevelOne()
    {
        new Autopilot(_world.Host).Drive([new Autopilot.Leg(false, 4, new Vector2(0, -2), new Vector2(0, -22))],
            () => ZEL_VHX_GamePlayManger.LevelEnded);
        _world.Host.Until(() => Shown("LevelCleared"), 200, "level cleared");
    }

    [Fact]
    public void APark_IsRecordedToTheBit_KeptAsBest_AndReadBackAfterARestart()
    {
        var probe = StartLevelOne();
        ParkLevelOne();
        var last = RunRecorder.instance!.Last!;
        // The probe joined a step or so after the recorder: every pose it saw is the recorder's, bit for bit.
        var offset = last.Count - probe.Run.Count;
        Assert.InRange(offset, 0, 3);
        Assert.True(probe.Run.Count > 100);
        for (var i = 0; i < probe.Run.Count - 1; i++)
        {
            Assert.Equal(probe.Run.Positions[i], last.Positions[i + offset]);
            Assert.Equal(probe.Run.Rotations[i], last.Rotations[i + offset]);
        }

        // The restart drops what was in memory, so the run below has to come from the data folder.
        _world = _world.Restart(installGame: true);
        var best = BestRuns.Load(_world.Services, "Parking", 1)!;
        Assert.Equal(last.Count, best.Count);
        Assert.Equal(last.Touches, best.Touches);
        Assert.Equal(last.Positions, best.Positions);
        Assert.Equal(last.Rotations, best.Rotations);
    }

    [Fact]
    public void WatchReplay_PlaysThePark_AndClosingReturnsToTheClearedScreen()
    {
        StartLevelOne();
        ParkLevelOne();
        var run = RunRecorder.instance!.Last!;
        _world.Host.Click("Watch Replay");
        var viewer = ReplayViewer.instance!;
        // Waits for both conditions, since one screen gives way to the other over some frames.
        _world.Host.Until(() => Shown("Replay") && !Shown("LevelCleared"), 60, "replay open");
        Assert.True(Vector3.Distance(run.Positions[0], viewer.Car!.Position) < 0.1f, "the replay starts where the drive did");
        Assert.True(VisibleParts(viewer.CarObject!) > 5, "the replayed car is drawn");
        // The parked car is hidden during the replay, or two cars would be drawn at once.
        Assert.Equal(0, VisibleParts(Parked));

        // After one press, two seconds of play bring the replay to about 0.5 seconds, a quarter of
        // normal speed.
        _world.Host.Click("Speed");
        _world.Host.Seconds(2);
        Assert.InRange(viewer.Time, 0.4f, 0.6f);
        // During playback this button pauses, so the time has to stand still for the second that
        // follows.
        _world.Host.Click("Play");
        var paused = viewer.Time;
        _world.Host.Seconds(1);
        Assert.Equal(paused, viewer.Time);

        // Takes a fraction of the run, not seconds: 1 is the end, the same pose as PoseAt gives
        // for the full length.
        viewer.ScrubTo(1);
        run.PoseAt(run.Seconds, out var end, out _);
        Assert.Equal(end, viewer.Car!.Position);
        _world.Host.Click("Close");
        _world.Host.Until(() => Shown("LevelCleared") && !Shown("Replay"), 60, "back on the cleared screen");
        Assert.True(VisibleParts(Parked) > 5, "the parked car is drawn again");
    }

    [Fact]
    public void TheGhost_DrivesTheBestRunOnTheNextTry_UnlessTurnedOff()
    {
        StartLevelOne();
        ParkLevelOne();
        // Kept before the reload; as the first finished run in this data folder it is also the
        // best one.
        var best = RunRecorder.instance!.Last!;

        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => Car != null, 60, "car spawned again");
        var ghost = _world.Runtime.Scenes.Active.Roots.FirstOrDefault(o => o.Name == "Ghost Car");
        // The condition assigns the variable on purpose: it looks again each frame, for up to 10
        // frames, and keeps the object for the checks below.
        _world.Host.Until(() => (ghost = _world.Runtime.Scenes.Active.Roots.FirstOrDefault(o => o.Name == "Ghost Car")) != null, 10, "ghost");
        Assert.True(VisibleParts(ghost!) > 5, "the ghost is drawn");
        Assert.All(Parts(ghost!), r => Assert.True(r.Material!.Blends, "the ghost is see-through"));
        _world.Host.Seconds(2);
        best.PoseAt(2, out var expected, out _);
        // Half a unit of leeway allows for the few frames between the ghost's start and the wait.
        Assert.True(Vector3.Distance(expected, ghost!.Transform.Position) < 0.5f, $"ghost at {ghost.Transform.Position}, best run at {expected}");

        // Saved before the load, so that the level starts with the ghost turned off.
        _world.Services.Store.Save(ProgressKeys.GHOST_CAR, false);
        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => Car != null, 60, "car spawned a third time");
        // Gives a ghost that comes late the time to appear before its absence is checked.
        _world.Host.Seconds(1);
        Assert.DoesNotContain(_world.Runtime.Scenes.Active.Roots, o => o.Name == "Ghost Car");
    }
}
