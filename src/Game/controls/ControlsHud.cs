using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The driving controls' side of a gameplay scene: the HUD's control-type, camera, view and settings buttons, the
/// in-level "Settings" panel (also opened from the pause screen), the driving aids, the pause blur and the fade in
/// from black once the car is placed.
/// </summary>
public static class ControlsHud
{

    /// <summary>Call after the HUD, the pause screen and the driving controls are built.</summary>
    public static void Build(Scene scene, SceneObject canvas, SceneObject drivingControls)
    {
        var controls = drivingControls.GetComponent<DrivingControls>()!;
        drivingControls.AddComponent<ZEL_VHX_CarController_Manger>();
        var holder = scene.CreateObject("Camera Controls");
        var switcher = holder.AddComponent<ZEL_VHX_CameraSwitcher>();
        switcher.camViewProperties = CameraViews.Authored();
        var blur = holder.AddComponent<ZEL_CameraBlur>();
        blur.BlurAmount = 7;
        blur.BlureTime = 0.35f;
        var fade = scene.CreateObject("Fade").AddComponent<ZEL_FadeCamera>();
        fade.SceneObject.AddComponent<FadeOnCarPlaced>().Fade = fade;

        var screens = ScreenManager.For(scene.Runtime);
        // The panel is set up with the scene, just before the HUD's cycling button, whose reading of the shared key
        // then decides the scheme a level starts on; the panel marks the scheme in use whenever it opens.
        var (setting, schemeButtons) = Panel(canvas, holder, out var aidRow);
        ZEL_VHX_ControllTypeButton? cycling = null;
        // The scene is built off the live one, so its screens are found under the canvas, not through the manager.
        if (canvas.Transform.Find("Pause")?.SceneObject.GetComponent<ScreenElement>() is { } pause) pause.Shown.Add(blur.MakeCameraBlurBlurAmount);
        if (canvas.Transform.Find("HeadsUp")?.SceneObject.GetComponent<ScreenElement>() is { } heads)
        {
            heads.Shown.Add(blur.MakeCameraBlurToZero);
            cycling = HudButtons(scene.Runtime, heads.SceneObject, holder, switcher);
            FollowSchemes(schemeButtons, cycling.ShowScheme);
        }

        var aids = drivingControls.AddComponent<DrivingAids>();
        aids.Controls = controls;
        aids.Setting = setting;
        aids.Cycling = cycling;
        BindAids(aidRow, aids);
        aids.OneTouchArea = OneTouchArea(drivingControls, controls);
        var gas = controls.SteeringWheel!.SceneObject.AddComponent<ZEL_SteeringAndGasTogether>();
        gas.GasButtpn = controls.Gas;
        gas.BreakButton = controls.Brake;
        gas.IsEnabled = false;
        aids.GasWithWheel = gas;

        var card = canvas.Transform.Find("Pause")?.Find("Card");
        if (card != null)
        {
            var open = WidgetBuilder.IconButton(card.SceneObject, "Settings Button", Sprites.Settings, Palette.Purple, 100);
            open.Rect.Place(new Vector2(1, 1), new Vector2(-26, -26), new Vector2(100));
            open.Clicked.Add(() => screens.Show("Settings", "GamePlay"));
        }
    }

