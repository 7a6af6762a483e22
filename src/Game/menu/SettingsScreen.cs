/*
 * Builds three hidden pages of the menu, all starting from Page, which supplies the screen, back
 * button, ribbon and an empty card for the caller to fill. The widgets keep little state
 * themselves: components added to the cards receive the marks, toggles and texts to keep up to
 * date, and the buttons call those components. The Settings page opens the other two through Open.
 * Its control scheme and sound are read from the store again whenever it is shown, because both
 * can change elsewhere.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The menu's settings, reached from the start screen: "Settings" (sound, vibration, master volume, control scheme,
/// driving aid, camera mode and view), "DisplaySettings" (window mode, vsync, frame-time counter, interface scale)
/// and "KeyBindings" (every action's keys and pad button). Each card fits the smallest layout an interface scale leaves.
/// </summary>
static class SettingsScreen
{
    static readonly Vector2 CardSize = new(1380, 620);
    /// <summary>
    /// Offset from the window's centre; y grows downward, so the card sits 90 below it and leaves
    /// room for the ribbon and back button.
    /// </summary>
    static readonly Vector2 CardAt = new(0, 90);

    public static void Build(SceneObject canvas, ZEL_BackButton back)
    {
        Game(canvas, back);
        Display(canvas, back);
        Keys(canvas, back);
    }

    /// <summary>
    /// Returns the card, not the screen. The card is a direct child of the screen, and Game relies
    /// on that when it reaches the ScreenElement through the card's parent.
    /// </summary>
    static SceneObject Page(SceneObject canvas, ZEL_BackButton back, string name, string title, Color color)
    {
        var screen = MenuLook.Screen(canvas, name, backdrop: true).SceneObject;
        MenuLook.BackButton(screen, back);
        MenuLook.Ribbon(screen, title, color, 640);
        var card = MenuLook.Card(screen, "Card", new Vector2(0.5f), CardAt, CardSize);
        card.Rect.Pivot = new Vector2(0.5f);
        return card.SceneObject;
    }

    static void Game(SceneObject canvas, ZEL_BackButton back)
    {
        var card = Page(canvas, back, "Settings", "Settings", Palette.Purple);
        var look = RowLook.Screen;
        var screens = ScreenManager.For(canvas.Runtime);
        // Set up with the menu (on the canvas, which is always active); it marks the scheme a level will start on when shown.
        var (setting, schemeButtons) = ControlsHud.BuildSetting(card, canvas, look, new Vector2(50, 40), new Vector2(50, 140), new Vector2(720, 30), 450);
        // Kept in the HUD button's reading too, which decides the scheme a level starts on.
        var store = GameServices.For(canvas.Runtime).Store;
        // The store holds a button position, not the scheme itself: PositionWithAllOffered
        // converts on saving and SchemeWithAllOffered converts back on loading. The two must stay
        // a matching pair.
        ControlsHud.FollowSchemes(schemeButtons, scheme => store.Save(ProgressKeys.CONTROLLER_TYPE, ZEL_VHX_ControllTypeButton.PositionWithAllOffered(scheme)));
        var vehicles = VehicleSystem.For(canvas.Runtime);
        card.Transform.Parent!.SceneObject.GetComponent<ScreenElement>()!.Shown.Add(() =>
        {
            // With nothing stored, position 0 is used. The scheme is set before ShowSchemeInUse so
            // that the refreshed mark can follow it.
            vehicles.ControlScheme = ZEL_VHX_ControllTypeButton.SchemeWithAllOffered(store.Load(ProgressKeys.CONTROLLER_TYPE, 0));
            setting.ShowSchemeInUse();
            // The start screen's sound switch may have flipped it since.
            var sound = store.Load(ProgressKeys.SOUND, true);
            // Set without notifying, so that reading the stored value back does not count as the
            // player switching sound. No change handler runs, which is why the ON/OFF text is
            // written by hand on the next line.
            setting.SoundToggle!.SetIsOnWithoutNotify(sound);
            setting.SoundOnOffText!.Content = sound ? "ON" : "OFF";
        });
        // This page and the Display page each add a panel of their own and fill in just the fields
        // for the rows they have.
        var panel = card.AddComponent<DesktopSettingsPanel>();
        var volume = SettingsRows.Volume(card, "Volume", new Vector2(50, 240), look);
        panel.VolumeBar = volume.Bar;
        panel.VolumePercent = volume.Percent;
        volume.Down.Clicked.Add(() => panel.StepVolume(-1));
        volume.Up.Clicked.Add(() => panel.StepVolume(1));

        var aids = card.AddComponent<DrivingAids>();
        aids.Setting = setting;
        ControlsHud.BindAids(ControlsHud.AidRow(card, new Vector2(720, 195), 450, look), aids);
        var modes = SettingsRows.Choices(card, "Camera Mode", "Camera", CameraViews.ModeNames, new Vector2(720, 300), 450, look);
        panel.CameraModeMarks = modes.Marks;
        for (var i = 0; i < modes.Buttons.Length; i++)
        {
            // A for loop has one shared i, so the handlers need a copy made inside the body.
            // Without it, any button clicked later would pass the final value,
            // modes.Buttons.Length, which is past the last mode.
            var mode = i;
            modes.Buttons[i].Clicked.Add(() => panel.SetCameraMode(mode));
        }
        var views = SettingsRows.Choices(card, "Camera View", "View", CameraViews.Names, new Vector2(720, 405), 450, look);
        panel.CameraViewMarks = views.Marks;
        for (var i = 0; i < views.Buttons.Length; i++)
        {
            // Copied for the same reason as the mode above.
            var view = i;
            views.Buttons[i].Clicked.Add(() => panel.SetCameraView(view));
        }

        var display = MenuLook.IconLabelButton(card, "Display Settings", Sprites.Settings, "Display", Palette.Teal, Vector2.Zero,
            new Vector2(50, 370), new Vector2(560, 100), 40);
        display.Clicked.Add(() => Open(screens, "DisplaySettings", "Settings"));
        var keys = MenuLook.IconLabelButton(card, "Key Bindings", Sprites.Joystick, "Key bindings", Palette.Orange, Vector2.Zero,
            new Vector2(50, 490), new Vector2(560, 100), 40);
        keys.Clicked.Add(() => Open(screens, "KeyBindings", "Settings"));
    }

    static void Display(SceneObject canvas, ZEL_BackButton back)
    {
        var card = Page(canvas, back, "DisplaySettings", "Display", Palette.Teal);
        // The changed copy widens the labels on this page alone; RowLook.Screen itself keeps its
        // width for the Settings page.
        var look = RowLook.Screen with { LabelWidth = 300 };
        var panel = card.AddComponent<DesktopSettingsPanel>();
        var window = SettingsRows.Choices(card, "Window Mode", "Window", ["Window", "Borderless (F11)"], new Vector2(250, 60), 580, look);
        panel.WindowMarks = window.Marks;
        // The indexes follow the order of the labels above: 0 is the window, 1 is borderless.
        // Reordering the labels means swapping these handlers.
        window.Buttons[0].Clicked.Add(() => panel.SetBorderless(false));
        window.Buttons[1].Clicked.Add(() => panel.SetBorderless(true));
        panel.VSyncToggle = SettingsRows.Switch(card, "VSync Toggle", "Vsync", true, new Vector2(250, 180), look).Toggle;
        panel.FrameTimeToggle = SettingsRows.Switch(card, "Frame Time Toggle", "Frame time", false, new Vector2(250, 300), look).Toggle;
        card.AddComponent<GhostSetting>().Toggle = SettingsRows.Switch(card, "Ghost Toggle", "Ghost car", true, new Vector2(800, 180), look).Toggle;
        card.AddComponent<ParkingAidSetting>().Bind(SettingsRows.Switch(card, "Sensors Toggle", "Sensors", true, new Vector2(800, 300), look).Toggle, guideLines: false);
        // Two components of the same type sit on this card, and the guideLines flag is what tells
        // the sensors' switch from the guide lines' one.
        card.AddComponent<ParkingAidSetting>().Bind(SettingsRows.Switch(card, "Guide Lines Toggle", "Guide lines", true, new Vector2(800, 540), look).Toggle, guideLines: true);
        var scales = SettingsRows.Choices(card, "Interface Scale", "Interface", ["100 %", "115 %", "125 %"], new Vector2(250, 420), 580, look);
        panel.ScaleMarks = scales.Marks;
        for (var i = 0; i < scales.Buttons.Length; i++)
        {
            var index = i;
            // SetScale receives the position in the label list, not a percentage: "115 %" passes
            // 1. The labels must therefore stay in the order the panel expects.
            scales.Buttons[i].Clicked.Add(() => panel.SetScale(index));
        }
        // The switches' texts follow their state; the panel sets the toggles quietly on opening.
        foreach (var name in new[] { "VSync Toggle", "Frame Time Toggle", "Ghost Toggle", "Sensors Toggle", "Guide Lines Toggle" })
        {
            // Widgets are looked up by name, so the list above must repeat the names given to
            // Switch exactly, and the text must be named the same with " Text" added. A misspelt
            // name would make the menu fail while it is being built.
            var toggle = card.Transform.Find(name)!.SceneObject.GetComponent<Toggle>()!;
            var text = card.Transform.Find(name + " Text")!.SceneObject.GetComponent<Text>()!;
            card.AddComponent<ToggleText>().Bind(toggle, text);
        }
    }

    static void Keys(SceneObject canvas, ZEL_BackButton back)
    {
        var card = Page(canvas, back, "KeyBindings", "Key bindings", Palette.Orange);
        // The registered actions decide the rows, so a newly registered action gets its row here
        // without a change to this page.
        var map = GameActions.Register(canvas.Runtime);
        var list = card.AddComponent<KeyBindingList>();
        string[] heads = ["Action", "Key", "Second key", "Pad"];
        // Left edges, matched by index with heads. Index 0 is the action's name, so binding slot
        // 0, 1 or 2 uses entry slot + 1 in both arrays.
        float[] columns = [60, 470, 760, 1050];
        for (var c = 0; c < heads.Length; c++)
        {
            var head = WidgetBuilder.Label(card, heads[c] + " Heading", heads[c], 30, Palette.Grey, TextAlign.Left);
            head.Rect.Place(Vector2.Zero, new Vector2(columns[c] + (c == 0 ? 0 : 10), 22), new Vector2(280, 44));
        }
        var actions = map.Actions;
        // Indexed as [row][slot], where row is the position in map.Actions and slot is 0 for the
        // key, 1 for the second key and 2 for the pad. Begin takes the same pair, so rows must
        // keep the order of the actions.
        list.Cells = new Text[actions.Count][];
        // The rows share the card's height above the message line.
        var rowHeight = MathF.Min(50, 450f / actions.Count);
        for (var r = 0; r < actions.Count; r++)
        {
            // Up to 9 actions get rows of 50. With 15, each row is 450 / 15 = 30 high and the last
            // starts at 72 + 14 * 30 = 492, ending before the message line at 536. With no actions
            // the division gives infinity, Min picks 50 and the loop is skipped.
            var y = 72 + r * rowHeight;
            var label = WidgetBuilder.Label(card, actions[r].Id + " Label", actions[r].Label, 30, Palette.Ink, TextAlign.Left);
            label.Rect.Place(Vector2.Zero, new Vector2(columns[0], y), new Vector2(400, rowHeight - 6));
            list.Cells[r] = new Text[3];
            for (var slot = 0; slot < 3; slot++)
            {
                var cell = WidgetBuilder.Button(card, actions[r].Id + " " + heads[slot + 1], "-", slot == 2 ? Palette.Purple : Palette.Blue, 26);
                cell.Rect.Place(Vector2.Zero, new Vector2(columns[slot + 1], y), new Vector2(270, rowHeight - 6));
                var text = cell.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
                text.Rect.Stretch(4);
                text.Rect.AnchoredPosition = new Vector2(0, -2);
                text.FontSize = 28;
                list.Cells[r][slot] = text;
                // Both loop variables are copied, or a click would begin binding at a row and slot
                // past the end.
                var (row, s) = (r, slot);
                cell.Clicked.Add(() => list.Begin(row, s));
            }
        }
        var message = WidgetBuilder.Label(card, "Binding Message", KeyBindingList.Idle, 30, Palette.Ink, TextAlign.Left);
        // Anchored to the card's bottom left and ending at x = 940, which keeps it 30 clear of the
        // reset button that starts at 970.
        message.Rect.Place(new Vector2(0, 1), new Vector2(60, -24), new Vector2(880, 60));
        message.ShrinkToFit = true;
        message.Wrap = false;
        list.Message = message;
        var reset = WidgetBuilder.Button(card, "Reset Bindings", "Reset to defaults", Palette.Red, 32);
        reset.Rect.Place(new Vector2(1, 1), new Vector2(-50, -18), new Vector2(360, 72));
        reset.Clicked.Add(list.ResetToDefaults);
    }

    /// <summary>
    /// Asks for the new screen before hiding the old one, so there is no step at which neither is
    /// wanted. Showing also puts the new name on the back stack, as these screens are built
    /// stacked.
    /// </summary>
    static void Open(ScreenManager screens, string name, string from)
    {
        screens.Show(name, MenuLook.Category);
        screens.Hide(from, MenuLook.Category);
    }
}
