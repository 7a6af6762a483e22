using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// Records the player's drive of a level, a pose every physics step from the moment the car is placed until the park
/// is accepted; then keeps it as <see cref="Last"/> for the replay and offers it as the level's best run.
/// </summary>
public sealed class RunRecorder : Component, IPhysicsStep, IEveryFrame
{
    public static RunRecorder? instance;

    /// <summary>The level folder of the mode ("Parking"); the level number is the one chosen.</summary>
    public string Folder = "";

    /// <summary>Whether a pass may become the level's best run (not where the course differs from try to try).</summary>
    public bool KeepsBestRun = true;

    RunRecording? _run;
    bool _done;

    /// <summary>The drive that has just been parked, or null before the park.</summary>
    public RunRecording? Last { get; private set; }

    /// <summary>The physics step at which the car was placed, or -1 before it is.</summary>
    public long StartStep { get; private set; } = -1;

    protected override void Created() => instance = this;

    public void PhysicsStep()
    {
        if (_done) return;
        var car = ZEL_VHX_GamePlayManger.instance?.ActiveVehicale;
        if (!Alive(car)) return;
        if (_run == null) CarPlaced();
        if (StartStep < 0) StartStep = Runtime.Clock.StepCount;
        var t = car!.Transform;
        _run!.Add(t.Position, t.Rotation);
    }

    /// <summary>
    /// Makes the recording, with room for the whole countdown, as the car is placed: a recording made or grown on
    /// the first steps of the drive would allocate while the player drives. It starts with the next step.
    /// </summary>
    public void CarPlaced()
    {
        if (_run != null || _done) return;
        var countdown = ZEL_VHX_GUI_Manager.instance?.CounterTime?.Duration ?? 60;
        _run = new RunRecording(Folder, ZEL_Constants.CurrentlySelectedLevel);
        _run.Positions.Capacity = _run.Rotations.Capacity = (int)(countdown / RunRecording.Step) + 100;
        // The best run is read and its ghost built now too, not on the first step of the drive.
        GetComponent<GhostCar>()?.Appear(this);
    }

    public void EveryFrame()
    {
        if (_done || _run == null || !ZEL_VHX_GamePlayManger.LevelEnded) return;
        _done = true;
        var hud = ZEL_VHX_GUI_Manager.instance;
        if (hud != null) _run.Touches = Math.Max(0, hud.TouchesAtStart - hud.NumberOfAllowedTouches);
        Last = _run;
        if (KeepsBestRun) BestRuns.Offer(GameServices.For(Runtime), _run);
    }

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