    static ZEL_VHX_ControllTypeButton HudButtons(Runtime runtime, SceneObject heads, SceneObject holder, ZEL_VHX_CameraSwitcher switcher)
    {
        var screens = ScreenManager.For(runtime);
        // Along the top beside the level's pill, clear of the pause button's column and of the title below.
        var settings = Round(heads, "HUD Settings", Sprites.Settings, Palette.Purple, Vector2.Zero, new Vector2(390, 36));
        settings.Clicked.Add(() =>
        {
            if (ZEL_GamePlayCommonFunctions.instance is { IsAlive: true } functions) functions.PauseGame();
            screens.Show("Settings", "GamePlay");
        });

        var type = Round(heads, "Control Type", Sprites.SteeringWheel, Palette.Teal, Vector2.Zero, new Vector2(505, 36));
        // Beside the panel's component and after it, so its set-up runs second and its reading decides.
        var cycling = holder.AddComponent<ZEL_VHX_ControllTypeButton>();
        cycling.MobileControlImage = type.SceneObject.Transform.Find("Icon")!.SceneObject.GetComponent<Image>();
        cycling.Steering = Sprites.SteeringWheel;
        cycling.joy = Sprites.Joystick;
        cycling.TouchScreen = Sprites.ArrowRight;
        cycling.GyroMeter = Sprites.TiltPhone;
        type.Clicked.Add(cycling.SwitchTroughTheMobileControllType);

        var camera = Round(heads, "Camera Button", Sprites.Camera, Palette.Blue, new Vector2(1, 0), new Vector2(-360, 36));
        camera.Clicked.Add(switcher.SwitchCamera);
        KeyHint(camera.SceneObject, GameActions.KeyName(runtime, GameActions.Camera));
        var view = Round(heads, "View Button", Sprites.Camera, Palette.Teal, new Vector2(1, 0), new Vector2(-480, 36));
        view.Clicked.Add(switcher.ChangeCameraProperties);
        WidgetBuilder.Icon(view.SceneObject, "Zoom", Sprites.ArrowUp, 40, Color.White).Rect.Place(new Vector2(1, 0), new Vector2(-10, 8), new Vector2(40));
        KeyHint(view.SceneObject, GameActions.KeyName(runtime, GameActions.CameraView));
        // A narrow window has no room for them beside the clock: they go down beside the lives.
        NarrowLayout.Add(camera.SceneObject, new Vector2(-40, 272));
        NarrowLayout.Add(view.SceneObject, new Vector2(-160, 272));
        return cycling;
    }

    /// <summary>The scheme of each button of the row <see cref="BuildSetting"/> makes, in its order.</summary>
    public static readonly int[] SchemeRow = [VehicleSystem.SteeringWheel, VehicleSystem.Joystick, VehicleSystem.TouchButtons, VehicleSystem.Tilt];

    /// <summary>After each scheme button has done its own work, tells <paramref name="follow"/> the scheme chosen.</summary>
    public static void FollowSchemes(Button[] schemeButtons, Action<int> follow)
    {
        for (var i = 0; i < schemeButtons.Length; i++)
        {
            var scheme = SchemeRow[i];
            schemeButtons[i].Clicked.Add(() => follow(scheme));
        }
    }

    static Button Round(SceneObject parent, string name, Sprite icon, Color color, Vector2 anchor, Vector2 position)
    {
        var button = WidgetBuilder.IconButton(parent, name, icon, color, 100);
        button.Rect.Place(anchor, position, new Vector2(100));
        button.Navigable = false;
        return button;
    }

