using System.Numerics;

namespace PillarPark.Engine;

/// <summary>
/// One world: its clock, random source, input, audio, scenes, routines and subsystems, and the frame loop that drives
/// them. Hosts (the window, the headless test host) call <see cref="Frame"/> once per frame.
/// </summary>
/// <remarks>
/// Frame order: input, subsystems' before-frame, scene loading, physics steps (components then subsystems),
/// first-frame calls, every-frame calls, routines, subsystems' after-routines, after-frame calls, destruction,
/// subsystems' end-frame. Nothing here is static, so two runtimes can run side by side.
/// </remarks>
public sealed class Runtime : IDisposable
{
    readonly FrameList<Component> _firstFrame = new();
    readonly FrameList<IEveryFrame> _everyFrame = new();
    readonly FrameList<IPhysicsStep> _physicsStep = new();
    readonly FrameList<IAfterFrame> _afterFrame = new();
    readonly List<IRuntimeSystem> _systems = new();
    readonly List<SceneObject> _toDestroy = new();
    readonly List<Component> _componentsToDestroy = new();
    readonly List<(double At, SceneObject Target)> _delayedDestroy = new();

    public Runtime(int seed = 1, Log? log = null)
    {
        Log = log ?? new Log();
        Clock = new GameClock();
        Random = new GameRandom(seed);
        Input = new Input();
        Audio = new Audio(Log);
        App = new AppShell(Log);
        Routines = new RoutineRunner(Clock, Log);
        Templates = new TemplateLibrary();
        Resources = new ResourceLoader(this, Log);
        Scenes = new SceneDirector(this);
    }

    public Log Log { get; }
    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public Input Input { get; }
    public Audio Audio { get; }
    public AppShell App { get; }
    public RoutineRunner Routines { get; }
    public TemplateLibrary Templates { get; }
    public ResourceLoader Resources { get; }
    public SceneDirector Scenes { get; }

    /// <summary>True while <see cref="Frame"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>True when the runtime runs without a window (tests, --headless).</summary>
    public bool Headless { get; set; } = true;

