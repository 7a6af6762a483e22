namespace PillarPark.Engine;

/// <summary>An <see cref="EventList"/> whose callbacks take a value (a toggle's state, a scroll bar's value).</summary>
public sealed class EventList<T>
{
    readonly List<Action<T>> _callbacks = new();

    public int Count => _callbacks.Count;

    public void Add(Action<T> callback) => _callbacks.Add(callback);
    public void Remove(Action<T> callback) => _callbacks.Remove(callback);
    public void Clear() => _callbacks.Clear();

    public void Invoke(T value)
    {
        var n = _callbacks.Count;
        for (var i = 0; i < n && i < _callbacks.Count; i++) _callbacks[i](value);
    }
}
