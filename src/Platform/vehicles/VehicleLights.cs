using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// Lights the tail lamps brighter while the car brakes and the reversing lamps while reverse is engaged, and with them
/// their glow on the ground behind; in the dark the tail lamps glow a little all the time.
/// </summary>
public sealed class VehicleLights : Component, IAfterFrame
{
    internal static readonly Color TailDim = new(0.45f, 0.03f, 0.03f);
    static readonly Color TailLit = new(1f, 0.08f, 0.05f);
    internal static readonly Color ReverseDim = new(0.55f, 0.55f, 0.55f);
    static readonly Color ReverseLit = new(1f, 1f, 0.95f);
    Vehicle? _car;
    RenderRegistry? _registry;

    /// <summary>Material shared by the head lamps.</summary>
    public Material? Head { get; set; }

    /// <summary>Material shared by the tail lamps.</summary>
    public Material? Tail { get; set; }

    /// <summary>Material shared by the reversing lamps.</summary>
    public Material? Reverse { get; set; }

    /// <summary>The red light the brake lamps throw on the ground; optional.</summary>
    public PointLamp? BrakeGlow { get; set; }

    /// <summary>The white light the reversing lamps throw on the ground; optional.</summary>
    public PointLamp? ReverseGlow { get; set; }

    protected override void Created()
    {
        _car = GetComponentInParent<Vehicle>();
        _registry = RenderRegistry.For(Runtime);
    }

    public void AfterFrame()
    {
        if (_car == null) return;
        if (Tail != null) Tail.Color = _car.Braking ? TailLit : TailDim;
        if (Reverse != null) Reverse.Color = _car.Reversing ? ReverseLit : ReverseDim;
        var dark = _registry?.Lighting is { LampsOn: true };
        if (BrakeGlow != null) BrakeGlow.Intensity = _car.Braking ? 1f : dark ? 0.3f : 0f;
        if (ReverseGlow != null) ReverseGlow.Intensity = _car.Reversing ? 0.9f : 0f;
    }
}
