/*
 * Wires a LevelContinue component to widgets it adds to screens that already exist on the canvas.
 * Add finds the HUD and the two end screens by name, puts a lives pill on the first and a button
 * on the card of each of the others, and passes the texts and buttons to the component. From then
 * on LevelContinue.Refresh writes the texts and ContinueLevel handles the clicks.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Adds the continue with a life to a gameplay scene: the lives on the HUD and "Continue" on the failed and time-up screens.</summary>
static class LevelContinueBuilder
{
    static readonly Color Pill = new(0.08f, 0.11f, 0.22f, 0.72f);

    /// <summary>Call after the HUD and the outcome screens are built on <paramref name="canvas"/>.</summary>
    public static LevelContinue Add(SceneObject canvas, ZEL_VHX_GUI_Manager hud, Countdown countdown)
    {
        var holder = WidgetBuilder.Child(canvas, "Level Continue").SceneObject;
        var continues = holder.AddComponent<LevelContinue>();
        continues.Hud = hud;
        continues.Clock = countdown;
        // Without a "HeadsUp" layer LivesText stays null, which Refresh accepts.
        if (canvas.Transform.Find("HeadsUp") is { } heads) continues.LivesText = LivesPill(heads.SceneObject);
        foreach (var name in new[] { "LevelFailedFinal", "TimesUp" })
        {
            // A scene lacking one of these screens, or its card, simply gets no button there.
            if (canvas.Transform.Find(name) is not { } screen || screen.Find("Card") is not { } card) continue;
            var button = WidgetBuilder.Button(card.SceneObject, "Continue", "", Palette.Green, 46);
            button.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(590, 120));
            var label = button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
            // Narrowed and moved right to make room for the heart at the button's left end.
            label.Rect.SizeDelta = new Vector2(-150, -36);
            label.Rect.AnchoredPosition = new Vector2(40, -4);
            WidgetBuilder.Icon(button.SceneObject, "Heart", Sprites.Heart, 76).Rect.Place(new Vector2(0, 0.5f), new Vector2(36, -4), new Vector2(76));
            button.Clicked.Add(continues.ContinueLevel);
            // Refresh skips its work while the count of lives is unchanged, so an offer must be
            // listed before the first Refresh or its label stays empty.
            continues.Offers.Add((button, label));
            // Lives may have changed since the texts were written, so they are brought up to date
            // whenever the screen shows.
            screen.SceneObject.GetComponent<ScreenElement>()?.Shown.Add(continues.Refresh);
        }
        return continues;
    }

    // Under the pause button, clear of the gear control: the lives, and what a continue takes of them.
    static Text LivesPill(SceneObject heads)
    {
        var pill = WidgetBuilder.Panel(heads, "Lives Pill", Pill, 48);
        pill.Rect.Place(Vector2.Zero, new Vector2(40, 286), new Vector2(300, 96));
        pill.BlocksPointer = false;
        WidgetBuilder.Icon(pill.SceneObject, "Heart", Sprites.Heart, 64).Rect.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(64));
        var about = WidgetBuilder.Label(pill.SceneObject, "Lives Label", "Lives", 34, new Color(1, 1, 1, 0.85f), TextAlign.Left);
        // The heart ends at 18 + 64 = 82, so both lines of text start at 96; they stack within the
        // pill's height of 96, the lower one ending at 52 + 34 = 86.
        about.Rect.Place(Vector2.Zero, new Vector2(96, 10), new Vector2(150, 44));
        var cost = WidgetBuilder.Label(pill.SceneObject, "Continue Cost", LevelContinue.Cost + " a continue", 24,
            new Color(1, 1, 1, 0.65f), TextAlign.Left);
        cost.Rect.Place(Vector2.Zero, new Vector2(96, 52), new Vector2(150, 34));
        // The "3" only stands until the component's first Refresh writes the real count.
        var value = WidgetBuilder.Label(pill.SceneObject, "Lives Left", "3", 56, Color.White, TextAlign.Right);
        value.Rect.Stretch(28);
        return value;
    }
}
