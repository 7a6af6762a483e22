using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Vehicles;

/// <summary>
/// An on-screen pedal or button of the vehicle package: held while the pointer is down on it. Its pressed flag is the
/// package's own (<see cref="VehicleSystem.GasPressed"/> and the others), so setting it from code holds the pedal too.
/// It also lights while the keyboard or a pad gives its part of the car's input, so the screen mirrors every device.
/// </summary>
public sealed class OnScreenButton : Component, IPointerTarget, IEveryFrame
{
    /// <summary>What a button does.</summary>
    public enum Role { Gas, Brake, HandBrake, SteerLeft, SteerRight }

    VehicleSystem? _vehicles;
    Image? _image;
    Color _normal;
    bool _heldByPointer;

    public Role Does { get; set; }

    /// <summary>Colour multiplied into the image while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.62f, 0.66f, 0.78f);

    /// <summary>Whether the control is held, by the pointer or by code.</summary>
    public bool IsPressed
    {
        get
        {
            var v = Vehicles;
            return Does switch
            {
                Role.Gas => v.GasPressed,
                Role.Brake => v.BrakePressed,
                Role.HandBrake => v.HandBrakePressed,
                Role.SteerLeft => v.SteerLeftPressed,
                _ => v.SteerRightPressed,
            };
        }
        set
        {
            var v = Vehicles;
            switch (Does)
            {
                case Role.Gas: v.GasPressed = value; break;
                case Role.Brake: v.BrakePressed = value; break;
                case Role.HandBrake: v.HandBrakePressed = value; break;
                case Role.SteerLeft: v.SteerLeftPressed = value; break;
                default: v.SteerRightPressed = value; break;
            }
        }
    }

    VehicleSystem Vehicles => _vehicles ??= VehicleSystem.For(Runtime);

    public bool AcceptsPointer => IsActiveAndEnabled;

    protected override void Created()
    {
        _image = GetComponent<Image>();
        if (_image != null) _normal = _image.Color;
    }

    void IPointerTarget.PointerDown(Vector2 at)
    {
        _heldByPointer = true;
        IsPressed = true;
    }

    void IPointerTarget.PointerUp(Vector2 at) => Let();

    // A pedal whose control goes away (scheme switched, controls hidden) must not stay held.
    protected override void Disabled() => Let();

    void Let()
    {
        if (!_heldByPointer) return;
        _heldByPointer = false;
        IsPressed = false;
    }

    /// <summary>Whether the control looks pressed: held here, or its part of the car's input given by keys or a pad.</summary>
    public bool IsLit
    {
        get
        {
            if (IsPressed) return true;
            if (Vehicles.Player is not { } car || !car.IsControllable) return false;
            var input = car.Input;
            return Does switch
            {
                Role.Gas => input.Throttle > 0.05f,
                Role.Brake => input.Brake > 0.05f,
                Role.HandBrake => input.HandBrake,
                Role.SteerLeft => input.Steer < -0.05f,
                _ => input.Steer > 0.05f,
            };
        }
    }

    public void EveryFrame()
    {
        if (_image != null) _image.Color = IsLit ? _normal * PressedTint : _normal;
    }
}
