/*
 * Operates the on-screen driving controls through simulated touches and keys, and reads the result
 * from `VehicleSystem`, the car or the widgets. The constructor gives each test a fresh scene with
 * ground, one car, the built controls and the mobile input source. Tests then pick a control
 * scheme, step a frame so the widgets follow, and move the pointer or press keys. Widgets are
 * looked up by name, so renaming one breaks these tests.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class DrivingControlsTests : IDisposable
{
    readonly PhysicsFixture _f = new();
    readonly VehicleSystem _vehicles;
    readonly Vehicle _car;

    public DrivingControlsTests()
    {
        _f.Ground();
        _vehicles = VehicleSystem.For(_f.Runtime);
        // The last argument makes this the car the system drives, which is why the tests can steer
        // it without ever setting `Input` on it.
        _car = _vehicles.Spawn(new Template("Car", r => CarBuilder.Build(r, CarSetup.Hatchback())), Vector3.Zero, Quaternion.Identity, true);
        DrivingControls.Build(WidgetBuilder.Canvas(_f.Runtime.Scenes.Active, "Controls").SceneObject);
        _vehicles.InputSource = VehicleSystem.MobileInput;
        _f.Host.Frames(2);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void HeldGasPedal_DrivesThePlayersCar_AndLettingGoStopsTheGas()
    {
        _f.Host.Hold(_f.Runtime.Find("Gas pedal"));
        _f.Host.Until(() => _car.ForwardSpeed > 2f, 75, "car driving on the held gas pedal");
        Assert.True(_vehicles.GasPressed);
        // No frame is stepped by the test between letting go and the check, so the pedal has to be
        // up as soon as `Release` returns.
        _f.Host.Release();
        Assert.False(_vehicles.GasPressed);
    }

    [Fact]
    public void OnScreenControls_MirrorTheKeyboard_PedalsLight_WheelTurns_HandBrakeLights()
    {
        _vehicles.ControlScheme = VehicleSystem.SteeringWheel;
        _f.Host.Frames(1);
        OnScreenButton Button(string name) => _f.Runtime.Find(name)!.GetComponent<OnScreenButton>()!;
        var wheel = _f.Runtime.Find("Steering wheel")!.Transform;
        Assert.False(Button("Gas pedal").IsLit || Button("Brake pedal").IsLit || Button("Hand brake").IsLit);
        _f.Host.Input.Press(Key.W);
        _f.Host.Input.Press(Key.D);
        _f.Host.Input.Press(Key.Space);
        // Lamps and wheel are awaited together because the wheel turns over several frames. The
        // check further down also holds it below 180 degrees, so full lock on a key stays under
        // half a turn.
        _f.Host.Until(() => Button("Gas pedal").IsLit && Button("Hand brake").IsLit && wheel.EulerAnglesDegrees.Z > 90f, 2,
            "gas pedal and hand brake lit and the wheel turned by their keys");
        Assert.False(Button("Brake pedal").IsLit);
        Assert.False(_vehicles.GasPressed, "a key only lights the pedal; it does not hold it");
        Assert.True(wheel.EulerAnglesDegrees.Z is > 90f and < 180f, $"wheel at {wheel.EulerAnglesDegrees.Z}°");
        _f.Host.Input.Release(Key.W);
        _f.Host.Input.Release(Key.D);
        _f.Host.Input.Release(Key.Space);
        _f.Host.Input.Press(Key.S);
        // S is pressed only after the other keys are let go, so the wheel has to come back by
        // itself while the brake pedal lights.
        _f.Host.Until(() => Button("Brake pedal").IsLit && MathF.Abs(wheel.EulerAnglesDegrees.Z) < 0.05f, 2, "brake pedal lit by its key and the wheel back");
        Assert.False(Button("Gas pedal").IsLit || Button("Hand brake").IsLit);
        Assert.Equal(0f, wheel.EulerAnglesDegrees.Z, 1);
        _f.Host.Input.Release(Key.S);
    }

    [Fact]
    public void OnlyTheChosenSchemeShows_AndNothingWithTheKeyboardSource()
    {
        _vehicles.ControlScheme = VehicleSystem.Joystick;
        // The scheme takes effect when the next frame runs; before that `Find` would still see the
        // old widgets. Hidden controls count as absent, since `Find` gives null for them.
        _f.Host.Frames(1);
        Assert.NotNull(_f.Runtime.Find("Joystick"));
        Assert.Null(_f.Runtime.Find("Steering wheel"));
        Assert.Null(_f.Runtime.Find("Steer left"));
        _vehicles.InputSource = VehicleSystem.KeyboardInput;
        _f.Host.Frames(1);
        Assert.Null(_f.Runtime.Find("Joystick"));
        Assert.Null(_f.Runtime.Find("Gas pedal"));
    }

    [Fact]
    public void SteeringWheel_TurnsByDragging_AndSpringsBack()
    {
        _vehicles.ControlScheme = VehicleSystem.SteeringWheel;
        _f.Host.Frames(1);
        var wheel = _f.Runtime.Find("Steering wheel")!;
        var centre = _f.Host.CenterOf(wheel);
        // Screen y grows downwards, so subtracting 100 lands above the centre.
        var top = centre - new Vector2(0f, 100f);
        _f.Host.Input.MovePointer(top);
        _f.Host.Input.SetPointer(true);
        _f.Host.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            // Ten steps of 9 degrees carry the pointer a quarter turn clockwise at a constant 100
            // from the centre. At i = 5 the angle is 45 degrees and the offset about (70.7,
            // -70.7).
            var a = i / 10f * MathF.PI / 2f;
            _f.Host.Input.MovePointer(centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 100f);
            _f.Host.Frames(1);
        }
        Assert.InRange(_vehicles.SteeringWheelInput, 0.6f, 0.7f);
        Assert.True(_vehicles.ReadInput().Steer > 0.6f);
        _f.Host.Release();
        // Waits for exactly 0, so the spring must end on the centre and not merely approach it.
        _f.Host.Until(() => _vehicles.SteeringWheelInput == 0f, 50, "wheel sprung back to the centre");
    }

    [Fact]
    public void Joystick_SteersAndPedals_FromWhereItIsPushed()
    {
        _vehicles.ControlScheme = VehicleSystem.Joystick;
        _f.Host.Frames(1);
        var centre = _f.Host.CenterOf(_f.Runtime.Find("Joystick"));
        _f.Host.Input.MovePointer(centre);
        _f.Host.Input.SetPointer(true);
        _f.Host.Frames(1);
        for (var i = 1; i <= 5; i++)
        {
            // Five equal steps end 60 to the left and 200 up. Up means throttle and left means
            // negative steering, both read while the stick is still held.
            _f.Host.Input.MovePointer(centre + new Vector2(-60f, -200f) * (i / 5f));
            _f.Host.Frames(1);
        }
        var input = _vehicles.ReadInput();
        Assert.True(input.Throttle > 0.8f, $"throttle {input.Throttle}");
        Assert.True(input.Steer < -0.2f, $"steer {input.Steer}");
        _f.Host.Release();
        Assert.Equal(Vector2.Zero, _vehicles.JoystickInput);
    }
}
