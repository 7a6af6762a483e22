using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Vehicles;

/// <summary>
/// The vehicle package's operations: spawning cars, the player's registered car, handling presets for later spawns,
/// the input source and control scheme, and the on-screen controls' state. Every frame it turns the player's
/// keyboard, gamepad and on-screen controls into the registered car's input.
/// </summary>
/// <remarks>
/// The keys and pad buttons of <see cref="Throttle"/>, <see cref="Brake"/>, <see cref="SteerLeft"/>,
/// <see cref="SteerRight"/> and <see cref="HandBrake"/> (by default WASD or arrows, Space; triggers, d-pad, A) and the
/// pad's left stick drive the player's car whatever the scheme; with input source 1 the on-screen controls of the
/// chosen scheme add to them.
/// </remarks>
public sealed class VehicleSystem : IRuntimeSystem
{
    /// <summary>Input source: keyboard and gamepad only.</summary>
    public const int KeyboardInput = 0;

    /// <summary>Input source: on-screen mobile controls as well.</summary>
    public const int MobileInput = 1;

    /// <summary>Control schemes: two steering arrows and pedals, tilt, steering wheel, joystick.</summary>
    public const int TouchButtons = 0, Tilt = 1, SteeringWheel = 2, Joystick = 3;

    readonly Runtime _runtime;
    Vehicle? _player;
    PlayerCamera? _camera;
    int _controlScheme;

    VehicleSystem(Runtime runtime)
    {
        _runtime = runtime;
        var map = InputMap.For(runtime);
        _map = map;
        Throttle = map.Add("Throttle", "Throttle", Engine.Key.W, Engine.Key.Up, GamepadButton.RightTrigger);
        Brake = map.Add("Brake", "Brake (hold at a stop: D / R)", Engine.Key.S, Engine.Key.Down, GamepadButton.LeftTrigger);
        SteerLeft = map.Add("SteerLeft", "Steer left", Engine.Key.A, Engine.Key.Left, GamepadButton.DpadLeft);
        SteerRight = map.Add("SteerRight", "Steer right", Engine.Key.D, Engine.Key.Right, GamepadButton.DpadRight);
        HandBrake = map.Add("HandBrake", "Hand brake", Engine.Key.Space, Engine.Key.None, GamepadButton.A);
    }

    readonly InputMap _map;

    /// <summary>The driving actions of the key bindings; the pad's left stick steers besides them.</summary>
    public InputAction Throttle { get; }
    public InputAction Brake { get; }
    public InputAction SteerLeft { get; }
    public InputAction SteerRight { get; }
    public InputAction HandBrake { get; }

    /// <summary>The vehicle package of <paramref name="runtime"/>, added on first use.</summary>
    public static VehicleSystem For(Runtime runtime) => runtime.System<VehicleSystem>() ?? runtime.AddSystem(new VehicleSystem(runtime));

    /// <summary>The player's registered vehicle, or null when none is registered or it is gone.</summary>
    public Vehicle? Player => Component.Alive(_player) ? _player : null;

    /// <summary>The active player camera (the last one enabled), or null: its mode, chase distance and height.</summary>
    public PlayerCamera? Camera => Component.Alive(_camera) && _camera!.IsActiveAndEnabled ? _camera : null;

    /// <summary>Handling preset number given to cars spawned from now on (0 simulation, 1 racing, 2 drift).</summary>
    public int SelectedPreset { get; private set; }

    /// <summary>0 keyboard (and gamepad), 1 on-screen mobile controls too; takes effect at once.</summary>
    public int InputSource { get; set; }

    /// <summary>On-screen control scheme 0 to 3; takes effect at once. Other numbers are refused.</summary>
    public int ControlScheme
    {
        get => _controlScheme;
        set
        {
            if (value is < TouchButtons or > Joystick) throw new ArgumentOutOfRangeException(nameof(value), value, "control schemes are 0 to 3");
            _controlScheme = value;
        }
    }

    /// <summary>Multiplies steering from the on-screen controls and the tilt.</summary>
    public float SteeringSensitivity { get; set; } = 1f;

    /// <summary>Pressed flags of the on-screen pedals and hand brake.</summary>
    public bool GasPressed { get; set; }
    public bool BrakePressed { get; set; }
    public bool HandBrakePressed { get; set; }

    /// <summary>
    /// Whether the on-screen brake, held at a standstill, moves the gear lever as the keys' brake does. Off while the
    /// game holds the brake itself for the player (a driving aid that brakes whenever the wheel is centred).
    /// </summary>
    public bool OnScreenBrakeMovesLever { get; set; } = true;

    /// <summary>Pressed flags of the on-screen steering arrows (scheme 0).</summary>
    public bool SteerLeftPressed { get; set; }
    public bool SteerRightPressed { get; set; }

    /// <summary>The on-screen steering wheel's input, -1 to 1, 0 when centred (scheme 2).</summary>
    public float SteeringWheelInput { get; set; }

    /// <summary>The on-screen joystick, x steering and y throttle (up) or brake (down), each -1 to 1 (scheme 3).</summary>
    public Vector2 JoystickInput { get; set; }

