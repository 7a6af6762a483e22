using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// Drives a see-through copy of the player's car along the level's best run, started with the player's own drive, so
/// the player races their best park. Off when the "GHOST_CAR" setting is off or no best run is kept.
/// </summary>
public sealed class GhostCar : Component, IEveryFrame
{
    /// <summary>A best run that started farther than this from today's start (a random start) has nothing to show.</summary>
    public const float SameStartDistance = 3f;

    public const float Opacity = 0.35f;

    RunRecording? _best;
    SceneObject? _ghost;
    bool _looked;

    /// <summary>The ghost's object while it drives, for tests and the camera.</summary>
    public SceneObject? Ghost => _ghost;

    public void EveryFrame()
    {
        var recorder = RunRecorder.instance;
        if (recorder == null || recorder.StartStep < 0) return;
        if (!_looked) Appear(recorder);
        if (_best == null || !SceneObject.Alive(_ghost)) return;
        var clock = Runtime.Clock;
        var seconds = (clock.StepCount - recorder.StartStep + clock.StepFraction) * RunRecording.Step;
        _best.PoseAt(seconds, out var position, out var rotation);
        _ghost!.Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Looks up the level's best run and builds its ghost beside the player's car, once.</summary>
    internal void Appear(RunRecorder recorder)
    {
        if (_looked) return;
        _looked = true;
        var services = GameServices.For(Runtime);
        if (!services.Store.Load(ProgressKeys.GHOST_CAR, true)) return;
        var car = ZEL_VHX_GamePlayManger.instance?.ActiveVehicale;
        var best = BestRuns.Load(services, recorder.Folder, ZEL_Constants.CurrentlySelectedLevel);
        if (best == null || best.Count == 0 || !Alive(car)) return;
        if (System.Numerics.Vector3.Distance(best.Positions[0], car!.Transform.Position) > SameStartDistance) return;
        _best = best;
        _ghost = VisualCopy.Of(car.SceneObject, SceneObject.Scene!, "Ghost Car", Translucent);
    }

    static Material Translucent(Material m)
    {
        var copy = m.Clone();
        copy.Name = m.Name + " (ghost)";
        copy.Color = m.Color with { A = Opacity };
        copy.Transparent = true;
        return copy;
    }
}
