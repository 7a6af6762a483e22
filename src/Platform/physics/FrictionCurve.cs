namespace PillarPark.Physics;

/// <summary>
/// Tyre friction as a fraction of the load for a given slip: it rises to an extremum, then falls to an asymptote,
/// as a tyre grips best just before it breaks loose.
/// </summary>
/// <param name="ExtremumSlip">Slip of the peak (slip ratio, or slip angle in radians).</param>
/// <param name="ExtremumValue">Friction at the peak.</param>
/// <param name="AsymptoteSlip">Slip from which the friction stays at <paramref name="AsymptoteValue"/>.</param>
/// <param name="AsymptoteValue">Friction when fully sliding.</param>
public readonly record struct FrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue)
{
    /// <summary>A road tyre's grip along its rolling direction (slip ratio).</summary>
    public static FrictionCurve RoadForward => new(0.12f, 1f, 0.8f, 0.75f);

    /// <summary>A road tyre's grip sideways (slip angle in radians).</summary>
    public static FrictionCurve RoadSideways => new(0.14f, 1f, 0.6f, 0.8f);

    /// <summary>Friction for a slip of either sign.</summary>
    public float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        if (slip <= ExtremumSlip)
        {
            var t = slip / ExtremumSlip;
            return ExtremumValue * t * (2f - t);
        }
        if (slip >= AsymptoteSlip) return AsymptoteValue;
        var u = (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return ExtremumValue + (AsymptoteValue - ExtremumValue) * u * u * (3f - 2f * u);
    }
}
