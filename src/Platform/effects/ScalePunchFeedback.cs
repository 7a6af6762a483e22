using System.Collections;
using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>
/// Swells the target's scale and lets it spring back over <see cref="Seconds"/> of game time. Played again before it
/// ends, it starts over from the original scale rather than from the swollen one.
/// </summary>
public sealed class ScalePunchFeedback : IFeedbackEffect
{
    Routine? _running;
    Transform? _punched;
    Vector3 _original;

    /// <summary>The transform to punch; null means the set's own object.</summary>
    public Transform? Target { get; set; }

    /// <summary>Peak growth as a share of the scale (0.25 grows by a quarter).</summary>
    public float Amount { get; set; } = 0.25f;

    /// <summary>Seconds of game time from the swell back to the original scale.</summary>
    public float Seconds { get; set; } = 0.3f;

    public void Play(FeedbackSet set)
    {
        var target = Target ?? set.Transform;
        if (_running is { IsRunning: true } && _punched != null)
        {
            _running.Stop();
            _punched.LocalScale = _original;
        }
        _punched = target;
        _original = target.LocalScale;
        _running = set.StartRoutine(Punch(target, _original));
    }

    IEnumerator Punch(Transform target, Vector3 original)
    {
        var clock = target.SceneObject.Runtime.Clock;
        var t = 0f;
        while (t < Seconds)
        {
            var u = t / Seconds;
            // Three half-swings that die away: a spring, not a plain swell.
            target.LocalScale = original * (1 + Amount * MathF.Sin(u * MathF.PI * 3) * (1 - u));
            yield return null;
            t += clock.FrameTime;
        }
        target.LocalScale = original;
    }
}
