using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Builds the heads-up display of a gameplay scene ("HeadsUp": level, title, countdown, coins, touches left, the gear
/// control with its key) and binds it to the HUD component, laid out for a desktop window.
/// </summary>
static class GameplayHud
{
    static readonly Color Pill = new(0.08f, 0.11f, 0.22f, 0.72f);

    public static void Build(SceneObject canvas, ZEL_VHX_GUI_Manager hud, Countdown countdown)
    {
        var heads = WidgetBuilder.Layer(canvas, "HeadsUp").SceneObject;
        var element = heads.AddComponent<ScreenElement>();
        element.Category = "GamePlay";
        // The pills let touches through one by one; the HUD's own controls (pause, gear) must catch them.
        heads.AddComponent<CanvasGroup>();

        var level = PillAt(heads, "Level Pill", new Vector2(0, 0), new Vector2(40, 36), new Vector2(330, 96));
        hud.LevelNumberText = WidgetBuilder.Label(level, "Level Number", "Level", 50, Color.White);
        // Below the rows of pills and buttons at every window shape; narrower on a narrow window.
        var banner = PillAt(heads, "Level Title Pill", new Vector2(0.5f, 0), new Vector2(0, 410), new Vector2(1200, 84));
        NarrowLayout.Add(banner, new Vector2(0, 410), new Vector2(960, 84));
        var title = WidgetBuilder.Label(banner, "Level Title", "", 42, Color.White);
        title.Rect.Stretch(20);
        title.ShrinkToFit = true;
        title.Wrap = false;
        hud.LevelTitleText = title;
        banner.AddComponent<FadeAfter>().Seconds = 4;

        var clock = PillAt(heads, "Clock Pill", new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(260, 104));
        // The top row's buttons leave the middle no room on a narrow window: the clock drops to the second row.
        NarrowLayout.Add(clock, new Vector2(0, 150));
        var clockText = WidgetBuilder.Label(clock, "Clock", "01:00", 64, Color.White);
        clockText.SceneObject.AddComponent<CountdownText>().Countdown = countdown;

        var coins = PillAt(heads, "Coins Pill", new Vector2(1, 0), new Vector2(-40, 36), new Vector2(300, 96));
        var coinIcon = WidgetBuilder.Icon(coins, "Coin Icon", Sprites.Coin, 64);
        coinIcon.Rect.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(64, 64));
        hud.CoinCountText = Value(coins, "Coin Count", "0");

        var touches = PillAt(heads, "Touches Pill", new Vector2(1, 0), new Vector2(-40, 150), new Vector2(300, 96));
        var touchLabel = WidgetBuilder.Label(touches, "Touches Label", "Touches", 34, new Color(1, 1, 1, 0.8f), TextAlign.Left);
        touchLabel.Rect.Stretch(24);
        hud.TouchingCountText = Value(touches, "Touches Left", "3");
        var flash = touches.AddComponent<TouchFlash>();
        flash.Panel = touches.GetComponent<Image>();
        hud.TouchesFlash = flash;
        hud.TouchSound = GameSounds.Touch;

        BuildGear(heads, hud);
        // Under the level's title, over the middle and clear of the banner along the bottom: the first level a player
        // starts lists the controls.
        var rows = GameActions.Register(canvas.Runtime).Actions.Count;
        var card = ControlsCard.Build(heads, "Controls Card", new Vector2(0.5f, 0), new Vector2(0, 462 + ControlsCard.HeightFor(rows) / 2));
        card.AddComponent<ControlsCardIntro>();
    }

    static void BuildGear(SceneObject heads, ZEL_VHX_GUI_Manager hud)
    {
        var panel = PillAt(heads, "Gear Panel", new Vector2(1, 0.5f), new Vector2(-40, -40), new Vector2(150, 420));
        var slider = WidgetBuilder.ScrollBar(panel, "Gear Control", ScrollBarDirection.TopToBottom, 0.3f);
        slider.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(56, 250));
        hud.GearSlider = slider;
        var drive = WidgetBuilder.Label(panel, "Drive Mark", "D", 56, LevelColours.FinishGreen with { A = 1 });
        drive.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(120, 70));
        var reverse = WidgetBuilder.Label(panel, "Reverse Mark", "R", 56, new Color(1f, 0.35f, 0.3f));
        reverse.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(120, 70));
        hud.GearDrive = Light(drive.SceneObject, "Drive On");
        hud.GearReverse = Light(reverse.SceneObject, "Reverse On");
        hud.GearReverse.SetActive(false);
        var hint = WidgetBuilder.Label(panel, "Gear Key", "Key " + GameActions.KeyName(heads.Runtime, GameActions.Gear), 26, new Color(1, 1, 1, 0.75f));
        hint.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(140, 36));
        panel.AddComponent<GearKey>().Gear = slider;
    }

    // A glowing ring behind the mark of the selected gear.
    static SceneObject Light(SceneObject mark, string name)
    {
        var ring = WidgetBuilder.Panel(mark, name, new Color(1, 1, 1, 0.22f), 32);
        ring.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72, 64));
        ring.BlocksPointer = false;
        return ring.SceneObject;
    }

    static SceneObject PillAt(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = WidgetBuilder.Panel(parent, name, Pill, size.Y / 2);
        pill.Rect.Place(anchor, position, size);
        pill.BlocksPointer = false;
        return pill.SceneObject;
    }

    static Text Value(SceneObject pill, string name, string content)
    {
        var text = WidgetBuilder.Label(pill, name, content, 56, Color.White, TextAlign.Right);
        text.Rect.Stretch(28);
        return text;
    }
}
