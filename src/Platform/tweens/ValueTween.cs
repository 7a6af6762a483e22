using PillarPark.Engine;

namespace PillarPark.Tweens;

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> _get;
    readonly Action<T> _set;
    readonly Func<T, T, float, T> _lerp;
    T _start;

    internal ValueTween(SceneObject target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _lerp = lerp;
        End = end;
    }

    /// <summary>The value the tween ends at.</summary>
    public T End { get; }

    /// <summary>The value the tween started from (read when it first started).</summary>
    public T Start => _start;

    protected override void CaptureStart() => _start = _get();

    protected override void Apply(float eased) => _set(_lerp(_start, End, eased));
}
