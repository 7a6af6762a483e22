/*
 * Holds a runtime's registered poses in one list, calling Restore on them before a frame and Show
 * after its routines.
 */
using PillarPark.Engine;

namespace PillarPark.Vehicles;

/// <summary>Puts every <see cref="InterpolatedPose"/> at its drawn pose after the routines and back before the next frame.</summary>
internal sealed class PoseInterpolation : IRuntimeSystem
{
    readonly Runtime _runtime;
    readonly List<InterpolatedPose> _poses = new();

    PoseInterpolation(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// Reuses the runtime's existing system, so callers share one list; the private constructor
    /// keeps others from making a second.
    /// </summary>
    public static PoseInterpolation For(Runtime runtime) =>
        runtime.System<PoseInterpolation>() ?? runtime.AddSystem(new PoseInterpolation(runtime));

    public void Add(InterpolatedPose pose)
    {
        // A duplicate would be shown and restored twice, and a single Remove would leave it
        // behind.
        if (!_poses.Contains(pose)) _poses.Add(pose);
    }

    public void Remove(InterpolatedPose pose) => _poses.Remove(pose);

    void IRuntimeSystem.BeforeFrame()
    {
        for (var i = 0; i < _poses.Count; i++) _poses[i].Restore();
    }

    void IRuntimeSystem.AfterRoutines()
    {
        var fraction = _runtime.Clock.StepFraction;
        for (var i = 0; i < _poses.Count; i++) _poses[i].Show(fraction);
    }
}
