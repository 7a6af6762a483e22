using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The ways out of a level for a gameplay scene builder: the pause functions, the HUD's pause button, the "Pause"
/// screen, the pause keys, and the bindings of every "Resume", "Restart", "Next" and "Home" button under the canvas.
/// </summary>
public static class PauseScreenBuilder
{
    /// <summary>The level's screens that the loading screen and the ways out hide.</summary>
    public static readonly string[] LevelScreens = ["HeadsUp", "Pause", "LevelCleared", "LevelFailedFinal", "TimesUp"];


    /// <summary>
    /// Adds the pause functions to <paramref name="scene"/>, the pause button to "HeadsUp" under
    /// <paramref name="canvas"/> and the "Pause" screen on it, and binds the buttons; <paramref name="hideWhilePaused"/>
    /// (the on-screen driving controls) are deactivated while paused. Call it after the HUD and outcome screens are built.
    /// </summary>
    public static ZEL_GamePlayCommonFunctions Add(Scene scene, SceneObject canvas, int menuSceneIndex, params SceneObject[] hideWhilePaused)
    {
        var holder = scene.CreateObject("GamePlay Common Functions");
        var functions = holder.AddComponent<ZEL_GamePlayCommonFunctions>();
        functions.MenuScenIndex = menuSceneIndex;
        functions.ScreensToHideWhenGameIsPaused = ["HeadsUp"];
        functions.ScreensToHideWhenGameEnd = LevelScreens;
        functions.ObjectToHideWhenGameIsPaused = hideWhilePaused;
        holder.AddComponent<PauseKeys>().Functions = functions;

        var heads = canvas.Transform.Find("HeadsUp");
        if (heads != null) PauseButton(heads.SceneObject);
        PauseScreen(canvas);
        Bind(canvas, functions);
        return functions;
    }

    static void PauseButton(SceneObject heads)
    {
        var button = WidgetBuilder.IconButton(heads, "Pause Button", Sprites.Pause, Palette.Blue, 110);
        button.Rect.Place(Vector2.Zero, new Vector2(40, 150), new Vector2(110));
        button.Navigable = false;
    }

    static void PauseScreen(SceneObject canvas)
    {
        var (screen, card) = GameplayCard.Build(canvas, "Pause", "Paused", Palette.Blue, new Vector2(0, 30), new Vector2(760, 700), 560, 0.3f);
        Choice(card.SceneObject, "Resume", Palette.Green, 150);
        Choice(card.SceneObject, "Restart", Palette.Orange, 320);
        Choice(card.SceneObject, "Home", new Color(0.55f, 0.6f, 0.72f), 490);
        var hint = WidgetBuilder.Label(card.SceneObject, "Hint", GameActions.KeyName(canvas.Runtime, GameActions.Pause) + " to resume", 30, Palette.Grey);
        hint.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(600, 44));
        // Beside the choices on a wide window, under them on a narrow one.
        var controls = ControlsCard.Build(screen.SceneObject, "Pause Controls", new Vector2(0.5f), new Vector2(370, 30));
        NarrowLayout.Add(controls, new Vector2(0, 360));
        card.Rect.AnchoredPosition = new Vector2(-360, 30);
        NarrowLayout.Add(card.SceneObject, new Vector2(0, -300));
        screen.SceneObject.SetActive(false);
    }

    static void Choice(SceneObject card, string name, Color color, float y)
    {
        var button = WidgetBuilder.Button(card, name, name, color, 52);
        ZEL_UI_Element.Mark(button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, ZEL_UI_Element.UIElement.LS_ButtonText);
        button.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(480, 130));
    }

    /// <summary>Binds each button under <paramref name="root"/> named after a way out (or resume) to its operation.</summary>
    public static void Bind(SceneObject root, ZEL_GamePlayCommonFunctions functions)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
        {
            Action? operation = button.SceneObject.Name switch
            {
                "Pause Button" => functions.PauseGame,
                "Resume" => functions.ResumeGame,
                "Restart" => functions.RestartLevel,
                "Next" => functions.NextLevel,
                "Home" => functions.HomeScreen,
                _ => null,
            };
            if (operation != null) button.Clicked.Add(operation);
        }
    }
}
