namespace PillarPark.Engine;

/// <summary>
/// A list that can be changed while it is being walked: additions wait until the walk ends, removals leave a hole that
/// is closed afterwards. Keeps registration order and allocates nothing in steady state.
/// </summary>
internal sealed class FrameList<T> where T : class
{
    readonly List<T?> _items = new();
    readonly List<T> _added = new();
    int _walking;
    bool _holes;

    // Removal searches with the type's default comparer, which the runtime makes on first use: with the first list,
    // not when a component is first switched off in play.
    static FrameList() => _ = EqualityComparer<T>.Default;

    public int Count => _items.Count + _added.Count;

    public void Add(T item)
    {
        if (_walking > 0) _added.Add(item);
        else _items.Add(item);
    }

    /// <summary>Makes room for <paramref name="more"/> additions, in a walk or out of it, before the lists must grow.</summary>
    public void Reserve(int more)
    {
        _items.EnsureCapacity(_items.Count + _added.Count + more);
        _added.EnsureCapacity(more);
    }

    public void Remove(T item)
    {
        if (_added.Remove(item)) return;
        var i = _items.IndexOf(item);
        if (i < 0) return;
        if (_walking > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else _items.RemoveAt(i);
    }

    public int BeginWalk()
    {
        _walking++;
        return _items.Count;
    }

    public T? this[int index] => _items[index];

    public void EndWalk()
    {
        if (--_walking > 0) return;
        if (_holes)
        {
            _items.RemoveAll(static x => x == null);
            _holes = false;
        }
        if (_added.Count == 0) return;
        _items.AddRange(_added);
        _added.Clear();
    }
}
