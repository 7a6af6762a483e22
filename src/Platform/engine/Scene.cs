namespace PillarPark.Engine;

/// <summary>
/// A set of top-level scene objects. A scene being loaded is not live: its objects stay dormant until it is activated.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = new();

    internal Scene(Runtime runtime, int buildIndex, string name)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
        Name = name;
    }

    public Runtime Runtime { get; }

    /// <summary>The build index the scene was loaded from; -1 for the scene of objects that survive loads.</summary>
    public int BuildIndex { get; }

    public string Name { get; }

    /// <summary>Whether the scene's objects take part in the frame loop.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The objects at the top of the scene.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates an object at the top of this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var o = new SceneObject(Runtime, name);
        Add(o);
        return o;
    }

    /// <summary>Places a dormant object (and its children) at the top of this scene.</summary>
    public void Add(SceneObject o)
    {
        if (o.Transform.Parent != null) o.Transform.SetParent(null);
        if (o.Scene == this) return;
        o.Scene?.RemoveRoot(o);
        AddRoot(o);
        o.PlaceInScene(this);
    }

    internal void AddRoot(SceneObject o)
    {
        if (!_roots.Contains(o)) _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void GoLive()
    {
        IsLive = true;
        // All components of the scene are created (and enabled) before the first frame of any. A snapshot, because a
        // created component may move its object out of the scene (kept across loads) or add new roots.
        foreach (var root in _roots.ToArray())
            if (root.ActiveSelf && root.Scene == this) root.ActivateTree();
    }

    internal void DestroyAll()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count) _roots[i].DestroyNow();
        _roots.Clear();
        IsLive = false;
    }

    /// <summary>The first active object with this name, searched depth first from the roots.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var t = FindActive(root.Transform, name);
            if (t != null) return t;
        }
        return null;
    }

    static SceneObject? FindActive(Transform t, string name)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.SceneObject.ActiveInHierarchy) continue;
            if (child.SceneObject.Name == name) return child.SceneObject;
            var found = FindActive(child, name);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
