/*
 * Changes key and pad bindings on the menu's own screen and checks the label, the message, the
 * store and the driven car. ToKeyBindings walks from the start screen to the bindings, Press taps
 * a key, and Cell reads what a binding shows. Restart hands back a new world that keeps the stored
 * values, which is how the tests see what survives a new start.
 */
using PillarPark.Engine;
using PillarPark.Game.Tests.Menu;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Controls;

public sealed class KeyBindingTests : IDisposable
{
    /// <summary>
    /// Replaced whenever a test restarts the game, so Dispose and the helpers work on the latest
    /// world.
    /// </summary>
    MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    void ToKeyBindings()
    {
        _menu.ToStart();
        _menu.Click("Open Settings");
        _menu.UntilShown("Settings");
        _menu.Click("Key Bindings");
        _menu.UntilShown("KeyBindings");
    }

    string Cell(string name) =>
        _menu.Runtime.Find(name)!.Transform.Find("Label")!.SceneObject.GetComponent<PillarPark.Widgets.Text>()!.Content;

    /// <summary>
    /// Runs two frames after the tap, so the screen has dealt with the key before its label and
    /// message are read.
    /// </summary>
    void Press(Key key)
    {
        _menu.Host.Input.Tap(key);
        _menu.Host.Frames(2);
    }

    [Fact]
    public void Throttle_ReboundOnTheScreen_DrivesTheCarAfterARestart()
    {
        ToKeyBindings();
        _menu.Click("Throttle Key");
        // The dots show that the binding is waiting for a key.
        Assert.Equal("...", Cell("Throttle Key"));
        Press(Key.K);
        Assert.Equal("K", Cell("Throttle Key"));
        Assert.Equal("Throttle: K", _menu.TextOf("Binding Message"));
        // The key taken went to the binding alone: the menu is still on the same screen.
        Assert.True(_menu.Shown("KeyBindings"));

        _menu = _menu.Restart();
        var host = _menu.Host;
        host.Load(BuildIndex.Parking);
        host.Until(() => VehicleSystem.For(_menu.Runtime).Player != null, 120, "car placed");
        var car = VehicleSystem.For(_menu.Runtime).Player!;
        host.Seconds(0.5);
        // The old key is held for a full second and the car must stay within 0.2 of standstill:
        // the new key replaces W and isn't added beside it.
        host.Input.Press(Key.W);
        host.Seconds(1);
        Assert.InRange(car.ForwardSpeed, -0.2f, 0.2f);
        host.Input.Release(Key.W);
        host.Input.Press(Key.K);
        host.Until(() => car.ForwardSpeed > 1f, 180, "car driving forward on the rebound throttle key");
    }

    [Fact]
    public void Binding_ThatAnotherActionHas_IsRefusedByName_AndResetRestoresTheDefaults()
    {
        ToKeyBindings();
        _menu.Click("Throttle Key");
        Press(Key.G);
        Assert.Equal("Refused: G is already bound to Gear (D / R)", _menu.TextOf("Binding Message"));
        Assert.Equal("W", Cell("Throttle Key"));
        // A refusal must leave the store untouched too, otherwise the clash would come back at the
        // next start.
        Assert.False(_menu.Store.Exists(ProgressKeys.BIND("Throttle", "KEY")));

        _menu.Click("Camera Pad");
        _menu.Host.Input.SetGamepadButton(GamepadButton.X, true);
        _menu.Host.Frames(2);
        _menu.Host.Input.SetGamepadButton(GamepadButton.X, false);
        Assert.Equal("Refused: X is already bound to Fire (chase)", _menu.TextOf("Binding Message"));
        // The refusal ended the wait for a button, so the binding has to be clicked again before B
        // can be taken.
        _menu.Click("Camera Pad");
        _menu.Host.Input.SetGamepadButton(GamepadButton.B, true);
        _menu.Host.Frames(2);
        _menu.Host.Input.SetGamepadButton(GamepadButton.B, false);
        Assert.Equal("B", Cell("Camera Pad"));
        Assert.Equal((int)GamepadButton.B, _menu.Store.Load(ProgressKeys.BIND("Camera", "PAD"), -1));
        _menu.Click("HandBrake Second key");
        // While a binding waits, Backspace empties it instead of being bound, and the label shows
        // a dash.
        Press(Key.Backspace);
        Assert.Equal("-", Cell("HandBrake Second key"));

        _menu.Click("Reset Bindings");
        Assert.Equal("RB", Cell("Camera Pad"));
        // The reset is also written to the store, so the B saved above can't return after a
        // restart.
        Assert.Equal((int)GamepadButton.RightBumper, _menu.Store.Load(ProgressKeys.BIND("Camera", "PAD"), -1));
    }

    [Fact]
    public void StoredBindings_ThatClashOrNameNoKey_AreLoggedAndFallBackToTheDefaults()
    {
        // The two bad entries are mended differently. W is the throttle's default key, so giving
        // it to Brake is a clash, which puts the whole set back to defaults; 9999 is no key at
        // all, and Gear falls back by itself. Each leaves its own line in the log.
        _menu.Store.Save(ProgressKeys.BIND("Brake", "KEY"), (int)Key.W);
        _menu.Store.Save(ProgressKeys.BIND("Gear", "KEY"), 9999);
        _menu = _menu.Restart();
        var map = InputMap.For(_menu.Runtime);
        Assert.Equal(Key.S, map.Find("Brake")!.Key);
        Assert.Equal(Key.G, map.Find("Gear")!.Key);
        Assert.Contains("Key binding Gear: 9999 is no key; using the default", _menu.World.Log);
        Assert.Contains("Key bindings: a key or button is bound twice; every binding is back to its default", _menu.World.Log);
        // The defaults are kept, so the next start has nothing to mend.
        Assert.Equal((int)Key.S, _menu.Store.Load(ProgressKeys.BIND("Brake", "KEY"), 0));
    }
}
