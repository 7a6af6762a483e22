/*
 * Drives one car through the touch controls, keyboard and gamepad and checks what reaches the
 * vehicle. The constructor lays the ground, sets a 1280 by 720 window, spawns the car, builds the
 * controls on a canvas and selects mobile input. xUnit creates a new instance per test, so no
 * pressed key or chosen scheme carries over. Tests set input through the host, run frames so that
 * the vehicle system picks it up, then read the car or the system's combined input.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Drive;

public sealed class OnScreenControlsTests : IDisposable
{
    readonly PhysicsFixture _f = new();
    readonly VehicleSystem _vehicles;
    readonly Vehicle _car;
    readonly DrivingControls _controls;

    public OnScreenControlsTests()
    {
        _f.Ground();
        _f.Host.Input.SetWindowSize(new Vector2(1280, 720));
        _vehicles = VehicleSystem.For(_f.Runtime);
        _car = _vehicles.Spawn(CarTemplates.Create(CarSetup.Hatchback, Color.White), Vector3.Zero, Quaternion.Identity, true);
        _controls = DrivingControls.Build(WidgetBuilder.Canvas(_f.Runtime.Scenes.Active, "Controls").SceneObject);
        _vehicles.InputSource = VehicleSystem.MobileInput;
        // Two frames let the new controls and the car come to life before a test looks for widgets
        // or presses anything.
        _f.Host.Frames(2);
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(VehicleSystem.TouchButtons)]
    [InlineData(VehicleSystem.Tilt)]
    [InlineData(VehicleSystem.SteeringWheel)]
    [InlineData(VehicleSystem.Joystick)]
    public void Keyboard_SteersAndHandBrakes_WhateverTheScheme(int scheme)
    {
        _vehicles.ControlScheme = scheme;
        // The pointer rests in the middle, where the tilt reads level.
        _f.Host.Input.MovePointer(new Vector2(640, 360));
        _f.Host.Input.Press(Key.A);
        _f.Host.Input.Press(Key.Space);
        // The wheels are given up to 60 frames to turn, since the steer angle need not arrive in
        // one step. A negative angle is left, a positive one right.
        _f.Host.Until(() => _car.SteerAngle < -10f, 60, "wheels turned left by the A key");
        Assert.True(_car.Input.HandBrake);
    }

    [Theory]
    [InlineData(VehicleSystem.TouchButtons)]
    [InlineData(VehicleSystem.SteeringWheel)]
    public void Gamepad_DrivesWithStickTriggersAndA_WhateverTheScheme(int scheme)
    {
        _vehicles.ControlScheme = scheme;
        // Middle of the 1280 by 720 window, so the pointer rests away from the controls at the
        // sides.
        _f.Host.Input.MovePointer(new Vector2(640, 360));
        _f.Host.Input.SetGamepadAxis(GamepadAxis.LeftX, 0.8f);
        _f.Host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        _f.Host.Until(() => _car.ForwardSpeed > 2f, 150, "the car under way on the pad's trigger");
        Assert.True(_car.SteerAngle > 5f, $"steer {_car.SteerAngle}");
        _f.Host.Input.SetGamepadButton(GamepadButton.A, true);
        _f.Host.Frames(1);
        Assert.True(_car.Input.HandBrake);
    }

    [Fact]
    public void SchemeSwitch_ShowsTheNewControls_AndTheyWorkAtOnce()
    {
        _vehicles.ControlScheme = VehicleSystem.TouchButtons;
        _f.Host.Frames(1);
        _f.Host.Hold(_f.Runtime.Find("Steer right"));
        Assert.Equal(1f, _vehicles.ReadInput().Steer);
        _f.Host.Release();

        _vehicles.ControlScheme = VehicleSystem.Joystick;
        // The widgets follow the scheme when a frame runs, so lookups by name come after it.
        _f.Host.Frames(1);
        Assert.Null(_f.Runtime.Find("Steer right"));
        Assert.Null(_f.Runtime.Find("Gas pedal"));
        Assert.NotNull(_f.Runtime.Find("Hand brake"));
        var stick = _f.Host.CenterOf(_f.Runtime.Find("Joystick"));
        // Moved 100 px right of the centre before the press, so the touch lands off centre and the
        // stick must steer from the first frame, without a drag.
        _f.Host.Input.MovePointer(stick + new Vector2(100f, 0f));
        _f.Host.Input.SetPointer(true);
        _f.Host.Frames(1);
        Assert.True(_vehicles.ReadInput().Steer > 0.3f);
    }

    [Fact]
    public void PressedFlag_SetFromCode_HoldsThePedal_AndShowsPressed()
    {
        // Taken before the press, as the colour to differ from while held and to return to after
        // release.
        var normal = _controls.Gas!.GetComponent<Image>()!.Color;
        _controls.Gas.IsPressed = true;
        _f.Host.Until(() => _car.ForwardSpeed > 1f, 90, "the car under way on the held gas pedal");
        Assert.NotEqual(normal, _controls.Gas.GetComponent<Image>()!.Color);

        _controls.Gas.IsPressed = false;
        _controls.HandBrake!.IsPressed = true;
        _f.Host.Frames(1);
        Assert.Equal(normal, _controls.Gas.GetComponent<Image>()!.Color);
        Assert.True(_vehicles.ReadInput().HandBrake);
    }

    [Fact]
    public void Tilt_FollowsThePointerAcross_HoldsWhileAPedalIsPressed_AndTheRightStickWins()
    {
        _vehicles.ControlScheme = VehicleSystem.Tilt;
        _f.Host.Frames(1);
        // x = 160 lies 480 px left of the middle, 0.75 of the half width. The tilt must still pass
        // -0.8, so it has to grow faster than the plain share of the half width.
        _f.Host.Input.MovePointer(new Vector2(160, 300));
        _f.Host.Frames(1);
        var left = _vehicles.TiltInput;
        Assert.True(left < -0.8f, $"tilt {left}");
        Assert.True(_vehicles.ReadInput().Steer < -0.8f);

        // Pressing the gas (far right) with the same pointer must not swing the car right.
        _f.Host.Hold(_f.Runtime.Find("Gas pedal"));
        _f.Host.Frames(3);
        // Exact equality is meant: the tilt is frozen at its last value, not merely still on the
        // left.
        Assert.Equal(left, _vehicles.TiltInput);
        Assert.True(_vehicles.GasPressed);
        _f.Host.Release();

        _f.Host.Input.SetGamepadAxis(GamepadAxis.RightX, 0.5f);
        _f.Host.Frames(1);
        // The pointer still rests over the gas pedal on the far right, so a reading of exactly 0.5
        // can only come from the stick.
        Assert.Equal(0.5f, _vehicles.TiltInput);
    }
}
