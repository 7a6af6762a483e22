using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>Lights the tail lamps brighter while the car brakes and the reversing lamps while reverse is engaged.</summary>
public sealed class VehicleLights : Component, IAfterFrame
{
    internal static readonly Color TailDim = new(0.45f, 0.03f, 0.03f);
    static readonly Color TailLit = new(1f, 0.08f, 0.05f);
    internal static readonly Color ReverseDim = new(0.55f, 0.55f, 0.55f);
    static readonly Color ReverseLit = new(1f, 1f, 0.95f);
    Vehicle? _car;

    /// <summary>Material shared by the head lamps.</summary>
    public Material? Head { get; set; }

    /// <summary>Material shared by the tail lamps.</summary>
    public Material? Tail { get; set; }

    /// <summary>Material shared by the reversing lamps.</summary>
    public Material? Reverse { get; set; }

    protected override void Created() => _car = GetComponentInParent<Vehicle>();

    public void AfterFrame()
    {
        if (_car == null) return;
        if (Tail != null) Tail.Color = _car.Braking ? TailLit : TailDim;
        if (Reverse != null) Reverse.Color = _car.Reversing ? ReverseLit : ReverseDim;
    }
}
