/*
 * Checks how the vehicle system spawns cars, tracks the player, applies handling presets and turns
 * keyboard or touch controls into driving input. The test framework makes a new instance for each
 * test, so each has its own fixture, ground, vehicle system and car template, and disposes the
 * fixture afterwards. Some tests let frames run and watch the car; the control tests set the
 * system's state and call ReadInput directly.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class VehicleSystemTests : IDisposable
{
    readonly PhysicsFixture _f = new();
    readonly VehicleSystem _vehicles;
    readonly Template _car;

    public VehicleSystemTests()
    {
        _f.Ground();
        _vehicles = VehicleSystem.For(_f.Runtime);
        _car = new Template("Car", r => CarBuilder.Build(r, CarSetup.Hatchback()));
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Spawn_RegistersThePlayer_WhoDrivesByKeyboard_UntilReleased()
    {
        var car = _vehicles.Spawn(_car, Vector3.Zero, Quaternion.Identity, registerAsPlayer: true);
        Assert.Same(car, _vehicles.Player);
        _f.Host.Input.Press(Key.W);
        // Movement proves the whole path from the key through the system to the wheels.
        _f.Host.Until(() => car.ForwardSpeed > 3f, 100, "the player's car under way on W");

        _vehicles.ReleasePlayer();
        Assert.Null(_vehicles.Player);
        _f.Seconds(0.5f);
        // W has not been let go, so an empty input shows that the key no longer reaches the car.
        Assert.Equal(default, car.Input);
        Assert.True(car.SceneObject.IsAlive);
    }

    [Fact]
    public void Uncontrollable_IgnoresInput_AndStopsTheEngine()
    {
        var car = _vehicles.Spawn(_car, Vector3.Zero, Quaternion.Identity, registerAsPlayer: true);
        _f.Seconds(0.5f);
        _vehicles.MakeUncontrollable(car);
        // Pressed after control is taken away, so a car that still listened would drive off within
        // the two seconds.
        _f.Host.Input.Press(Key.W);
        _f.Seconds(2f);
        Assert.False(car.EngineRunning);
        Assert.InRange(car.ForwardSpeed, -0.05f, 0.05f);
    }

    [Fact]
    public void SelectedPreset_AppliesToLaterSpawnsOnly()
    {
        var before = _vehicles.Spawn(_car, Vector3.Zero, Quaternion.Identity, registerAsPlayer: false);
        _vehicles.SelectPreset(2);
        var after = _vehicles.Spawn(_car, new Vector3(10f, 0f, 0f), Quaternion.Identity, registerAsPlayer: false);
        // The preset is taken at spawn: the car made before the selection keeps the starting one,
        // and index 2 gives Drift to the next.
        Assert.Same(HandlingPreset.Simulation, before.Preset);
        Assert.Same(HandlingPreset.Drift, after.Preset);
        // On a Drift car the wheels that don't steer are the driven ones, which means rear-wheel
        // drive.
        Assert.All(after.Wheels, w => Assert.Equal(!w.Steered, w.Driven));
    }

    /// <summary>
    /// All three steering sources are set at once to different values, so the result tells which
    /// one was read: 1 from the button, 0.5 from the wheel, -0.25 from the joystick.
    /// </summary>
    [Theory]
    [InlineData(VehicleSystem.TouchButtons, 1f)]
    [InlineData(VehicleSystem.SteeringWheel, 0.5f)]
    [InlineData(VehicleSystem.Joystick, -0.25f)]
    public void MobileControls_SteerByTheChosenScheme_AndPedalsPress(int scheme, float expected)
    {
        _vehicles.InputSource = VehicleSystem.MobileInput;
        _vehicles.ControlScheme = scheme;
        _vehicles.SteerRightPressed = true;
        _vehicles.SteeringWheelInput = 0.5f;
        _vehicles.JoystickInput = new Vector2(-0.25f, 0f);
        _vehicles.GasPressed = true;
        var input = _vehicles.ReadInput();
        Assert.Equal(expected, input.Steer);
        Assert.Equal(1f, input.Throttle);

        _vehicles.InputSource = VehicleSystem.KeyboardInput;
        // The touch values are still set, but with the keyboard as source and no key down they
        // must not leak through.
        Assert.Equal(default, _vehicles.ReadInput());
        Assert.Throws<ArgumentOutOfRangeException>(() => _vehicles.ControlScheme = 4);
    }

    [Fact]
    public void Keyboard_DrivesWhateverTheScheme()
    {
        // Touch input is chosen, yet A must still steer fully left and Space pull the hand brake.
        _vehicles.InputSource = VehicleSystem.MobileInput;
        _vehicles.ControlScheme = VehicleSystem.SteeringWheel;
        _f.Host.Input.Press(Key.A);
        _f.Host.Input.Press(Key.Space);
        _f.Host.Frames(1);
        var input = _vehicles.ReadInput();
        Assert.Equal(-1f, input.Steer);
        Assert.True(input.HandBrake);
    }
}
