/*
 * Turns drag input into a smoothed yaw and pitch and keeps the object on a sphere round _target,
 * looking at it. EveryFrame samples the finger state; PhysicsStep reads the axes with the latest
 * sample, adds them to the wanted angles and damps the shown rotation towards those. With no
 * finger down and no horizontal input, the orbit drifts on in the last dragged direction.
 */
using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Orbits its object around a target by dragging, at a fixed distance: the showroom camera.</summary>
public sealed class ZEL_MoveAroundObject : Component, IPhysicsStep, IEveryFrame
{
    public float _mouseSensitivity = 3;
    float _rotationY;
    float _rotationX;
    public Transform? _target;
    public float _distanceFromTarget = 3;
    Vector3 _currentRotation;
    Vector3 _smoothVelocity = Vector3.Zero;
    public float _smoothTime = 0.2f;

    /// <summary>Idle orbit per physics step, degrees.</summary>
    public float MovementSpeed;

    public Vector2 _rotationXMinMax = new(-40, 40);
    public float mouseX;
    public float mouseY;
    public bool isFingerDown;
    public bool CloackWiseMoment;

    public void EveryFrame() => isFingerDown = TurntableInput.FingerDown(Runtime, isFingerDown);

    public void PhysicsStep()
    {
        var input = Runtime.Input;
        var d = TurntableInput.Axis(input, "Mouse X", isFingerDown) * _mouseSensitivity;
        mouseX = d;
        // Values within 0.03 of zero keep the earlier direction, so slight jitter does not reverse
        // the idle drift.
        if (d > 0.03f) CloackWiseMoment = true;
        else if (d < -0.03f) CloackWiseMoment = false;
        if (mouseX == 0 && !isFingerDown) mouseX = CloackWiseMoment ? MovementSpeed : -MovementSpeed;
        mouseY = TurntableInput.Axis(input, "Mouse Y", isFingerDown) * _mouseSensitivity;
        _rotationY += mouseX;
        _rotationX = Math.Clamp(_rotationX + mouseY, _rotationXMinMax.X, _rotationXMinMax.Y);
        _currentRotation = SmoothDamp.Towards(_currentRotation, new Vector3(_rotationX, _rotationY, 0), ref _smoothVelocity,
            _smoothTime, Runtime.Clock.FixedStep);
        Transform.LocalEulerAngles = _currentRotation;
        // Forward follows from the rotation set just above, so the position has to be worked out
        // after it.
        if (_target != null) Transform.Position = _target.Position - Transform.Forward * _distanceFromTarget;
    }
}
