/*
 * Checks how a control scheme is chosen, stored and turned into pedal input. The scheme in force
 * lives in VehicleSystem, while the store keeps one number that two writers use differently: the
 * cycling button saves a place in its own list, and the settings panel on its own saves the
 * scheme's number. Most checks therefore compare the scheme and the stored number as a pair.
 * Button and Panel build one writer each and run a frame so that it applies what is stored. The
 * remaining tests play a loaded level or wire a driving aid to pedals by hand.
 */
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Controls;

public sealed class ControlSchemeTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    VehicleSystem Vehicles => VehicleSystem.For(_world.Runtime);
    /// <summary>
    /// Falls back to -1, which is neither a place in the button's list nor a scheme's number, so a
    /// missing entry can't pass for a choice.
    /// </summary>
    int Stored => _world.Services.Store.Load(ProgressKeys.CONTROLLER_TYPE, -1);

    /// <summary>
    /// The flags decide which schemes are in the button's list, and they must be set before the
    /// frame runs, because that is when the stored place is applied. A scheme left out moves the
    /// later ones up: the joystick is at place 2 with all four, but at place 1 without tilt.
    /// </summary>
    ZEL_VHX_ControllTypeButton Button(bool steering = true, bool tilt = true, bool joystick = true, bool touch = true)
    {
        var button = _world.Runtime.CreateObject("Control Type").AddComponent<ZEL_VHX_ControllTypeButton>();
        button.HasSteeringController = steering;
        button.HasGayroController = tilt;
        button.HanJoyStickContoller = joystick;
        button.HasTouchScreen = touch;
        _world.Host.Frames(1);
        return button;
    }

    /// <summary>
    /// The panel reaches its switches, texts and overlays through these fields, so they are filled
    /// before the first frame. By the end of that frame the panel has applied a scheme and left
    /// only the matching overlay active.
    /// </summary>
    ZEL_VHX_Setting Panel()
    {
        var card = _world.Runtime.CreateObject("Card");
        var setting = card.AddComponent<ZEL_VHX_Setting>();
        (setting.SoundToggle, setting.SoundOnOffText) = Switch(card, "Sound");
        (setting.ViberationToggle, setting.ViberationoggleText) = Switch(card, "Vibration");
        setting.TouchButtonsControllOverlay = _world.Runtime.CreateObject("Touch Overlay");
        setting.GyroControllOverlay = _world.Runtime.CreateObject("Tilt Overlay");
        setting.SteeringControllOverlay = _world.Runtime.CreateObject("Wheel Overlay");
        setting.JoyStickControllOverlay = _world.Runtime.CreateObject("Joystick Overlay");
        _world.Host.Frames(1);
        return setting;
    }

    static OnScreenButton Pedal(SceneObject canvas, OnScreenButton.Role role)
    {
        var pedal = WidgetBuilder.Child(canvas, role.ToString()).SceneObject.AddComponent<OnScreenButton>();
        pedal.Does = role;
        return pedal;
    }

    /// <summary>
    /// Only the toggle is placed under the card. The text stays on its own, as the panel finds it
    /// through its field and not through the hierarchy.
    /// </summary>
    static (Toggle, Text) Switch(SceneObject card, string name)
    {
        var toggle = new SceneObject(card.Runtime, name).AddComponent<Toggle>();
        toggle.Transform.SetParent(card.Transform);
        var text = new SceneObject(card.Runtime, name + " Text").AddComponent<Text>();
        text.Content = "ON";
        return (toggle, text);
    }

    /// <summary>
    /// Names the active overlays in a fixed order. A result with a single name therefore also
    /// proves that the other three are off.
    /// </summary>
    static string[] Overlays(ZEL_VHX_Setting s) =>
        new[] { s.TouchButtonsControllOverlay!, s.GyroControllOverlay!, s.SteeringControllOverlay!, s.JoyStickControllOverlay! }
            .Where(o => o.ActiveSelf).Select(o => o.Name).ToArray();

    [Fact]
    public void CyclingButton_WithAllFour_StartsOnTheWheel_AndCyclesWheelTiltJoystickTouchWheel()
    {
        var button = Button();
        // The first entry is taken before any press, to show the starting state. Read as scheme
        // and place, the list is wheel 2 at 0, tilt 1 at 1, joystick 3 at 2 and touch buttons 0 at
        // 3; the fourth press wraps to place 0.
        var seen = new List<(int Scheme, int Stored)> { (Vehicles.ControlScheme, Stored) };
        for (var i = 0; i < 4; i++)
        {
            button.SwitchTroughTheMobileControllType();
            seen.Add((Vehicles.ControlScheme, Stored));
        }
        Assert.Equal([(2, 0), (1, 1), (3, 2), (0, 3), (2, 0)], seen);
    }

    [Fact]
    public void CyclingButton_WithWheelAndJoystickOnly_ReturnsToTheWheelOnTheSecondPress_AndShowsTheIcons()
    {
        var icon = _world.Runtime.CreateObject("Icon").AddComponent<Image>();
        // Built here and not through Button, because the icon and its sprites must be set before
        // the first frame: the wheel's picture is expected straight after it.
        var button = _world.Runtime.CreateObject("Control Type").AddComponent<ZEL_VHX_ControllTypeButton>();
        (button.HasGayroController, button.HasTouchScreen) = (false, false);
        button.MobileControlImage = icon;
        (button.Steering, button.joy) = (Sprites.SteeringWheel, Sprites.Joystick);
        _world.Host.Frames(1);
        Assert.Same(Sprites.SteeringWheel, icon.Sprite);
        button.SwitchTroughTheMobileControllType();
        // With tilt and touch left out the joystick is second in the list, so 1 is stored even
        // though its scheme number is 3.
        Assert.Equal((VehicleSystem.Joystick, 1), (Vehicles.ControlScheme, Stored));
        Assert.Same(Sprites.Joystick, icon.Sprite);
        button.SwitchTroughTheMobileControllType();
        Assert.Equal((VehicleSystem.SteeringWheel, 0), (Vehicles.ControlScheme, Stored));
    }

    [Fact]
    public void CyclingButton_GivenAPositionPastItsList_StartsOverAtTheFirst()
    {
        // Place 3 exists only in a list of four. This button has two places, 0 and 1, so it falls
        // back to the wheel and also replaces the stored 3 with 0.
        _world.Services.Store.Save(ProgressKeys.CONTROLLER_TYPE, 3);
        Button(tilt: false, touch: false);
        Assert.Equal((VehicleSystem.SteeringWheel, 0), (Vehicles.ControlScheme, Stored));
    }

    [Fact]
    public void Panel_WithNothingStored_AppliesTheWheel_MarksIt_AndBringsSoundAndVibrationUpOn()
    {
        var panel = Panel();
        Assert.Equal(VehicleSystem.SteeringWheel, Vehicles.ControlScheme);
        Assert.Equal(["Wheel Overlay"], Overlays(panel));
        Assert.True(panel.SoundToggle!.IsOn);
        Assert.True(panel.ViberationToggle!.IsOn);
        // Nothing changed, so nothing was saved and no haptic was played.
        Assert.False(_world.Services.Store.Exists(ProgressKeys.VIBERATION));
        Assert.Equal(0, Haptics.For(_world.Runtime).HeavyImpactsPlayed);
    }

    [Fact]
    public void BothEncodings_ShareTheKey_EachReadingTheOthersNumberItsOwnWay()
    {
        var panel = Panel();
        // With no cycling button around, the panel stores scheme numbers: 0 for the touch buttons,
        // 2 for the wheel and 3 for the joystick.
        panel.TouchButtonControl();
        Assert.Equal(0, Stored);
        panel.SteerigControl();
        Assert.Equal(2, Stored);
        panel.JoyStickControl();
        // Loads the number as the enum, to show that both forms share one stored format. The
        // fallback is the touch buttons, 0, so a missing entry can't look like the joystick's 3.
        // The pattern matches whatever is loaded and only gives it a name for the cast.
        Assert.Equal(3, _world.Services.Store.Load(ProgressKeys.CONTROLLER_TYPE, ControlScheme.TouchButtons) is var s ? (int)s : -1);

        // The cycling button reads the joystick's 3 as its fourth place: the touch buttons.
        var button = Button();
        Assert.Equal((VehicleSystem.TouchButtons, 3), (Vehicles.ControlScheme, Stored));
        // From the last place the press wraps to place 0, the wheel. The panel would read that
        // same 0 as the touch buttons, which sets up the disagreement checked next.
        button.SwitchTroughTheMobileControllType();
        Assert.Equal(0, Stored);
        // And the panel, opened again, marks the scheme in use rather than its own reading of the 0 (touch buttons).
        panel.ShowSchemeInUse();
        Assert.Equal(["Wheel Overlay"], Overlays(panel));
    }

    [Fact]
    public void InALevel_ASchemeOrAidChosenOnThePanel_HoldsOnTheHudAndInTheNextLevel()
    {
        var host = _world.Host;
        host.Load(BuildIndex.Parking);
        host.Until(() => Vehicles.Player != null, 120, "car placed");
        host.Click("HUD Settings");
        host.Until(() => _world.Runtime.Find("Close Settings") != null, 60, "settings open");
        // Game time stands still while the settings are open, so the panel's scaling, awaited
        // next, has to run without it.
        Assert.Equal(0f, _world.Runtime.Clock.TimeScale);
        // A panel that is still scaling has its buttons away from their final places, so the click
        // waits until it is at rest.
        host.Until(() => !PillarPark.Screens.ScreenManager.For(_world.Runtime).IsAnimating, 60, "the settings panel scaled in");
        host.Click("Joystick");
        // With a cycling button in the level the panel's choice is stored as that button's place,
        // 2, and not as the scheme number 3 that the panel writes on its own.
        Assert.Equal((VehicleSystem.Joystick, 2), (Vehicles.ControlScheme, Stored));
        var buttons = new List<ZEL_VHX_ControllTypeButton>();
        // Inactive objects are searched too, so the button is found even while its part of the HUD
        // is hidden. Single also makes sure that the scene has exactly one.
        foreach (var root in _world.Runtime.Scenes.Active.Roots) root.GetComponentsInChildren(buttons, includeInactive: true);
        var icon = buttons.Single().MobileControlImage!;
        Assert.Same(Sprites.Joystick, icon.Sprite);

        host.Click("One touch");
        // The one-touch aid steers with the wheel, so choosing it also takes the scheme off the
        // joystick; the aid itself is kept under a key of its own.
        Assert.Equal((VehicleSystem.SteeringWheel, 0), (Vehicles.ControlScheme, Stored));
        Assert.Equal(PlayerSettings.OneTouch, _world.Services.Store.Load(ProgressKeys.DRIVING_AID, -1));
        host.Click("Close Settings");
        host.Until(() => _world.Runtime.Find("Close Settings") == null, 60, "settings closed");
        // Closing the settings leads back to the pause screen. The hold area is only looked for
        // once the game has been resumed.
        host.Click("Resume");
        host.Until(() => _world.Runtime.Find("One Touch Area") != null, 120, "hold area shown");
        Assert.Null(_world.Runtime.Find("Gas pedal"));
        host.Until(() => !PillarPark.Screens.ScreenManager.For(_world.Runtime).IsAnimating, 60, "HUD at rest");
        host.Click("Control Type");
        Assert.Equal(VehicleSystem.Tilt, Vehicles.ControlScheme);
        Assert.Same(Sprites.TiltPhone, icon.Sprite);
        // Tilt is place 1, so three more presses go through 2 and 3 to 0 and leave the wheel
        // stored for the next load.
        for (var i = 0; i < 3; i++) host.Click("Control Type");
        Assert.Equal((VehicleSystem.SteeringWheel, 0), (Vehicles.ControlScheme, Stored));

        host.Load(BuildIndex.Parking);
        host.Until(() => Vehicles.Player != null, 120, "car placed again");
        // Both set-ups read the shared key, the panel's first (0, touch buttons); the cycling button's reading decides.
        Assert.Equal(0, Stored);
        Assert.Equal(VehicleSystem.SteeringWheel, Vehicles.ControlScheme);
        host.Until(() => _world.Runtime.Find("One Touch Area") != null, 10, "hold area shown again");
    }

    [Fact]
    public void GasWithWheel_InALevel_StandsOnTheBrakeInDrive_AndDrivesForwardOnceTheWheelTurns()
    {
        // Saved before the level loads, so that the level is set up with this aid from the start.
        _world.Services.Store.Save(ProgressKeys.DRIVING_AID, PlayerSettings.GasWithWheel);
        var host = _world.Host;
        host.Load(BuildIndex.Parking);
        host.Until(() => Vehicles.Player != null, 120, "car placed");
        var car = Vehicles.Player!;
        host.Seconds(2);
        // Held at a standstill, the aid's brake would move the lever to R for a keyboard player; it must not here.
        Assert.Equal((true, false), (Vehicles.BrakePressed, car.ReverseSelected));

        var wheel = _world.Runtime.Find("Steering wheel")!;
        // Offsets from the centre are in window coordinates, where y grows downwards, so -120 is a
        // point near the top of the wheel.
        var at = host.CenterOf(wheel);
        host.Input.MovePointer(at + new System.Numerics.Vector2(0, -120));
        host.Input.SetPointer(true);
        // The press gets a frame of its own, so the wheel is gripped at the top before the pointer
        // moves.
        host.Frames(1);
        // From straight up to 60 across and 100 up is a turn of about 31 degrees clockwise. The
        // pointer stays down while waiting, because a released wheel would spring back and bring
        // on the brake.
        host.Input.MovePointer(at + new System.Numerics.Vector2(60, -100));
        host.Until(() => car.ForwardSpeed > 0.5f, 180, "car rolling forward on the wheel's gas");
        Assert.True(Vehicles.GasPressed);
        host.Release();
    }

    [Fact]
    public void Vibration_TurnedOn_PlaysOneHeavyHaptic_TurnedOff_None_AndSoundFollowsTheMasterVolume()
    {
        var panel = Panel();
        var haptics = Haptics.For(_world.Runtime);
        // Turning the switch off must leave the count of haptics at 0; only the change back to on
        // adds one.
        panel.ViberationToggle!.IsOn = false;
        Assert.Equal((0, "OFF", false), (haptics.HeavyImpactsPlayed, panel.ViberationoggleText!.Content, ZEL_Constants.Viberation));
        panel.ViberationToggle.IsOn = true;
        Assert.Equal((1, "ON", true), (haptics.HeavyImpactsPlayed, panel.ViberationoggleText.Content, ZEL_Constants.Viberation));
        Assert.True(_world.Services.Store.Load(ProgressKeys.VIBERATION, false));

        // A volume of 40 stands for a listener volume of 0.4. Since it isn't full volume,
        // switching the sound back on shows whether the chosen level is restored or simply set to
        // 1.
        PlayerSettings.For(_world.Runtime).MasterVolume = 40;
        panel.SoundToggle!.IsOn = false;
        Assert.Equal((0f, "OFF"), (_world.Runtime.Audio.ListenerVolume, panel.SoundOnOffText!.Content));
        panel.SoundToggle.IsOn = true;
        Assert.Equal(0.4f, _world.Runtime.Audio.ListenerVolume, 3);
    }

    [Fact]
    public void SteeringAndGas_HoldsTheBrakeWhileTheWheelIsExactlyCentred_FromTheFirstFrame()
    {
        var canvas = WidgetBuilder.Canvas(_world.Runtime.Scenes.Active, "Canvas").SceneObject;
        var image = WidgetBuilder.Icon(canvas, "Steering wheel", Sprites.SteeringWheel, 380);
        image.BlocksPointer = true;
        image.Rect.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(50, -50), new System.Numerics.Vector2(380));
        var wheel = image.SceneObject.AddComponent<SteeringWheelControl>();
        // The aid sits on the same object as the wheel control and presses the two pedals it is
        // given, so the checks read the pedals' effect in VehicleSystem.
        var gas = image.SceneObject.AddComponent<ZEL_SteeringAndGasTogether>();
        (gas.GasButtpn, gas.BreakButton) = (Pedal(canvas, OnScreenButton.Role.Gas), Pedal(canvas, OnScreenButton.Role.Brake));
        _world.Host.Frames(1);
        Assert.Equal((true, false), (Vehicles.BrakePressed, Vehicles.GasPressed));

        _world.Host.Drag(wheel.SceneObject, new System.Numerics.Vector2(120, 40), frames: 6);
        Assert.NotEqual(0f, wheel.Value);
        // Gives the aid one more frame to act on the wheel's new value before the pedals are read.
        _world.Host.Frames(1);
        Assert.Equal((false, true), (Vehicles.BrakePressed, Vehicles.GasPressed));
        // Let go, the wheel springs back; the brake comes on only once it is exactly centred.
        _world.Host.Until(() => wheel.Value == 0f, 120, "wheel centred");
        _world.Host.Frames(1);
        Assert.Equal((true, false), (Vehicles.BrakePressed, Vehicles.GasPressed));
    }

    [Fact]
    public void OneTouch_HoldDrivesOnTheWheel_ReleaseHoldsTheHandBrakeUntilTheNextTouch()
    {
        var canvas = WidgetBuilder.Canvas(_world.Runtime.Scenes.Active, "Canvas").SceneObject;
        var area = WidgetBuilder.Panel(canvas, "Hold", Color.White);
        area.Rect.Place(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-60, -60), new System.Numerics.Vector2(500, 300));
        var touch = area.SceneObject.AddComponent<TouchArea>();
        var oneTouch = area.SceneObject.AddComponent<ZEL_VHX_OneTouchParking>();
        (oneTouch.GasButon, oneTouch.handBrake) = (Pedal(canvas, OnScreenButton.Role.Gas), Pedal(canvas, OnScreenButton.Role.HandBrake));
        // The aid gets its touches only through these two handlers: Down leads to gas, Up to the
        // hand brake.
        touch.Down.Add(oneTouch.OnFingerDown);
        touch.Up.Add(oneTouch.OnFingerUp);
        // Starts from a different scheme, so that the wheel found after one frame must have been
        // set by the aid.
        Vehicles.ControlScheme = VehicleSystem.Joystick;
        _world.Host.Frames(1);
        Assert.Equal(VehicleSystem.SteeringWheel, Vehicles.ControlScheme);

        _world.Host.Hold(area.SceneObject);
        Assert.Equal((true, false), (Vehicles.GasPressed, Vehicles.HandBrakePressed));
        _world.Host.Release();
        // Waiting two seconds shows that the hand brake stays on and isn't just a pulse at the
        // moment of release.
        _world.Host.Seconds(2);
        Assert.Equal((false, true), (Vehicles.GasPressed, Vehicles.HandBrakePressed));
        // The second touch has to let go of the hand brake as well as press the gas, or the car
        // would be held while driving.
        _world.Host.Hold(area.SceneObject);
        Assert.Equal((true, false), (Vehicles.GasPressed, Vehicles.HandBrakePressed));
    }
}
