namespace PillarPark.Engine;

/// <summary>
/// One world: its clock, random source, input, audio, scenes, routines and subsystems, and the frame loop that drives
/// them. Hosts (the window, the headless test host) call <see cref="Frame"/> once per frame.
/// </summary>
/// <remarks>
/// Frame order: input, subsystems' before-frame, scene loading, physics steps (components then subsystems),
/// first-frame calls, every-frame calls, routines, subsystems' after-routines, after-frame calls, destruction,
/// subsystems' end-frame. Nothing here is static, so two runtimes can run side by side. The class is split by concern:
/// the frame loop, creating and destroying objects, and finding them.
/// </remarks>
public sealed partial class Runtime : IDisposable
{
    readonly List<IRuntimeSystem> _systems = new();

    public Runtime(int seed = 1, Log? log = null)
    {
        TypeCheckCache.Fill();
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

    // Components a level switches on while it is played (controls, end screens, a respawned car), registered without
    // growing a list mid-drive.
    const int SwitchedOnInPlay = 128;

    internal void NotifySceneReplaced(Scene scene)
    {
        _firstFrame.Reserve(SwitchedOnInPlay);
        _everyFrame.Reserve(SwitchedOnInPlay);
        _physicsStep.Reserve(SwitchedOnInPlay);
        _afterFrame.Reserve(SwitchedOnInPlay);
        for (var i = 0; i < _systems.Count; i++) _systems[i].SceneReplaced(scene);
    }

    public void Dispose()
    {
        foreach (var s in _systems)
            if (s is IDisposable d) d.Dispose();
        Audio.Dispose();
        Log.Dispose();
    }
}