    static void KeyHint(SceneObject button, string key)
    {
        var hint = WidgetBuilder.Label(button, "Key", key, 26, new Color(1, 1, 1, 0.8f));
        hint.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(120, 34));
        hint.Rect.Pivot = new Vector2(0.5f, 0);
    }

    // The in-level settings: sound, vibration, the four schemes, the driving aids and the parking aids, over the pause screen.
    static (ZEL_VHX_Setting, Button[]) Panel(SceneObject canvas, SceneObject holder, out (Button[] Buttons, ChoiceMarks Marks) aidRow)
    {
        var (screen, card) = GameplayCard.Build(canvas, "Settings", "Settings", Palette.Purple, new Vector2(0, 55), new Vector2(1180, 820), 560, 0.25f);
        var look = RowLook.Panel;
        var built = BuildSetting(card.SceneObject, holder, look, new Vector2(70, 105), new Vector2(640, 105), new Vector2(70, 222), 800);
        screen.SceneObject.GetComponent<ScreenElement>()!.Shown.Add(built.Setting.ShowSchemeInUse);
        aidRow = AidRow(card.SceneObject, new Vector2(70, 393), 800, look);
        ParkingAidSwitch(card.SceneObject, "Sensors Toggle", "Sensors", new Vector2(70, 510), guideLines: false, look);
        ParkingAidSwitch(card.SceneObject, "Guide Lines Toggle", "Guide lines", new Vector2(640, 510), guideLines: true, look);
        var close = WidgetBuilder.Button(card.SceneObject, "Close Settings", "Back", Palette.Green, 52);
        close.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(420, 120));
        close.Rect.Pivot = new Vector2(0.5f, 1);
        var screens = ScreenManager.For(canvas.Runtime);
        close.Clicked.Add(() => screens.Hide("Settings", "GamePlay"));
        screen.SceneObject.SetActive(false);
        return built;
    }

    static void ParkingAidSwitch(SceneObject card, string name, string label, Vector2 at, bool guideLines, RowLook look)
    {
        var (toggle, state) = SettingsRows.Switch(card, name, label, true, at, look);
        card.AddComponent<ParkingAidSetting>().Bind(toggle, guideLines);
        card.AddComponent<ToggleText>().Bind(toggle, state);
    }

    /// <summary>
    /// Sound and vibration switches and the four scheme buttons with their markers on <paramref name="card"/>, bound to
    /// a <see cref="ZEL_VHX_Setting"/> on <paramref name="holder"/>; the in-level panel and the settings screen share it.
    /// </summary>
    public static (ZEL_VHX_Setting Setting, Button[] SchemeButtons) BuildSetting(SceneObject card, SceneObject holder, RowLook look, Vector2 sound, Vector2 vibration, Vector2 schemes,
        float schemesWidth)
    {
        var setting = holder.AddComponent<ZEL_VHX_Setting>();
        var s = SettingsRows.Switch(card, "Sound Toggle", "Sound", true, sound, look);
        var v = SettingsRows.Switch(card, "Vibration Toggle", "Vibration", true, vibration, look);
        setting.SoundToggle = s.Toggle;
        setting.SoundOnOffText = s.State;
        setting.ViberationToggle = v.Toggle;
        setting.ViberationoggleText = v.State;
        var row = SettingsRows.Choices(card, "Control Scheme", "Controls", ["Wheel", "Joystick", "Buttons", "Tilt"], schemes, schemesWidth,
            look, look.Height * 1.6f, [Sprites.SteeringWheel, Sprites.Joystick, Sprites.ArrowRight, Sprites.TiltPhone]);
        row.Buttons[0].Clicked.Add(setting.SteerigControl);
        row.Buttons[1].Clicked.Add(setting.JoyStickControl);
        row.Buttons[2].Clicked.Add(setting.TouchButtonControl);
        row.Buttons[3].Clicked.Add(setting.GyroControl);
        setting.SteeringControllOverlay = row.Marks.Marks[0];
        setting.JoyStickControllOverlay = row.Marks.Marks[1];
        setting.TouchButtonsControllOverlay = row.Marks.Marks[2];
        setting.GyroControllOverlay = row.Marks.Marks[3];
        return (setting, row.Buttons);
    }

    /// <summary>The driving-aid choices (off, one touch, gas with the wheel) on <paramref name="card"/>.</summary>
    public static (Button[] Buttons, ChoiceMarks Marks) AidRow(SceneObject card, Vector2 at, float width, RowLook look) =>
        SettingsRows.Choices(card, "Driving Aid", "Driving aid", ["Off", "One touch", "Gas + wheel"], at, width, look);

    /// <summary>Binds a row made by <see cref="AidRow"/> to <paramref name="aids"/>.</summary>
    public static void BindAids((Button[] Buttons, ChoiceMarks Marks) row, DrivingAids aids)
    {
        aids.Marks = row.Marks;
        for (var i = 0; i < row.Buttons.Length; i++)
        {
            var aid = i;
            row.Buttons[i].Clicked.Add(() => aids.Choose(aid));
        }
    }

    // One-touch driving's hold area, where the pedals would be.
    static SceneObject OneTouchArea(SceneObject drivingControls, DrivingControls controls)
    {
        var area = WidgetBuilder.Panel(drivingControls, "One Touch Area", new Color(0.06f, 0.08f, 0.16f, 0.42f), 60);
        area.Rect.Place(new Vector2(1, 1), new Vector2(-60, -50), new Vector2(500, 300));
        var touch = area.SceneObject.AddComponent<TouchArea>();
        var oneTouch = area.SceneObject.AddComponent<ZEL_VHX_OneTouchParking>();
        oneTouch.GasButon = controls.Gas;
        oneTouch.handBrake = controls.HandBrake;
        touch.Down.Add(oneTouch.OnFingerDown);
        touch.Up.Add(oneTouch.OnFingerUp);
        var label = WidgetBuilder.Label(area.SceneObject, "Hint", "HOLD TO DRIVE", 52, Color.White);
        label.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(480, 80));
        var sub = WidgetBuilder.Label(area.SceneObject, "Hint Release", "let go: hand brake", 34, new Color(1, 1, 1, 0.75f));
        sub.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(480, 60));
        area.SceneObject.SetActive(false);
        return area.SceneObject;
    }
}
