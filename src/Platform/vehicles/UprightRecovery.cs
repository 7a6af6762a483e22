using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Vehicles;

/// <summary>
/// Puts a car that has come to rest on its side or roof back on its wheels after <see cref="Delay"/> seconds, facing
/// the way it was heading, as arcade driving games do: a rammed car must not lie stranded for the rest of the level.
/// </summary>
public sealed class UprightRecovery : Component, IPhysicsStep
{
    float _lying;
    RigidBody? _body;

    /// <summary>Seconds a car must lie still on its side or roof before it is righted.</summary>
    public float Delay { get; set; } = 2f;

    /// <summary>Whether the car is tipped past the point where its wheels can reach the ground.</summary>
    public bool IsTipped => Vector3.Dot(Transform.Up, WorldAxes.Up) < 0.35f;

    protected override void Created() => _body = GetComponent<RigidBody>();

    protected override void Enabled() => _lying = 0f;

    public void PhysicsStep()
    {
        if (_body == null || _body.IsKinematic) return;
        var resting = _body.Velocity.LengthSquared() < 1f;
        _lying = IsTipped && resting ? _lying + Runtime.Clock.FixedStep : 0f;
        if (_lying < Delay) return;
        _lying = 0f;
        var ahead = Transform.Forward;
        ahead.Y = 0f;
        if (ahead.LengthSquared() < 1e-4f) ahead = Transform.Up with { Y = 0f };
        var yaw = ahead.LengthSquared() < 1e-4f ? 0f : MathF.Atan2(-ahead.X, -ahead.Z);
        Transform.SetPositionAndRotation(Transform.Position + WorldAxes.Up * 1.2f, Quaternion.CreateFromAxisAngle(WorldAxes.Up, yaw));
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
    }
}
