/*
 * Runs one frame of the world and keeps the four lists of components that its phases call.
 * Register and Unregister fill those lists by testing which interfaces a component implements, and
 * each phase walks its own list between BeginWalk and EndWalk, with the loop bound fixed at the
 * start and null slots skipped. Exceptions thrown by component and subsystem calls are caught one
 * by one and logged, so the remaining calls still run. FirstFramePending links the phases: while
 * it is set, a component gets no every-frame or after-frame call.
 */
namespace PillarPark.Engine;

public sealed partial class Runtime
{
    readonly FrameList<Component> _firstFrame = new();
    readonly FrameList<IEveryFrame> _everyFrame = new();
    readonly FrameList<IPhysicsStep> _physicsStep = new();
    readonly FrameList<IAfterFrame> _afterFrame = new();

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Frame(double realSeconds)
    {
        // While this is set, Destroy queues its target for ApplyDestruction and LoadNow throws.
        InFrame = true;
        try
        {
            Clock.BeginFrame(realSeconds);
            Input.BeginFrame();
            for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.BeforeFrame());
            Scenes.Advance();
            RunPhysicsSteps();
            RunFirstFrames();
            RunEveryFrame();
            Routines.RunFrame();
            for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.AfterRoutines());
            RunAfterFrame();
            // Runs after the after-frame calls, so objects destroyed earlier in the frame stay in
            // place until here.
            ApplyDestruction();
            for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.EndFrame());
            Clock.EndFrame();
        }
        finally
        {
            // Clock, input and scene loading are not guarded, so the flag must be reset even when
            // one of them throws.
            InFrame = false;
        }
    }

    void RunPhysicsSteps()
    {
        var steps = 0;
        // TakeStep receives the steps already run this frame: if it accepts two, it is asked with
        // 0, 1 and 2. If it refuses at 0, no physics runs.
        while (Clock.TakeStep(steps))
        {
            steps++;
            var n = _physicsStep.BeginWalk();
            for (var i = 0; i < n; i++)
            {
                var c = _physicsStep[i];
                if (c == null) continue;
                try { c.PhysicsStep(); }
                catch (Exception e) { Report(c, e); }
            }
            _physicsStep.EndWalk();
            var dt = Clock.FixedStep;
            for (var i = 0; i < _systems.Count; i++)
            {
                try { _systems[i].PhysicsStep(dt); }
                catch (Exception e) { Report(_systems[i], e); }
            }
            Clock.StepCount++;
        }
    }

    void RunFirstFrames()
    {
        if (_firstFrame.Count == 0) return;
        var n = _firstFrame.BeginWalk();
        for (var i = 0; i < n; i++)
        {
            var c = _firstFrame[i];
            // A disabled component is passed over with its flag and queue entry intact, so a later
            // frame tries again.
            if (c == null || !c.IsActiveAndEnabled || !c.FirstFramePending) continue;
            // Cleared before the call, so a FirstFrame that throws is not repeated.
            c.FirstFramePending = false;
            c.QueuedForFirstFrame = false;
            _firstFrame.Remove(c);
            try { c.FirstFrame(); }
            catch (Exception e) { Report(c, e); }
        }
        _firstFrame.EndWalk();
    }

    void RunEveryFrame()
    {
        var n = _everyFrame.BeginWalk();
        for (var i = 0; i < n; i++)
        {
            var c = _everyFrame[i];
            if (c == null) continue;
            // A component created this frame waits for its first-frame call before its first every-frame call.
            if (((Component)c).FirstFramePending) continue;
            try { c.EveryFrame(); }
            catch (Exception e) { Report(c, e); }
        }
        _everyFrame.EndWalk();
    }

    void RunAfterFrame()
    {
        var n = _afterFrame.BeginWalk();
        for (var i = 0; i < n; i++)
        {
            var c = _afterFrame[i];
            if (c == null || ((Component)c).FirstFramePending) continue;
            try { c.AfterFrame(); }
            catch (Exception e) { Report(c, e); }
        }
        _afterFrame.EndWalk();
    }

    internal void Register(Component c)
    {
        // Unregister leaves the queue entry, so enabling again before the first frame must not add
        // a second one.
        if (c.FirstFramePending && !c.QueuedForFirstFrame)
        {
            c.QueuedForFirstFrame = true;
            _firstFrame.Add(c);
        }
        if (c is IEveryFrame e) _everyFrame.Add(e);
        if (c is IPhysicsStep p) _physicsStep.Add(p);
        if (c is IAfterFrame a) _afterFrame.Add(a);
        for (var i = 0; i < _systems.Count; i++) _systems[i].ComponentEnabled(c);
    }

    internal void Unregister(Component c)
    {
        // A component keeps its place in the first-frame queue while disabled: it runs once it is enabled again.
        if (c is IEveryFrame e) _everyFrame.Remove(e);
        if (c is IPhysicsStep p) _physicsStep.Remove(p);
        if (c is IAfterFrame a) _afterFrame.Remove(a);
        for (var i = 0; i < _systems.Count; i++) _systems[i].ComponentDisabled(c);
    }

    internal void DropFirstFrame(Component c)
    {
        // FirstFramePending is left alone, so a later Register would queue the component again.
        c.QueuedForFirstFrame = false;
        _firstFrame.Remove(c);
    }

    /// <summary>Components with a per-frame call, for diagnostics and benchmarks.</summary>
    public int EveryFrameCount => _everyFrame.Count;

    void Guard(IRuntimeSystem s, Action<IRuntimeSystem> call)
    {
        try { call(s); }
        catch (Exception e) { Report(s, e); }
    }

    void Report(object source, Exception e) => Log.Write($"Exception in {source}: {e}");
}