    /// <summary>
    /// The phone's tilt as steering, -1 to 1 (scheme 1). The desktop has no tilt: the on-screen <see cref="TiltControl"/>
    /// stands in for it with a gamepad's right stick or the pointer's place across the window.
    /// </summary>
    public float TiltInput { get; set; }

    /// <summary>
    /// Builds <paramref name="template"/> at a pose as a controllable car with its engine running and the selected
    /// handling preset; registered as the player's car when <paramref name="registerAsPlayer"/>.
    /// </summary>
    public Vehicle Spawn(Template template, Vector3 position, Quaternion rotation, bool registerAsPlayer)
    {
        var root = _runtime.Instantiate(template, position, rotation);
        var vehicle = root.GetComponentInChildren<Vehicle>()
                      ?? throw new InvalidOperationException($"Template '{template.Name}' has no vehicle");
        vehicle.Preset = HandlingPreset.Of(SelectedPreset);
        vehicle.IsControllable = true;
        vehicle.EngineRunning = true;
        if (registerAsPlayer) _player = vehicle;
        return vehicle;
    }

    /// <summary>
    /// Sends out again a car built earlier and switched off: it goes live at a pose as <see cref="Spawn"/> would leave
    /// it, at rest with its lever on D, engine running, controllable, with the selected handling preset. What it
    /// carries besides (damage, health) is its owner's to reset.
    /// </summary>
    public Vehicle Respawn(Vehicle vehicle, Vector3 position, Quaternion rotation)
    {
        var root = vehicle.Transform.Root.SceneObject;
        root.SetActive(false);
        vehicle.ResetDrive();
        root.Transform.SetPositionAndRotation(position, rotation);
        root.SetActive(true);
        vehicle.Preset = HandlingPreset.Of(SelectedPreset);
        vehicle.IsControllable = true;
        vehicle.EngineRunning = true;
        return vehicle;
    }

    internal void CameraEnabled(PlayerCamera camera) => _camera = camera;

    internal void CameraDisabled(PlayerCamera camera)
    {
        if (_camera == camera) _camera = null;
    }

    /// <summary>Registers an existing car as the player's.</summary>
    public void RegisterPlayer(Vehicle vehicle) => _player = vehicle;

    /// <summary>The player's input drives no car from now on; the car stays where it is and coasts.</summary>
    public void ReleasePlayer()
    {
        if (Player is { } car) car.Input = default;
        _player = null;
    }

    /// <summary>Takes a car from every driver and stops its engine; it comes to rest on its hand brake.</summary>
    public void MakeUncontrollable(Vehicle vehicle)
    {
        vehicle.IsControllable = false;
        vehicle.EngineRunning = false;
    }

    /// <summary>Chooses the handling preset of cars spawned from now on.</summary>
    public void SelectPreset(int preset) => SelectedPreset = preset;

    void IRuntimeSystem.BeforeFrame()
    {
        if (Player is { } car) car.Input = ReadInput();
    }

    /// <summary>The player's input this frame from every device and, with input source 1, the on-screen controls.</summary>
    public VehicleInput ReadInput()
    {
        var map = _map;
        var gas = map.Amount(Throttle);
        var brake = map.Amount(Brake);
        var steer = map.Amount(SteerRight) - map.Amount(SteerLeft);
        if (steer == 0f) steer = DeadZone(_runtime.Input.GetGamepadAxis(GamepadAxis.LeftX));
        var handBrake = map.Held(HandBrake);
        var leverBrake = brake;
        if (InputSource == MobileInput)
        {
            if (OnScreenBrakeMovesLever && BrakePressed) leverBrake = 1f;
            gas = Math.Max(gas, GasPressed ? 1f : 0f);
            brake = Math.Max(brake, BrakePressed ? 1f : 0f);
            handBrake |= HandBrakePressed;
            var onScreen = OnScreenSteer();
            if (MathF.Abs(onScreen) > MathF.Abs(steer)) steer = onScreen;
            if (_controlScheme == Joystick)
            {
                gas = Math.Max(gas, Math.Clamp(JoystickInput.Y, 0f, 1f));
                brake = Math.Max(brake, Math.Clamp(-JoystickInput.Y, 0f, 1f));
                leverBrake = Math.Max(leverBrake, Math.Clamp(-JoystickInput.Y, 0f, 1f));
            }
        }
        return new VehicleInput(gas, brake, Math.Clamp(steer, -1f, 1f), handBrake, leverBrake > 0.1f);
    }

    float OnScreenSteer() => _controlScheme switch
    {
        TouchButtons => (SteerRightPressed ? 1f : 0f) - (SteerLeftPressed ? 1f : 0f),
        Tilt => TiltInput * SteeringSensitivity,
        SteeringWheel => SteeringWheelInput * SteeringSensitivity,
        _ => JoystickInput.X * SteeringSensitivity,
    };

    static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;

    void IRuntimeSystem.SceneReplaced(Scene scene)
    {
        if (!Component.Alive(_player)) _player = null;
    }
}
