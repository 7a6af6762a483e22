/*
 * Builds the menu's start screen and wires its buttons. Play, Garage and Settings replace this
 * screen by showing another and hiding "Start", while the buttons wired through Opens leave it up
 * beneath the screen they open. Share and the free coins call the menu manager directly. Two
 * endless pulses draw the eye: Play's runs on its own, and the free coins' is started by the
 * screen's Shown event and stopped by a click.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Tweens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>"Start": the title, play, the garage and the menu's small actions.</summary>
static class StartScreen
{
    /// <summary>Coins a watched video brings.</summary>
    public const int VideoCoins = 250;

    /// <summary>
    /// Links the free coins' tween to the component that plays and stops it; both must use this
    /// same id.
    /// </summary>
    const string FreeCoinsPulse = "Free Coins Pulse";

    const string ShareMessage = "Park between the pillars in Pillar Park!";

    public static void Build(SceneObject canvas, ZEL_MenuManager menu)
    {
        var element = MenuLook.Screen(canvas, "Start", backdrop: true);
        var screen = element.SceneObject;
        var screens = ScreenManager.For(canvas.Runtime);

        var title = WidgetBuilder.Label(screen, "Game Title", "PILLAR PARK", 150, Color.White);
        title.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1400, 180));
        title.OutlineDistance = new Vector2(0, 7);
        title.OutlineColor = new Color(0.02f, 0.05f, 0.2f, 0.45f);
        var tagline = WidgetBuilder.Label(screen, "Tagline", "Park between the pillars", 50, Palette.Yellow);
        tagline.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 335), new Vector2(1200, 70));
        ZEL_UI_Element.Mark(tagline, ZEL_UI_Element.UIElement.RibbonText);

        var play = MenuLook.IconLabelButton(screen, "Play", Sprites.Play, "PLAY", Palette.Green, new Vector2(0.5f), new Vector2(0, 90),
            new Vector2(560, 180), 84);
        var modes = play.SceneObject.AddComponent<ZEL_ShowUiEllement>();
        modes.UiElementName = "ModesScreen";
        play.Clicked.Add(modes.ShowUIElement);
        // The second handler takes the start screen away, so the modes screen replaces it instead
        // of lying over it.
        play.Clicked.Add(() => screens.Hide("Start", MenuLook.Category));
        var garage = MenuLook.IconLabelButton(screen, "Garage", Sprites.Settings, "GARAGE", Palette.Blue, new Vector2(0.5f),
            new Vector2(0, 300), new Vector2(460, 130), 60);
        var showroom = garage.SceneObject.AddComponent<ZEL_ShowUiEllement>();
        showroom.UiElementName = "ObjectSelection";
        garage.Clicked.Add(showroom.ShowUIElement);
        garage.Clicked.Add(() => screens.Hide("Start", MenuLook.Category));

        // Each either acts or opens a screen over this one.
        var row = new (string Name, string Label, Color Color, Action? Click, string? Opens)[]
        {
            ("Rate Us", "Rate us", Palette.Purple, null, "RateUs"),
            ("Share", "Share", Palette.Teal, () => menu.ShareGameLink(ShareMessage), null),
            ("Privacy Policy", "Privacy", Palette.Blue, null, "Privacypolicy"),
            ("Quit", "Quit", Palette.Red, null, "QuitConfirm"),
        };
        // With four entries the column runs from y = 430 to 805 + 105 = 910. A fifth would start
        // at 930.
        for (var i = 0; i < row.Length; i++)
        {
            var entry = row[i];
            // A column at the left edge, clear of the banner along the bottom.
            var button = MenuLook.Button(screen, entry.Name, entry.Label, entry.Color, Vector2.Zero,
                new Vector2(48, 430 + i * 125), new Vector2(280, 105), 44);
            // An entry fills in either Click or Opens and leaves the other null, so one of these
            // two lines applies to it.
            if (entry.Click != null) button.Clicked.Add(entry.Click);
            if (entry.Opens != null) Opens(button, entry.Opens);
        }

        // The first showing brings the title's actions in one after another; later ones find them in place.
        ZEL_EnableAfterDelays.Add(element, 0.15f, 0.08f, [play.SceneObject, garage.SceneObject]);

        // Label and reward both come from VideoCoins, so the button reads "+250 free" and the
        // click asks for the same 250.
        var video = MenuLook.IconLabelButton(screen, "Free Coins", Sprites.Coin, "+" + VideoCoins + " free", Palette.Orange, new Vector2(1, 0.5f),
            new Vector2(-48, 120), new Vector2(400, 130), 52);
        video.Clicked.Add(() => menu.WatchVideoAddCoins(VideoCoins));

        // Play breathes from its rest each time the screen shows; the free coins nod while they wait for a click.
        Pulse(play.SceneObject, 1.05f, null);
        play.SceneObject.AddComponent<ZEL_PlayAllTweensOnEnable>();
        // Having an id turns off automatic play, so this pulse waits for the component below to
        // start it.
        Pulse(video.SceneObject, 1.08f, FreeCoinsPulse);
        // Sits on the screen, above the button in the tree, and picks its tweens by id. Play's
        // pulse has no id and so is not addressed by it.
        var nod = screen.AddComponent<ZEL_PlayAndStopAllTweens>();
        nod.TweenID = FreeCoinsPulse;
        element.Shown.Add(nod.PlayAllTweensInChilds);
        // A click stops the nod and returns the button to its rest size; the next showing of the
        // screen starts it again.
        video.Clicked.Add(nod.StopAndRewindAllTweensInChilds);

        // These offsets continue the column under the free coins, which end at 185: More Games
        // covers 210 to 330 and Credits 360 to 480.
        Opener(screen, "More Games", Sprites.Play, "More games", Palette.Teal, 270, "MoreGames");
        Opener(screen, "Credits", Sprites.Star, "Credits", Palette.Purple, 420, "Credits");
        SoundSwitch(screen);
        var settings = WidgetBuilder.IconButton(screen, "Open Settings", Sprites.Settings, Palette.Purple, 120);
        // The sound switch covers x = 48 to 168, so 188 places this button 20 to its right.
        settings.Rect.Place(Vector2.Zero, new Vector2(188, 44), new Vector2(120));
        settings.Clicked.Add(() =>
        {
            screens.Show("Settings", MenuLook.Category);
            screens.Hide("Start", MenuLook.Category);
        });
    }

    /// <summary>
    /// Adds an endless pulse between rest size and scale: 0.7 seconds up and 0.7 back, as -1 means
    /// no last loop and Yoyo reverses every other one. A null id makes it play by itself; with an
    /// id, something else has to start it.
    /// </summary>
    static void Pulse(SceneObject button, float scale, string? id)
    {
        var pulse = button.AddComponent<AuthoredTween>();
        pulse.AutoPlay = id == null;
        pulse.Setup = (tweens, o) => tweens.Scale(o.Transform, scale, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(id);
    }

    // A button in the right column that opens a screen over this one.
    static void Opener(SceneObject screen, string name, Sprite icon, string label, Color colour, float y, string opens)
    {
        var button = MenuLook.IconLabelButton(screen, name, icon, label, colour, new Vector2(1, 0.5f), new Vector2(-48, y),
            new Vector2(400, 120), 48);
        Opens(button, opens);
    }

    /// <summary>
    /// Does not hide the start screen, so the opened one appears over it. The category must be the
    /// menu's, under which MenuLook registers its screens.
    /// </summary>
    static void Opens(Button button, string screen)
    {
        var show = button.SceneObject.AddComponent<ZEL_ShowUiEllement>();
        show.UiElementName = screen;
        show.category = MenuLook.Category;
        button.Clicked.Add(show.ShowUIElement);
    }

    static void SoundSwitch(SceneObject screen)
    {
        var button = WidgetBuilder.Raised(screen, "Sound", Palette.Blue, 60);
        button.Rect.Place(Vector2.Zero, new Vector2(48, 44), new Vector2(120));
        // Raised supplies just the look, so a Button is added to the same object to receive
        // clicks.
        var control = button.SceneObject.AddComponent<Button>();
        var on = WidgetBuilder.Icon(button.SceneObject, "Sound On", Sprites.SoundOn, 76);
        var off = WidgetBuilder.Icon(button.SceneObject, "Sound Off", Sprites.SoundOff, 76);
        // Both icons lie on the same spot because they are alternatives; ZEL_SoundToggle gets both
        // objects and can show the one that fits the state.
        on.Rect.AnchoredPosition = off.Rect.AnchoredPosition = new Vector2(0, -5);
        var sound = button.SceneObject.AddComponent<ZEL_SoundToggle>();
        sound.On_Sound = on.SceneObject;
        sound.Off_Sound = off.SceneObject;
        sound.CLP = GameSounds.Click;
        control.Clicked.Add(sound.ToggleSound);
    }
}
