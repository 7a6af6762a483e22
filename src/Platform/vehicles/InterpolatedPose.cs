using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Vehicles;

/// <summary>
/// Draws a body that physics moves (a car) between its last two physics poses, so it glides at any frame rate instead
/// of stepping fifty times a second. Put it on the root of the moving object.
/// </summary>
/// <remarks>
/// From the end of the routines to the start of the next frame, the object's transform holds the drawn pose, so the
/// after-frame calls (wheels, the player camera) and the renderer all see one consistent picture; every-frame calls and
/// physics see the true pose. Something that moves the object in between (a tween) wins over the drawn pose.
/// </remarks>
public sealed class InterpolatedPose : Component, IPhysicsStep
{
    /// <summary>A step longer than this (metres) is a teleport, drawn at once.</summary>
    const float TeleportDistance = 5f;

    PoseInterpolation? _system;
    Vector3 _fromPosition, _truePosition, _shownPosition;
    Quaternion _fromRotation, _trueRotation, _shownRotation;
    bool _hasFrom, _shown;

    /// <summary>Runs before each physics step: the pose now is the one the step starts from.</summary>
    public void PhysicsStep()
    {
        _fromPosition = Transform.Position;
        _fromRotation = Transform.Rotation;
        _hasFrom = true;
    }

    protected override void Enabled()
    {
        _system = PoseInterpolation.For(Runtime);
        _system.Add(this);
    }

    protected override void Disabled()
    {
        Restore();
        _system?.Remove(this);
        _hasFrom = false;
    }

    internal void Show(float fraction)
    {
        if (!_hasFrom || _shown) return;
        var t = Transform;
        _truePosition = t.Position;
        _trueRotation = t.Rotation;
        if (Vector3.DistanceSquared(_fromPosition, _truePosition) > TeleportDistance * TeleportDistance) return;
        var position = Vector3.Lerp(_fromPosition, _truePosition, fraction);
        var rotation = Quaternion.Slerp(_fromRotation, _trueRotation, fraction);
        if (position == _truePosition && rotation == _trueRotation) return;
        t.SetPositionAndRotation(position, rotation);
        // Keep what the transform reports, which may differ in the last bit, to know it later for untouched.
        _shownPosition = t.Position;
        _shownRotation = t.Rotation;
        _shown = true;
    }

    internal void Restore()
    {
        if (!_shown) return;
        _shown = false;
        var t = Transform;
        if (t.Position != _shownPosition || t.Rotation != _shownRotation) return;
        t.SetPositionAndRotation(_truePosition, _trueRotation);
    }
}
