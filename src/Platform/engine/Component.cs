using System.Collections;
using System.Numerics;

namespace PillarPark.Engine;

/// <summary>
/// Behaviour attached to a scene object. Override the life-cycle calls that the component needs; implement
/// <see cref="IEveryFrame"/>, <see cref="IPhysicsStep"/> or <see cref="IAfterFrame"/> to be called every frame or step.
/// </summary>
/// <remarks>
/// Order: <see cref="Created"/> once when the object first becomes active in a live scene (for every component of a
/// scene before the first frame of any), then <see cref="Enabled"/> on every activation, <see cref="FirstFrame"/> once
/// before the first every-frame call (only while enabled), <see cref="Disabled"/> on every deactivation, and
/// <see cref="Destroyed"/> once at the end.
/// </remarks>
public abstract class Component
{
    SceneObject? _object;
    bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => SceneObject.Transform;
    public Runtime Runtime => SceneObject.Runtime;

    /// <summary>Whether the component has run <see cref="Created"/>.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>Whether the component was destroyed (directly or with its object).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component exists and has not been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>Whether <paramref name="c"/> refers to a live component.</summary>
    public static bool Alive(Component? c) => c is { IsDestroyed: false };

    internal bool IsListening { get; private set; }
    internal bool FirstFramePending { get; set; }
    internal bool QueuedForFirstFrame { get; set; }

    /// <summary>The component's own enabled flag.</summary>
    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object == null || !SceneObject.ActiveInHierarchy || !IsCreated) return;
            if (value) Listen();
            else Unlisten();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _object is { ActiveInHierarchy: true } && IsCreated && !IsDestroyed;

    public string Name => SceneObject.Name;

    protected virtual void Created() { }
    protected virtual void Enabled() { }
    protected internal virtual void FirstFrame() { }
    protected virtual void Disabled() { }
    protected virtual void Destroyed() { }

    /// <summary>Called when the object's <see cref="SceneObject.Layer"/> changes.</summary>
    protected internal virtual void LayerChanged() { }

    internal void Bind(SceneObject o)
    {
        if (_object != null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{_object.Name}'");
        _object = o;
    }

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!IsCreated)
        {
            IsCreated = true;
            FirstFramePending = true;
            Created();
            if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        }
        if (_enabled) Listen();
    }

    internal void Deactivate()
    {
        if (IsListening) Unlisten();
    }

    void Listen()
    {
        if (IsListening) return;
        IsListening = true;
        Runtime.Register(this);
        Enabled();
    }

    void Unlisten()
    {
        if (!IsListening) return;
        IsListening = false;
        Runtime.Unregister(this);
        Disabled();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        if (IsListening) Unlisten();
        IsDestroyed = true;
        // A component that never reached its first frame would otherwise wait in that queue, with its scene, for good.
        if (QueuedForFirstFrame) Runtime.DropFirstFrame(this);
        if (IsCreated) Destroyed();
    }

    // Conveniences that read like the game's own words.

    /// <summary>The first component of type <typeparamref name="T"/> on this object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, null, routine);

    /// <summary>Starts a named routine; <see cref="StopRoutine(string)"/> stops every routine of this component with that name.</summary>
    public Routine StartRoutine(string name, IEnumerator routine) => Runtime.Routines.Start(this, name, routine);

    /// <summary>Stops one routine.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops this component's routines started with <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Runtime.Routines.StopNamed(this, name);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Runtime.Routines.StopAllOf(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, under <paramref name="name"/>.</summary>
    public Routine Invoke(string name, Action action, float seconds) => StartRoutine(name, Delayed(action, seconds));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, then every <paramref name="repeat"/> seconds.</summary>
    public Routine InvokeRepeating(string name, Action action, float seconds, float repeat) =>
        StartRoutine(name, Repeating(action, seconds, repeat));

    /// <summary>Cancels the delayed calls started under <paramref name="name"/>.</summary>
    public void CancelInvoke(string name) => StopRoutine(name);

    /// <summary>Whether a routine named <paramref name="name"/> of this component is running.</summary>
    public bool IsInvoking(string name) => Runtime.Routines.IsRunning(this, name);

    static IEnumerator Delayed(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    static IEnumerator Repeating(Action action, float seconds, float repeat)
    {
        yield return Wait.Seconds(seconds);
        var between = Wait.Seconds(repeat);
        while (true)
        {
            action();
            yield return between;
        }
    }

    /// <summary>Builds a template and places it at the top of the live scene.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Instantiate(template, position, rotation, parent);

    /// <summary>Destroys an object at the end of the frame (or after <paramref name="seconds"/>).</summary>
    public void Destroy(SceneObject target, float seconds = 0) => Runtime.Destroy(target, seconds);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void DestroyComponent(Component target) => Runtime.Destroy(target);

    public override string ToString() => $"{(_object == null ? "?" : _object.Name)} ({GetType().Name})";
}