    /// <summary>Adds a subsystem to the frame loop.</summary>
    public T AddSystem<T>(T system) where T : IRuntimeSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>The subsystem of type <typeparamref name="T"/>, or null. Cache the result; this searches.</summary>
    public T? System<T>() where T : class, IRuntimeSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Frame(double realSeconds)
    {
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
            ApplyDestruction();
            for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.EndFrame());
            Clock.EndFrame();
        }
        finally
        {
            InFrame = false;
        }
    }

    void RunPhysicsSteps()
    {
        var steps = 0;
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
            if (c == null || !c.IsActiveAndEnabled || !c.FirstFramePending) continue;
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
        if (c.FirstFramePending && !c.QueuedForFirstFrame)
        {
            c.QueuedForFirstFrame = true;
            _firstFrame.Add(c);
        }
        if (c is IEveryFrame e) _everyFrame.Add(e);
        if (c is IPhysicsStep p) _physicsStep.Add(p);
        if (c is IAfterFrame a) _afterFrame.Add(a);
    }

    internal void Unregister(Component c)
    {
        // A component keeps its place in the first-frame queue while disabled: it runs once it is enabled again.
        if (c.IsDestroyed) _firstFrame.Remove(c);
        if (c is IEveryFrame e) _everyFrame.Remove(e);
        if (c is IPhysicsStep p) _physicsStep.Remove(p);
        if (c is IAfterFrame a) _afterFrame.Remove(a);
    }

    /// <summary>Components with a per-frame call, for diagnostics and benchmarks.</summary>
    public int EveryFrameCount => _everyFrame.Count;

    /// <summary>Creates an active object at the top of the live scene.</summary>
    public SceneObject CreateObject(string name) => Scenes.Active.CreateObject(name);

    /// <summary>
    /// Builds <paramref name="template"/> and places it at a world pose, under <paramref name="parent"/> or at the top of
    /// the live scene. Its components are created before this returns.
    /// </summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = template.Build(this);
        return Place(root, position, rotation, parent);
    }

    /// <summary>Builds <paramref name="template"/> under <paramref name="parent"/> keeping the recipe's local pose.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var root = template.Build(this);
        if (parent == null) Scenes.Active.Add(root);
        else root.Transform.SetParent(parent, keepWorldPose: false);
        return root;
    }

    /// <summary>Places a dormant tree at a world pose.</summary>
    public SceneObject Place(SceneObject root, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        root.Transform.SetPositionAndRotation(position, rotation);
        if (parent == null) Scenes.Active.Add(root);
        else root.Transform.SetParent(parent, keepWorldPose: true);
        return root;
    }

    /// <summary>Destroys an object and its children at the end of the frame, or after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(SceneObject? target, float seconds = 0)
    {
        if (target == null || target.IsDestroyed) return;
        if (seconds > 0)
        {
            _delayedDestroy.Add((Clock.GameTimeExact + seconds, target));
            return;
        }
        if (!InFrame)
        {
            target.DestroyNow();
            return;
        }
        if (!_toDestroy.Contains(target)) _toDestroy.Add(target);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed) return;
        if (!InFrame) DestroyComponentNow(target);
        else if (!_componentsToDestroy.Contains(target)) _componentsToDestroy.Add(target);
    }

    /// <summary>Destroys an object now: its disabled and destroyed calls run before this returns.</summary>
    public void DestroyImmediate(SceneObject? target) => target?.DestroyNow();

    static void DestroyComponentNow(Component c)
    {
        c.MarkDestroyed();
        c.SceneObject.RemoveComponent(c);
    }

    void ApplyDestruction()
    {
        for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (at, target) = _delayedDestroy[i];
            if (Clock.GameTimeExact + GameClock.Epsilon < at && !target.IsDestroyed) continue;
            _delayedDestroy.RemoveAt(i);
            if (!target.IsDestroyed) _toDestroy.Add(target);
        }
        // Destroyed calls may destroy more; those go in the same pass.
        for (var i = 0; i < _componentsToDestroy.Count; i++) DestroyComponentNow(_componentsToDestroy[i]);
        _componentsToDestroy.Clear();
        for (var i = 0; i < _toDestroy.Count; i++) _toDestroy[i].DestroyNow();
        _toDestroy.Clear();
    }

    /// <summary>The first active object with this name in the live scene or among those that survive loads.</summary>
    public SceneObject? Find(string name) => Scenes.Active.Find(name) ?? Scenes.Persistent.Find(name);

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var found = FindWithTag(Scenes.Active, tag);
        return found ?? FindWithTag(Scenes.Persistent, tag);
    }

    static SceneObject? FindWithTag(Scene scene, string tag)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindWithTag(roots[i].Transform, tag);
            if (found != null) return found;
        }
        return null;
    }

    static SceneObject? FindWithTag(Transform t, string tag)
    {
        if (!t.SceneObject.ActiveInHierarchy) return null;
        if (t.SceneObject.Tag == tag) return t.SceneObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindWithTag(t.GetChild(i), tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active, live component of type <typeparamref name="T"/> in the live scenes, or null.</summary>
    public T? FindComponent<T>() where T : class => FindComponent<T>(Scenes.Active) ?? FindComponent<T>(Scenes.Persistent);

    static T? FindComponent<T>(Scene scene) where T : class
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every active component of type <typeparamref name="T"/> in the live scenes to <paramref name="into"/>.</summary>
    public void FindComponents<T>(List<T> into) where T : class
    {
        FindComponents(Scenes.Active, into);
        FindComponents(Scenes.Persistent, into);
    }

    static void FindComponents<T>(Scene scene, List<T> into) where T : class
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(into);
    }

    internal void NotifySceneReplaced(Scene scene)
    {
        for (var i = 0; i < _systems.Count; i++) _systems[i].SceneReplaced(scene);
    }

    void Guard(IRuntimeSystem s, Action<IRuntimeSystem> call)
    {
        try { call(s); }
        catch (Exception e) { Report(s, e); }
    }

    void Report(object source, Exception e) => Log.Write($"Exception in {source}: {e}");

    public void Dispose()
    {
        foreach (var s in _systems)
            if (s is IDisposable d) d.Dispose();
        Audio.Dispose();
        Log.Dispose();
    }
}
