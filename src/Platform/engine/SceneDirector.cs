namespace PillarPark.Engine;

/// <summary>
/// Scenes by build index: builders registered in code, loaded asynchronously off the live scene and swapped in between
/// frames. Objects marked to survive loads live in a scene of their own.
/// </summary>
public sealed class SceneDirector
{
    readonly Runtime _runtime;
    readonly Dictionary<int, (string Name, SceneBuilder Build)> _builders = new();
    SceneLoad? _pending;

    internal SceneDirector(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(runtime, -1, "Survives loads");
        Persistent.GoLive();
        Active = new Scene(runtime, -1, "Empty");
        Active.GoLive();
    }

    /// <summary>The live scene.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene of objects that survive loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The load in progress, if any.</summary>
    public SceneLoad? Pending => _pending;

    /// <summary>Registers the builder of a build index.</summary>
    public void Register(int buildIndex, string name, SceneBuilder builder) => _builders[buildIndex] = (name, builder);

    /// <summary>Whether a builder is registered for the index.</summary>
    public bool Has(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>Number of registered build indexes.</summary>
    public int Count => _builders.Count;

    /// <summary>Starts loading a scene; it replaces the live one between frames once built and allowed.</summary>
    public SceneLoad LoadAsync(int buildIndex)
    {
        if (!_builders.TryGetValue(buildIndex, out var entry))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "no scene is registered at this build index");
        if (_pending != null) _runtime.Log.Write($"Scene load of {_pending.Scene.Name} replaced by {entry.Name}");
        var scene = new Scene(_runtime, buildIndex, entry.Name);
        _pending = new SceneLoad(scene, entry.Build(scene));
        return _pending;
    }

    /// <summary>Builds and activates a scene at once. Not allowed while a frame is running.</summary>
    public Scene LoadNow(int buildIndex)
    {
        if (_runtime.InFrame) throw new InvalidOperationException("LoadNow cannot run inside a frame; use LoadAsync");
        var load = LoadAsync(buildIndex);
        while (!load.IsBuilt) load.BuildStep();
        Activate(load);
        return load.Scene;
    }

    /// <summary>Keeps <paramref name="o"/> (a top-level object) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject o)
    {
        if (o.Transform.Parent != null) o.Transform.SetParent(null);
        if (o.Scene == Persistent) return;
        Persistent.Add(o);
    }

    internal void Advance()
    {
        var load = _pending;
        if (load == null) return;
        load.BuildStep();
        if (load.IsBuilt && load.AllowActivation) Activate(load);
    }

    void Activate(SceneLoad load)
    {
        _pending = null;
        var old = Active;
        old.DestroyAll();
        Active = load.Scene;
        load.MarkDone();
        Active.GoLive();
        _runtime.NotifySceneReplaced(Active);
    }
}
