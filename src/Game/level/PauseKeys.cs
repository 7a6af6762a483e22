using PillarPark.Engine;
using PillarPark.Screens;

namespace PillarPark.Game;

/// <summary>
/// The Pause action (Esc, P or the pad's menu button unless rebound) pauses a level in play and resumes a paused one;
/// losing the window's focus pauses.
/// They take the pause button's way, so they work only while the HUD (or the pause screen) is up.
/// </summary>
public sealed class PauseKeys : Component, IEveryFrame
{
    public ZEL_GamePlayCommonFunctions? Functions;

    ScreenManager? screens;
    InputMap? map;
    InputAction? pause;

    protected override void Created()
    {
        screens = ScreenManager.For(Runtime);
        map = InputMap.For(Runtime);
        pause = GameActions.Of(Runtime, GameActions.Pause);
    }

    public void EveryFrame()
    {
        var input = Runtime.Input;
        var focusLost = input.FocusLost;
        var pressed = map!.Pressed(pause!);
        if (!focusLost && !pressed) return;
        // A full-screen ad holds the game still and keeps its own time scale; pausing behind it would be undone on close.
        if (!Alive(Functions) || input.Captured == InputCaptureLevel.Everything) return;
        var paused = screens!.IsShown("Pause", "GamePlay");
        if (paused && !focusLost) Functions!.ResumeGame();
        else if (!paused && Playing) Functions!.PauseGame();
    }

    bool Playing => screens!.IsShown("HeadsUp", "GamePlay") && !screens.IsShown("Loading", "Menu");
}
