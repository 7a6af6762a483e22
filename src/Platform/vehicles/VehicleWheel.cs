using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Vehicles;

/// <summary>
/// The car's view of one wheel collider on the same object: whether it steers, drives and has the hand brake, and the
/// drawn wheel that follows it.
/// </summary>
public sealed class VehicleWheel : Component, IAfterFrame
{
    public bool Steered { get; set; }
    public bool Driven { get; set; }
    public bool HandBraked { get; set; }

    /// <summary>Fraction of the car's brake torque this wheel gets.</summary>
    public float BrakeShare { get; set; } = 0.25f;

    /// <summary>The drawn wheel, turned and spun to match the collider; optional.</summary>
    public Transform? Visual { get; set; }

    WheelCollider? _collider;

    /// <summary>The wheel collider on this object.</summary>
    public WheelCollider Collider => _collider ??= GetComponent<WheelCollider>() ?? throw new InvalidOperationException($"{Name} has no wheel collider");

    public void AfterFrame()
    {
        if (Visual == null) return;
        Collider.GetWorldPose(out var position, out var rotation);
        Visual.SetPositionAndRotation(position, rotation);
    }
}
