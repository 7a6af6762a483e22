namespace PillarPark.Engine;

/// <summary>Callbacks bound by a scene builder (the editor's event lists), invoked in the order added.</summary>
public sealed class EventList
{
    readonly List<Action> _callbacks = new();

    public int Count => _callbacks.Count;

    public void Add(Action callback) => _callbacks.Add(callback);
    public void Remove(Action callback) => _callbacks.Remove(callback);
    public void Clear() => _callbacks.Clear();

    /// <summary>Calls every callback in order; a callback added during the call runs from the next call on.</summary>
    public void Invoke()
    {
        var n = _callbacks.Count;
        for (var i = 0; i < n && i < _callbacks.Count; i++) _callbacks[i]();
    }
}
