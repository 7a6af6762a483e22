/*
 * Steps each live routine once per RunFrame and confines an exception to the routine that threw
 * it. Start runs the first stretch at once, then files what remains in _routines, or in _started
 * while RunFrame is walking, which merges the two at its end. Stopping only flags a routine; a
 * sweep in RunFrame removes it.
 */
using System.Collections;

namespace PillarPark.Engine;

/// <summary>Runs the timed routines of a runtime once per frame, after the every-frame calls.</summary>
public sealed class RoutineRunner
{
    readonly GameClock _clock;
    readonly Log _log;
    readonly List<Routine> _routines = new();
    readonly List<Routine> _started = new();
    bool _running;

    internal RoutineRunner(GameClock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>Routines alive now.</summary>
    public int Count => _routines.Count + _started.Count;

    internal Routine Start(Component? owner, string? name, IEnumerator body)
    {
        var routine = new Routine(owner, name, body);
        // Refusal returns an already stopped routine, not null; a null owner skips this check.
        if (owner != null && !owner.SceneObject.ActiveInHierarchy)
        {
            _log.Write($"Routine {name ?? body.GetType().Name} not started: {owner.SceneObject.Name} is inactive");
            routine.Stop();
            return routine;
        }
        // The first stretch runs at once, as a plain call would.
        Step(routine, justStarted: true);
        // Started from an every-frame call, a routine joins _routines and is resumed again in the
        // same frame; started inside the walk, it waits for the next.
        if (routine.IsRunning) (_running ? _started : _routines).Add(routine);
        return routine;
    }

    /// <summary>
    /// Flags without removing, so a call made mid-walk does not shift the indices RunFrame is
    /// using.
    /// </summary>
    internal void StopNamed(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.Stop();
        foreach (var r in _started)
            if (r.Owner == owner && r.Name == name) r.Stop();
    }

    internal bool IsRunning(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.IsRunning && r.Owner == owner && r.Name == name) return true;
        foreach (var r in _started)
            if (r.IsRunning && r.Owner == owner && r.Name == name) return true;
        return false;
    }

    internal void StopAllOf(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
        foreach (var r in _started)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOf(SceneObject o)
    {
        if (Count == 0) return;
        foreach (var r in _routines)
            if (r.Owner != null && r.Owner.SceneObject == o) r.Stop();
        foreach (var r in _started)
            if (r.Owner != null && r.Owner.SceneObject == o) r.Stop();
    }

    internal void RunFrame()
    {
        _running = true;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning) Step(r, justStarted: false);
        }
        _running = false;
        // Sweeping precedes the merge, so a routine stopped while in _started stays listed,
        // unstepped, until the next sweep.
        _routines.RemoveAll(static r => !r.IsRunning);
        _routines.AddRange(_started);
        _started.Clear();
    }

    void Step(Routine r, bool justStarted)
    {
        try
        {
            r.Resume(_clock, justStarted);
        }
        catch (Exception e)
        {
            // Without the stop, the next frame would resume a routine that threw.
            r.Stop();
            _log.Write($"Routine of {r.Owner?.ToString() ?? "runtime"} failed: {e}");
        }
    }
}
