namespace PillarPark.Engine;

/// <summary>
/// A node of the scene graph: a name, an active flag, a layer, a tag, a transform and components.
/// </summary>
/// <remarks>
/// An object's components are created when it first becomes active in the hierarchy of a live scene. An object built
/// outside a live scene (a template being instantiated, a scene being loaded) stays dormant until it is placed, so its
/// recipe can set every field before any component hears about it.
/// </remarks>
public sealed class SceneObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    int _layer;

    /// <summary>Makes a dormant object that belongs to no scene yet; place it with <see cref="Scene.Add"/> or a parent.</summary>
    public SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>The scene this object lives in, or null while it is being built outside a scene.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Layer 0 to 31, used by physics filters and masks.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0 to 31");
            if (_layer == value) return;
            _layer = value;
            for (var i = 0; i < _components.Count; i++) _components[i].LayerChanged();
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its parents are active and it lives in a live scene.</summary>
    public bool ActiveInHierarchy =>
        _activeSelf && !IsDestroyed && (Transform.Parent == null ? Scene is { IsLive: true } : Transform.Parent.SceneObject.ActiveInHierarchy);

    /// <summary>Set once the object has been destroyed; references to it should test <see cref="IsAlive"/>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the object exists and has not been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>Whether <paramref name="o"/> refers to a live object.</summary>
    public static bool Alive(SceneObject? o) => o is { IsDestroyed: false };

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Sets the own active flag; components hear enabled / disabled if that changes the hierarchy state.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActivationChanged(was);
    }

    /// <summary>Adds a component; on an active object it is created and enabled before this returns.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        c.Bind(this);
        _components.Add(c);
        if (ActiveInHierarchy) c.Activate();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Whether the object has a component of type <typeparamref name="T"/>, returned in <paramref name="found"/>.</summary>
    public bool TryGetComponent<T>(out T found) where T : class
    {
        found = GetComponent<T>()!;
        return found != null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="into"/>.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is { IsLive: true }) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every <typeparamref name="T"/> on this object and its descendants to <paramref name="into"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(into);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Whether the object carries the given tag.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(scene);
    }

    internal void PlaceInScene(Scene scene)
    {
        var was = ActiveInHierarchy;
        MoveToScene(scene);
        HierarchyActivationChanged(was);
    }

    /// <summary>Brings components up to date after something changed whether this object is active in the hierarchy.</summary>
    internal void HierarchyActivationChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) ActivateTree();
        else DeactivateTree();
    }

    internal void ActivateTree()
    {
        // Copies because a created component may add components or children.
        var count = _components.Count;
        for (var i = 0; i < count && i < _components.Count; i++)
            if (ActiveInHierarchy) _components[i].Activate();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child._activeSelf && ActiveInHierarchy) child.ActivateTree();
        }
    }

    void DeactivateTree()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].Deactivate();
        Runtime.Routines.StopAllOf(this);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child._activeSelf) child.DeactivateTree();
        }
    }

    /// <summary>Destroys now: disabled and destroyed calls run before this returns. Prefer <see cref="Runtime.Destroy(SceneObject)"/>.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy) DeactivateTree();
        DestroyTree();
        if (Transform.Parent != null) Transform.Parent.DetachChild(Transform);
        else Scene?.RemoveRoot(this);
    }

    void DestroyTree()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).SceneObject.DestroyTree();
        for (var i = _components.Count - 1; i >= 0; i--) _components[i].MarkDestroyed();
        Runtime.Routines.StopAllOf(this);
        IsDestroyed = true;
    }

    public override string ToString() => Name;
}
