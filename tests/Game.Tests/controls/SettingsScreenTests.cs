/*
 * Works the settings with a gamepad alone, in the menu and in a paused level, and checks that the
 * master volume outlives a restart. Pad presses one button, and FocusOn steers the focus with the
 * d-pad until the named control has it, after which A activates it. Since FocusOn goes by
 * positions on screen, the tests wait for a screen to be shown before steering across it.
 */
using PillarPark.Engine;
using PillarPark.Game.Tests.Menu;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Controls;

public sealed class SettingsScreenTests : IDisposable
{
    MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    string? Focused => WidgetSystem.For(_menu.Runtime).Focused?.SceneObject.Name;

    /// <summary>
    /// The press and the release each get a frame, so a second press of the same button counts as a
    /// new one.
    /// </summary>
    void Pad(GamepadButton button)
    {
        _menu.Host.Input.SetGamepadButton(button, true);
        _menu.Host.Frames(1);
        _menu.Host.Input.SetGamepadButton(button, false);
        _menu.Host.Frames(1);
    }

    // Moves the focus with the d-pad towards the control named, as a player looking at it would.
    void FocusOn(string name)
    {
        var target = _menu.Host.CenterOf(_menu.Runtime.Find(name));
        // With nothing focused there is no position to steer from, so one press first brings the
        // focus onto some control.
        if (Focused == null) Pad(GamepadButton.DpadUp);
        float Distance() => System.Numerics.Vector2.Distance(target, WidgetSystem.For(_menu.Runtime).Focused!.Rect.WindowCenter);
        // Thirty steps bound the search; if the control isn't reached by then, the check after the
        // loop fails.
        for (var step = 0; step < 30 && Focused != name; step++)
        {
            // The longer side of the remaining way is tried first. With the target 300 to the
            // right and 40 below, that is right; if the focus lands farther away, left takes it
            // back and down is tried instead.
            var to = target - WidgetSystem.For(_menu.Runtime).Focused!.Rect.WindowCenter;
            var across = MathF.Abs(to.X) > MathF.Abs(to.Y);
            var (before, distance) = (Focused, Distance());
            Pad(Towards(to, across));
            if (Focused != before && Distance() < distance) continue;
            // That way led nowhere or no nearer: back, and the other way.
            if (Focused != before) Pad(Towards(-to, across));
            Pad(Towards(to, !across));
        }
        Assert.Equal(name, Focused);
    }

    /// <summary>
    /// Window y grows downwards, so a positive Y means down.
    /// </summary>
    static GamepadButton Towards(System.Numerics.Vector2 to, bool across) => across
        ? to.X > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft
        : to.Y > 0 ? GamepadButton.DpadDown : GamepadButton.DpadUp;

    [Fact]
    public void Pad_Alone_OpensTheSettings_SwitchesVibration_StepsTheVolume_AndBindsAButton()
    {
        _menu.ToStart();
        FocusOn("Open Settings");
        Pad(GamepadButton.A);
        _menu.UntilShown("Settings");
        FocusOn("Vibration Toggle");
        Pad(GamepadButton.A);
        // The fallback is true, so a false here must really have been stored.
        Assert.False(_menu.Store.Load(ProgressKeys.VIBERATION, true));
        FocusOn("Volume Down");
        Pad(GamepadButton.A);
        // One press takes a single step down from the starting volume, and 90 is saved at once,
        // without leaving the screen.
        Assert.Equal(90, _menu.Store.Load(ProgressKeys.MASTER_VOLUME, 0));

        FocusOn("Key Bindings");
        Pad(GamepadButton.A);
        _menu.UntilShown("KeyBindings");
        FocusOn("Gear Pad");
        Pad(GamepadButton.A);
        // The waiting binding takes this press. It is finished afterwards, so the B that follows
        // goes back and isn't bound.
        Pad(GamepadButton.RightStick);
        Assert.Equal((int)GamepadButton.RightStick, _menu.Store.Load(ProgressKeys.BIND("Gear", "PAD"), -1));
        // B goes back, screen by screen.
        Pad(GamepadButton.B);
        _menu.UntilShown("Settings");
    }

    [Fact]
    public void Pad_Alone_InALevel_PausesAndChoosesADrivingAidOnThePanel()
    {
        var host = _menu.Host;
        host.Load(BuildIndex.Parking);
        host.Until(() => PillarPark.Vehicles.VehicleSystem.For(_menu.Runtime).Player != null, 120, "car placed");
        Pad(GamepadButton.Start);
        // Also waits for the animation to end, as FocusOn compares positions that would still be
        // changing.
        host.Until(() => _menu.Screens.IsShown("Pause", "GamePlay") && !_menu.Screens.IsAnimating, 60, "paused");
        FocusOn("Settings Button");
        Pad(GamepadButton.A);
        host.Until(() => _menu.Runtime.Find("Close Settings") != null && !_menu.Screens.IsAnimating, 60, "settings open");
        FocusOn("One touch");
        Pad(GamepadButton.A);
        Assert.Equal(PlayerSettings.OneTouch, _menu.Store.Load(ProgressKeys.DRIVING_AID, -1));
        FocusOn("Close Settings");
        Pad(GamepadButton.A);
        host.Until(() => _menu.Runtime.Find("Close Settings") == null, 60, "settings closed");
        // Closing the settings returns to the pause screen and doesn't resume the level.
        Assert.True(_menu.Screens.IsShown("Pause", "GamePlay"));
    }

    [Fact]
    public void MasterVolume_HoldsAcrossARestart_AndTheStartScreensSoundSwitchKeepsIt()
    {
        PlayerSettings.For(_menu.Runtime).MasterVolume = 40;
        _menu = _menu.Restart();
        _menu.ToStart();
        Assert.Equal(0.4f, _menu.Runtime.Audio.ListenerVolume, 3);
        _menu.Click("Sound");
        // The switch silences the listener but leaves the chosen 40 alone, which is why the second
        // click returns to 0.4 and not to full volume.
        Assert.Equal(0f, _menu.Runtime.Audio.ListenerVolume);
        _menu.Click("Sound");
        Assert.Equal(0.4f, _menu.Runtime.Audio.ListenerVolume, 3);
    }
}
