namespace PillarPark.Engine;

/// <summary>
/// A value over time through keys joined by cubic Hermite pieces: each key has a time, a value and the slopes
/// arriving at it and leaving it. Before the first key and after the last the curve holds their values.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>One key of the curve.</summary>
    public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

    readonly Keyframe[] _keys;

    /// <summary>A curve through <paramref name="keys"/>, which are sorted by time here.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        var last = _keys[^1];
        if (time >= last.Time) return last.Value;
        var i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * a.OutTangent * span
             + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * b.InTangent * span;
    }
}
