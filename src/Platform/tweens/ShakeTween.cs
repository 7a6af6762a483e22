using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Tweens;

/// <summary>
/// Shakes a vector value (a scale, a position) about where it stood when the tween started and brings it back there.
/// </summary>
/// <remarks>
/// The shake is a chain of random offsets made when the tween is made, from the runtime's random source, so a seeded
/// run shakes the same way every time. Each offset points roughly opposite the one before, turned by up to
/// <c>randomness</c> degrees.
/// </remarks>
public sealed class ShakeTween : Tween
{
    readonly Func<Vector3> _get;
    readonly Action<Vector3> _set;
    readonly Vector3[] _offsets;
    Vector3 _start;

    internal ShakeTween(SceneObject target, Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength,
        int vibrato, float randomness, bool fadeOut, GameRandom random) : base(target, duration)
    {
        _get = get;
        _set = set;
        // Vibrato counts shakes per second; a shake always has at least two swings.
        var swings = Math.Max(2, (int)MathF.Round(vibrato * duration));
        _offsets = new Vector3[swings + 2];
        var direction = RandomUnit(random);
        for (var i = 1; i <= swings; i++)
        {
            var fade = fadeOut ? (swings - i + 1) / (float)swings : 1f;
            _offsets[i] = direction * strength * fade;
            direction = Turn(-direction, randomness, random);
        }
        SetEase(Ease.Linear);
    }

    protected override void CaptureStart() => _start = _get();

    protected override void Apply(float eased)
    {
        var span = _offsets.Length - 1;
        var at = eased * span;
        var i = Math.Min((int)at, span - 1);
        _set(_start + Vector3.Lerp(_offsets[i], _offsets[i + 1], at - i));
    }

    static Vector3 RandomUnit(GameRandom random)
    {
        var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        return v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }

    static Vector3 Turn(Vector3 direction, float maxDegrees, GameRandom random)
    {
        var axis = Vector3.Cross(direction, RandomUnit(random));
        if (axis.LengthSquared() < 1e-6f) return direction;
        var angle = random.Range(-maxDegrees, maxDegrees) * MathF.PI / 180f;
        return Vector3.Normalize(Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
    }
}
