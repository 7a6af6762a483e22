using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>
/// Detects the scene objects within a sphere of <see cref="Range"/> around its own object, each time it is pulsed.
/// </summary>
/// <remarks>
/// An object counts when it passes the filter (layer in <see cref="LayerMask"/>, and <see cref="RequiredTag"/> if set)
/// and its position lies within range; the objects below a counted object are not counted again, so a car is one
/// detection, not one per wheel. The sensor's own object and its children are never detected. A pulse updates
/// <see cref="Detected"/> first, then reports what was lost, then what is new.
/// </remarks>
public sealed class RangeSensor : Component
{
    readonly HashSet<SceneObject> _was = new();
    readonly List<SceneObject> _lost = new();
    readonly List<SceneObject> _new = new();
    List<SceneObject> _found = new();
    List<SceneObject> _detected = new();
    float _range = 10f;

    /// <summary>Radius of the sphere, in world units.</summary>
    public float Range
    {
        get => _range;
        set => _range = Math.Max(0, value);
    }

    /// <summary>Layers that may be detected, one bit per layer; all by default.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>When set, only objects with this tag are detected.</summary>
    public string? RequiredTag { get; set; }

    /// <summary>What the sensor detected at its last pulse, in scene order.</summary>
    public IReadOnlyList<SceneObject> Detected => _detected;

    /// <summary>An object came into range (or into the filter) at a pulse.</summary>
    public EventList<SensorDetection> ObjectDetected { get; } = new();

    /// <summary>An object detected before is out of range, filtered out, inactive or destroyed at a pulse.</summary>
    public EventList<SensorDetection> ObjectLost { get; } = new();

    /// <summary>Whether <paramref name="target"/> was detected at the last pulse.</summary>
    public bool IsDetected(SceneObject target) => _detected.Contains(target);

    /// <summary>
    /// Makes room for every object of the live scenes that passes the filter, in range or not, so pulses in play
    /// allocate nothing; returns how many there are.
    /// </summary>
    public int ReserveForEveryMatch()
    {
        var count = CountMatches(Runtime.Scenes.Active.Roots) + CountMatches(Runtime.Scenes.Persistent.Roots);
        _was.EnsureCapacity(count);
        _lost.EnsureCapacity(count);
        _new.EnsureCapacity(count);
        _found.EnsureCapacity(count);
        _detected.EnsureCapacity(count);
        return count;
    }

    int CountMatches(IReadOnlyList<SceneObject> roots)
    {
        var count = 0;
        for (var i = 0; i < roots.Count; i++) count += CountMatches(roots[i]);
        return count;
    }

    int CountMatches(SceneObject o)
    {
        if (o == SceneObject) return 0;
        if (Passes(o)) return 1;
        var count = 0;
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) count += CountMatches(t.GetChild(i).SceneObject);
        return count;
    }

    /// <summary>Detects again what is in range now and reports the changes.</summary>
    public void Pulse()
    {
        _found.Clear();
        Collect(Runtime.Scenes.Active.Roots);
        Collect(Runtime.Scenes.Persistent.Roots);
        _was.Clear();
        foreach (var o in _detected) _was.Add(o);
        _lost.Clear();
        _new.Clear();
        foreach (var o in _found)
            if (!_was.Remove(o)) _new.Add(o);
        foreach (var o in _detected)
            if (_was.Contains(o)) _lost.Add(o);
        (_detected, _found) = (_found, _detected);
        foreach (var o in _lost) ObjectLost.Invoke(new SensorDetection(o, this));
        foreach (var o in _new) ObjectDetected.Invoke(new SensorDetection(o, this));
    }

    void Collect(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) Collect(roots[i]);
    }

    void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o == SceneObject) return;
        if (Passes(o))
        {
            if (Vector3.DistanceSquared(o.Transform.Position, Transform.Position) <= _range * _range) _found.Add(o);
            return;
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).SceneObject);
    }

    bool Passes(SceneObject o) =>
        (LayerMask & (1 << o.Layer)) != 0 && (string.IsNullOrEmpty(RequiredTag) || o.Tag == RequiredTag);
}
