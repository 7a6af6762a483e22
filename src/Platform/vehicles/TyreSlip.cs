using PillarPark.Physics;

namespace PillarPark.Vehicles;

/// <summary>How hard a tyre slides, 0 (gripping) to 1 (sliding hard): what leaves skid marks.</summary>
public static class TyreSlip
{
    /// <summary>Below this speed over the ground (m/s) a tyre leaves no mark and makes no sound.</summary>
    public const float MinSpeed = 2f;

    /// <summary>The slide of <paramref name="wheel"/> in the last physics step; 0 in the air or at walking pace.</summary>
    public static float Of(WheelCollider wheel, float carSpeed)
    {
        if (!wheel.IsGrounded || carSpeed < MinSpeed) return 0f;
        // Past the grip peak of the road curves (slip angle 0.14 rad, slip ratio 0.12) the tyre starts to slide.
        var sideways = (MathF.Abs(wheel.SidewaysSlip) - 0.14f) / 0.3f;
        var forward = (MathF.Abs(wheel.ForwardSlip) - 0.15f) / 0.5f;
        return Math.Clamp(MathF.Max(sideways, forward), 0f, 1f);
    }
}
