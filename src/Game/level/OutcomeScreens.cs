/*
 * Assembles three end-of-level cards and a notification line, all switched off until something
 * shows them. Build makes each card through Screen, fills it with Line, StarRow and Buttons, then
 * hands the pieces to Reveal so they come in by turns. What changes at run time is passed on as
 * references: the HUD gets the bonus, coin and time-up texts, and StarReveal gets the stars.
 * Button names are keys that PauseScreenBuilder.Bind looks up, so Build has to run before it.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Builds the end screens of a level ("LevelCleared" with its bonus line and stars, "LevelFailedFinal", "TimesUp")
/// and the notification line, and binds them to the HUD and the recorder.
/// </summary>
static class OutcomeScreens
{
    static readonly Color Shade = new(0.03f, 0.05f, 0.12f, 0.6f);
    static readonly Color Ink = new(0.13f, 0.16f, 0.27f);

    /// <summary>
    /// The names given to Screen also stand in PauseScreenBuilder.LevelScreens; renaming one here
    /// alone would leave that screen out of those hidden when the game ends.
    /// </summary>
    public static void Build(SceneObject canvas, ZEL_VHX_GUI_Manager hud, ZEL_LevelInfoSaverAndLoader recorder)
    {
        var cleared = Screen(canvas, "LevelCleared", "Level Cleared!", new Color(0.18f, 0.77f, 0.35f), out var clearedCard);
        var clearedBonus = Line(clearedCard, "Cleared Bonus", "", 52, new Vector2(0, 120), LevelColours.Gold * new Color(0.85f, 0.7f, 0.3f));
        hud.CollectedCoinsText = Line(clearedCard, "Collected Coins", "", 40, new Vector2(0, 190), Ink with { A = 0.85f });
        var stars = StarRow(clearedCard);
        var rule = Line(clearedCard, "Star Rule", StarReveal.RuleText, 30, new Vector2(0, 470), Ink with { A = 0.7f });
        var reveal = cleared.AddComponent<StarReveal>();
        reveal.Stars = stars;
        reveal.Recorder = recorder;
        reveal.Hud = hud;
        reveal.Rule = rule;
        var element = cleared.GetComponent<ScreenElement>()!;
        // Both handlers belong to each showing of the screen. Reveal hides the stars and starts a
        // routine, which records each earned star only as it appears, after its wait.
        element.Shown.Add(reveal.Reveal);
        element.Shown.Add(recorder.SaveLevelUnlockStatusAndSaveAnalytics);
        var clearedButtons = Buttons(clearedCard, ("Home", new Color(0.55f, 0.6f, 0.72f)), ("Restart", new Color(1f, 0.6f, 0.12f)), ("Next", new Color(0.18f, 0.77f, 0.35f)));
        // The stars take their own turns; the way on comes after them.
        Reveal(cleared, 0.3f, 0.2f, [clearedBonus.SceneObject, hud.CollectedCoinsText.SceneObject, rule.SceneObject, .. clearedButtons]);

        var failed = Screen(canvas, "LevelFailedFinal", "Level Failed", new Color(1f, 0.3f, 0.24f), out var failedCard);
        var failedBonus = ZEL_UI_Element.Mark(Line(failedCard, "Failed Bonus", "", 52, new Vector2(0, 170), Ink), ZEL_UI_Element.UIElement.GeneralText);
        var failedHint = Line(failedCard, "Failed Hint", "Too many touches. Take it slower!", 40, new Vector2(0, 290), Ink with { A = 0.75f });
        var failedButtons = Buttons(failedCard, ("Home", new Color(0.55f, 0.6f, 0.72f)), ("Restart", new Color(1f, 0.6f, 0.12f)));
        Reveal(failed, 0.3f, 0.2f, [failedBonus.SceneObject, failedHint.SceneObject, .. failedButtons]);

        var time = Screen(canvas, "TimesUp", "Time's Up!", new Color(0.18f, 0.55f, 1f), out var timeCard);
        var timesUp = ZEL_UI_Element.Mark(Line(timeCard, "Times Up Text", "", 44, new Vector2(0, 200), Ink), ZEL_UI_Element.UIElement.GeneralText);
        // Line sized this box for one row, 44 * 1.6 = 70.4 high. The taller box leaves room for
        // several rows and has to be set after Line, which places the text itself.
        timesUp.Rect.SizeDelta = new Vector2(880, 200);
        var timeButtons = Buttons(timeCard, ("Home", new Color(0.55f, 0.6f, 0.72f)), ("Restart", new Color(1f, 0.6f, 0.12f)));
        Reveal(time, 0.3f, 0.2f, [timesUp.SceneObject, .. timeButtons]);

        hud.BonusTexts = [clearedBonus, failedBonus];
        hud.TimesUpText = timesUp;
    }

    /// <summary>The notification line near the top of the screen, in two sizes.</summary>
    public static ZEL_Notification Notification(SceneObject canvas, SceneObject holder)
    {
        var line = WidgetBuilder.Panel(canvas, "Notification", new Color(0.08f, 0.11f, 0.22f, 0.85f), 40);
        line.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(900, 100));
        // Lets clicks and touches reach whatever lies beneath the line.
        line.BlocksPointer = false;
        var element = line.SceneObject.AddComponent<ScreenElement>();
        element.Category = "Menu";
        element.Animation = ScreenAnimation.Scale;
        var small = WidgetBuilder.Label(line.SceneObject, "Notification Text", "", 48, Color.White);
        var large = WidgetBuilder.Label(line.SceneObject, "Notification Text Large", "", 64, Color.White);
        small.ShrinkToFit = large.ShrinkToFit = true;
        line.SceneObject.SetActive(false);
        // The component sits on the holder, not on the line, which has just been switched off.
        var notification = holder.AddComponent<ZEL_Notification>();
        notification.NotificationText = [small, large];
        return notification;
    }

    static SceneObject Screen(SceneObject canvas, string name, string title, Color accent, out SceneObject card)
    {
        // Low enough that the ribbon on top keeps clear of a banner along the window's top.
        var (screen, panel) = GameplayCard.Build(canvas, name, title, accent, new Vector2(0, 30), new Vector2(1000, 700), 760, 0.35f, Shade);
        screen.SceneObject.SetActive(false);
        card = panel.SceneObject;
        return screen.SceneObject;
    }

    static Text Line(SceneObject card, string name, string content, float size, Vector2 position, Color color)
    {
        var text = WidgetBuilder.Label(card, name, content, size, color);
        text.Rect.Place(new Vector2(0.5f, 0), position, new Vector2(900, size * 1.6f));
        return text;
    }

    static Image[] StarRow(SceneObject card)
    {
        var stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var slot = WidgetBuilder.Panel(card, "Star Slot " + (i + 1), new Color(0.85f, 0.87f, 0.92f), 70);
            var lift = i == 1 ? -30 : 0;
            // Offsets run from the card's top centre with y downwards: the slots sit at x -200, 0
            // and 200, and the lift of -30 puts the middle one higher, at 250 instead of 280.
            slot.Rect.Place(new Vector2(0.5f, 0), new Vector2((i - 1) * 200, 280 + lift), new Vector2(150, 150));
            var star = WidgetBuilder.Icon(slot.SceneObject, "Star " + (i + 1), Sprites.Star, 130, LevelColours.Gold);
            // Only the star is hidden; its pale slot stays, so an unearned star shows as an empty
            // place.
            star.SceneObject.SetActive(false);
            stars[i] = star;
        }
        return stars;
    }

    // Each showing of the screen brings its parts in one after another.
    static void Reveal(SceneObject screen, float start, float between, SceneObject[] parts) =>
        ZEL_EnableAfterDelays.Add(screen.GetComponent<ScreenElement>()!, start, between, parts);

    /// <summary>
    /// Each name serves as the object's name, which PauseScreenBuilder.Bind matches, and as its
    /// label; a new name needs a case there before its button does anything.
    /// </summary>
    static SceneObject[] Buttons(SceneObject card, params (string Name, Color Color)[] buttons)
    {
        var made = new SceneObject[buttons.Length];
        var width = 280f;
        var gap = 30f;
        // Width of the whole row, used to centre it: three buttons take 3 * 280 + 2 * 30 = 900 and
        // sit at x -310, 0 and 310; two take 590 and sit at -155 and 155.
        var total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = WidgetBuilder.Button(card, buttons[i].Name, buttons[i].Name, buttons[i].Color, 48);
            ZEL_UI_Element.Mark(b.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, ZEL_UI_Element.UIElement.LS_ButtonText);
            b.Rect.Place(new Vector2(0.5f, 1), new Vector2(-total / 2 + width / 2 + i * (width + gap), -50), new Vector2(width, 120));
            // With the pivot on the bottom edge, the -50 above is the space left under the button.
            b.Rect.Pivot = new Vector2(0.5f, 1);
            made[i] = b.SceneObject;
        }
        return made;
    }
}
