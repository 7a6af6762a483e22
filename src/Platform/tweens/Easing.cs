/*
 * Maps a tween's linear progress to an eased one with pure functions that keep no state. Evaluate
 * picks the curve for an Ease, builds some curves by mirroring or halving others, and leaves the
 * bounce family to BounceOut. Tween calls it with the progress of one loop and passes the result
 * to Apply.
 */
namespace PillarPark.Tweens;

/// <summary>The easing functions: progress 0 to 1 in, eased progress out (may overshoot for back and elastic).</summary>
public static class Easing
{
    /// <summary>
    /// Sets the overshoot: InBack dips to about -0.1 near t = 0.42, and OutBack mirrors that to
    /// about 1.1.
    /// </summary>
    const float Back = 1.70158f;

    /// <summary>The ease every tween gets unless told otherwise: a gentle ease-out.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>The eased progress for progress <paramref name="t"/> (0 to 1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Pins both ends exactly; the InElastic formula alone would give about -0.0005 at 0.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Cube(1 - t),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * Cube(1 - t),
            Ease.InBack => t * t * ((Back + 1) * t - Back),
            Ease.OutBack => 1 - Evaluate(Ease.InBack, 1 - t),
            Ease.InOutBack => t < 0.5f ? Evaluate(Ease.InBack, 2 * t) / 2 : 0.5f + Evaluate(Ease.OutBack, 2 * t - 1) / 2,
            Ease.InBounce => 1 - BounceOut(1 - t),
            Ease.OutBounce => BounceOut(t),
            Ease.InOutBounce => t < 0.5f ? (1 - BounceOut(1 - 2 * t)) / 2 : (1 + BounceOut(2 * t - 1)) / 2,
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3)),
            Ease.OutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            _ => t,
        };
    }

    static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas that meet at 1, each later one shallower. For t = 0.5 the second applies: t
    /// becomes -0.045, giving 0.0156 + 0.75 = 0.766.
    /// </summary>
    static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
