using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Tweens;

/// <summary>
/// Runs every tween of a runtime once per frame, after routines, on scaled game time (stopped at time scale 0) unless a
/// tween is set to unscaled time. Makes the tweens: numbers through a getter and setter, moves, rotations, scales,
/// colours, offsets and shakes.
/// </summary>
/// <remarks>
/// Making a tween allocates it and its delegates once; running a thousand of them allocates nothing per frame.
/// </remarks>
public sealed class TweenService : IRuntimeSystem
{
    static readonly Func<float, float, float, float> FloatLerp = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector2, Vector2, float, Vector2> Vector2Lerp = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector3, Vector3, float, Vector3> Vector3Lerp = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Quaternion, Quaternion, float, Quaternion> RotationLerp = static (a, b, t) => Quaternion.Slerp(a, b, t);
    static readonly Func<Color, Color, float, Color> ColorLerp = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    readonly Runtime _runtime;
    // Room for the tweens of a level's screens, so one started in play (a fade, a pop) grows no list.
    const int Room = 64;
    readonly List<Tween> _tweens = new(Room);
    readonly List<Tween> _added = new(Room);
    bool _ticking;

    TweenService(Runtime runtime) => _runtime = runtime;

    /// <summary>The runtime's tween service, added to its frame loop on first use.</summary>
    public static TweenService For(Runtime runtime) => runtime.System<TweenService>() ?? runtime.AddSystem(new TweenService(runtime));

    /// <summary>Tweens alive now (playing, paused or completed but kept).</summary>
    public int Count => _tweens.Count + _added.Count;

    /// <summary>Tweens a number through a getter and a setter.</summary>
    public ValueTween<float> To(SceneObject target, Func<float> get, Action<float> set, float end, float duration) =>
        Add(new ValueTween<float>(target, get, set, end, duration, FloatLerp));

    /// <summary>Tweens a 2D value (a texture offset, an anchored position) through a getter and a setter.</summary>
    public ValueTween<Vector2> To(SceneObject target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(target, get, set, end, duration, Vector2Lerp));

    /// <summary>Tweens a 3D value through a getter and a setter.</summary>
    public ValueTween<Vector3> To(SceneObject target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(target, get, set, end, duration, Vector3Lerp));

    /// <summary>Tweens a colour (of a material, a light, a widget) through a getter and a setter.</summary>
    public ValueTween<Color> To(SceneObject target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        Add(new ValueTween<Color>(target, get, set, end, duration, ColorLerp));

    /// <summary>Moves a transform to a world position.</summary>
    public ValueTween<Vector3> Move(Transform transform, Vector3 end, float duration) =>
        To(transform.SceneObject, () => transform.Position, v => transform.Position = v, end, duration);

    /// <summary>Moves a transform to a local position.</summary>
    public ValueTween<Vector3> MoveLocal(Transform transform, Vector3 end, float duration) =>
        To(transform.SceneObject, () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration);

    /// <summary>Turns a transform to world Euler angles in degrees, the shortest way.</summary>
    public ValueTween<Quaternion> Rotate(Transform transform, Vector3 endDegrees, float duration) =>
        Add(new ValueTween<Quaternion>(transform.SceneObject, () => transform.Rotation, q => transform.Rotation = q,
            EulerAngles.ToQuaternion(endDegrees), duration, RotationLerp));

    /// <summary>Scales a transform to a local scale.</summary>
    public ValueTween<Vector3> Scale(Transform transform, Vector3 end, float duration) =>
        To(transform.SceneObject, () => transform.LocalScale, v => transform.LocalScale = v, end, duration);

    /// <summary>Scales a transform to the same local scale on all three axes.</summary>
    public ValueTween<Vector3> Scale(Transform transform, float end, float duration) => Scale(transform, new Vector3(end), duration);

    /// <summary>
    /// Shakes a transform's local scale about its current value for <paramref name="duration"/> seconds:
    /// <paramref name="strength"/> is the largest change, <paramref name="vibrato"/> the shakes per second,
    /// <paramref name="randomness"/> (0 to 180 degrees) how far each shake turns from the opposite of the last, and
    /// <paramref name="fadeOut"/> makes the shakes die down.
    /// </summary>
    public ShakeTween ShakeScale(Transform transform, float duration, float strength = 1, int vibrato = 10, float randomness = 90,
        bool fadeOut = true) =>
        Add(new ShakeTween(transform.SceneObject, () => transform.LocalScale, v => transform.LocalScale = v, duration,
            new Vector3(strength), vibrato, randomness, fadeOut, _runtime.Random));

    /// <summary>Shakes a transform's local position about its current value (as <see cref="ShakeScale"/>).</summary>
    public ShakeTween ShakePosition(Transform transform, float duration, float strength = 1, int vibrato = 10, float randomness = 90,
        bool fadeOut = true) =>
        Add(new ShakeTween(transform.SceneObject, () => transform.LocalPosition, v => transform.LocalPosition = v, duration,
            new Vector3(strength), vibrato, randomness, fadeOut, _runtime.Random));

    /// <summary>Adds every live tween with identifier <paramref name="id"/>, playing or not, to <paramref name="into"/>.</summary>
    public void WithId(string id, List<Tween> into)
    {
        foreach (var t in _tweens)
            if (!t.IsKilled && t.Id == id) into.Add(t);
        foreach (var t in _added)
            if (!t.IsKilled && t.Id == id) into.Add(t);
    }

    /// <summary>Every live tween with identifier <paramref name="id"/>, playing or not.</summary>
    public List<Tween> WithId(string id)
    {
        var found = new List<Tween>();
        WithId(id, found);
        return found;
    }

    /// <summary>Kills every tween of <paramref name="target"/>.</summary>
    public void KillAll(SceneObject target)
    {
        foreach (var t in _tweens)
            if (t.Target == target) t.Kill();
        foreach (var t in _added)
            if (t.Target == target) t.Kill();
    }

    /// <summary>Adds a tween made elsewhere (an authored tween) to the service.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        (_ticking ? _added : _tweens).Add(tween);
        return tween;
    }

    void IRuntimeSystem.AfterRoutines()
    {
        var scaled = _runtime.Clock.FrameTime;
        var unscaled = _runtime.Clock.UnscaledFrameTime;
        _ticking = true;
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsKilled && t.Target.IsDestroyed) t.Kill();
            if (!t.IsKilled) Step(t, t.UnscaledTime ? unscaled : scaled);
            if (!t.IsKilled) _tweens[kept++] = t;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
        _ticking = false;
        if (_added.Count == 0) return;
        _tweens.AddRange(_added);
        _added.Clear();
    }

    void IRuntimeSystem.SceneReplaced(Scene scene)
    {
        foreach (var t in _tweens)
            if (t.Target.IsDestroyed) t.Kill();
    }

    void Step(Tween t, float seconds)
    {
        try { t.Advance(seconds); }
        catch (Exception e)
        {
            _runtime.Log.Write($"Tween of {t.Target.Name} stopped: {e.Message}");
            t.Kill();
        }
    }
}
