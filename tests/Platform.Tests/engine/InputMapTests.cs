/*
 * Covers rebinding of controls, reading them by key, button or trigger, and the scale of the
 * interface canvas. The constructor builds a fresh runtime with a headless host, takes the driving
 * actions from the vehicle system and adds one more action, so conflicts between separately
 * registered actions can be tried. Simulated input is set on the host and becomes visible to the
 * map after a frame has run. A bind answers null when accepted, or the action that stands in its
 * way.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Engine;

public sealed class InputMapTests : IDisposable
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly VehicleSystem _vehicles;
    readonly InputMap _map;
    readonly InputAction _gear;

    public InputMapTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
        // The vehicle system is fetched before the map is used, because the tests rebind its
        // Throttle, Brake and HandBrake actions.
        _vehicles = VehicleSystem.For(_runtime);
        _map = InputMap.For(_runtime);
        // Holds G and gamepad Y with an empty second key slot, which gives the conflict tests a
        // known owner for both.
        _gear = _map.Add("Gear", "Gear", Key.G, Key.None, GamepadButton.Y);
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void ReboundThrottle_DrivesFromTheNewKey_AndNoLongerFromTheOld()
    {
        var changes = 0;
        _map.Changed.Add(() => changes++);
        // Slot 0 is the main key and slot 1 the alternative. Null means the binding was taken, and
        // the listener must have heard of it exactly once.
        Assert.Null(_map.BindKey(_vehicles.Throttle, 0, Key.K));
        Assert.Equal(1, changes);
        _host.Input.Press(Key.W);
        _host.Frames(1);
        Assert.Equal(0f, _vehicles.ReadInput().Throttle);
        // W is let go first, so the full throttle read next can come only from K.
        _host.Input.Release(Key.W);
        _host.Input.Press(Key.K);
        _host.Frames(1);
        Assert.Equal(1f, _vehicles.ReadInput().Throttle);
    }

    [Fact]
    public void Binding_TakenByAnotherAction_IsRefusedByThatAction_AndChangesNothing()
    {
        var changes = 0;
        _map.Changed.Add(() => changes++);
        Assert.Same(_gear, _map.BindKey(_vehicles.Throttle, 1, Key.G));
        Assert.Same(_vehicles.HandBrake, _map.BindButton(_gear, GamepadButton.A));
        // Its own other key in the second slot, and the window's F11, are refused too.
        Assert.Same(_vehicles.Throttle, _map.BindKey(_vehicles.Throttle, 1, Key.W));
        Assert.Same(_gear, _map.BindKey(_gear, 0, Key.F11));
        // Tuple equality checks both slots at once: the refused G and W must not have replaced Up
        // in the second.
        Assert.Equal((Key.W, Key.Up), (_vehicles.Throttle.Key, _vehicles.Throttle.AltKey));
        Assert.Equal(GamepadButton.Y, _gear.Button);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void ResetAll_PutsEveryActionBackOnItsDefaults_AndAnEmptiedSlotReadsNothing()
    {
        // Binding Key.None empties the slot. S is then held down, yet the brake must read as
        // released, since its slots now contain None and B.
        _map.BindKey(_vehicles.Brake, 0, Key.None);
        _map.BindKey(_vehicles.Brake, 1, Key.B);
        _map.BindButton(_gear, null);
        _host.Input.Press(Key.S);
        _host.Frames(1);
        Assert.False(_map.Held(_vehicles.Brake));

        _map.ResetAll();
        // No frame runs after the reset: S is still down from before, so restoring the binding
        // alone makes the brake read held.
        Assert.True(_map.Held(_vehicles.Brake));
        Assert.Equal((Key.S, Key.Down), (_vehicles.Brake.Key, _vehicles.Brake.AltKey));
        Assert.Equal(GamepadButton.Y, _gear.Button);
    }

    [Fact]
    public void Trigger_BoundAsAButton_ReadsHowFarItIsPulled_OtherButtonsReadFull()
    {
        _host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.4f);
        _host.Frames(1);
        // By default the throttle answers to the right trigger and passes on its travel, 0.4,
        // instead of rounding it to on or off.
        Assert.Equal(0.4f, _map.Amount(_vehicles.Throttle), 3);
        _map.BindButton(_vehicles.Throttle, GamepadButton.X);
        _host.Input.SetGamepadButton(GamepadButton.X, true);
        _host.Frames(1);
        // The trigger is still pulled to 0.4 here, but X now drives the action, and a plain button
        // counts as 1.
        Assert.Equal(1f, _map.Amount(_vehicles.Throttle));
        Assert.True(_map.Pressed(_vehicles.Throttle));
        // Pressed is true only in the frame the button goes down; X stays held, so one more frame
        // turns it false.
        _host.Frames(1);
        Assert.False(_map.Pressed(_vehicles.Throttle));
    }

    [Theory]
    [InlineData(Key.Space, "Space")]
    [InlineData(Key.Seven, "7")]
    [InlineData(Key.LeftControl, "Left Ctrl")]
    [InlineData(Key.None, "-")]
    public void KeyNames_ReadAsAPlayerWouldSayThem(Key key, string name) => Assert.Equal(name, InputMap.NameOf(key));

    [Fact]
    public void FirstKeyDown_NamesTheNewKeyOnly()
    {
        _host.Input.Press(Key.J);
        _host.Frames(1);
        Assert.Equal(Key.J, _runtime.Input.FirstKeyDown());
        // J is still held in this second frame. Only a fresh press counts, so a rebinding screen
        // would not take the same key twice.
        _host.Frames(1);
        Assert.Equal(Key.None, _runtime.Input.FirstKeyDown());
        _host.Input.SetGamepadButton(GamepadButton.B, true);
        _host.Frames(1);
        Assert.Equal(GamepadButton.B, _runtime.Input.FirstGamepadButtonDown());
    }

    [Theory]
    [InlineData(1280, 720, 1.25f, 0.8333f)]
    [InlineData(1920, 1080, 1.25f, 1.25f)]
    // 150 % would leave the layout 1280 units wide; it stops at four fifths of 1920.
    [InlineData(1920, 1080, 1.5f, 1.25f)]
    [InlineData(1920, 1080, 0.5f, 0.5f)]
    [InlineData(1920, 1080, 1f, 1f)]
    public void InterfaceScale_EnlargesTheCanvas_UpToTheSmallestLayoutItHolds(float width, float height, float scale, float expected)
    {
        // The canvas scale is the window's share of a 1920 x 1080 layout times the player's
        // setting: 1280 / 1920 x 1.25 = 0.8333 in the first row.
        var canvas = new SceneObject(_runtime, "Canvas").AddComponent<Canvas>();
        Assert.Equal(expected, canvas.ScaleFor(new Vector2(width, height), scale), 3);
    }
}
