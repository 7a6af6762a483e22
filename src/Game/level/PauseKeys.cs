using PillarPark.Engine;
using PillarPark.Screens;

namespace PillarPark.Game;

/// <summary>
/// Esc and a gamepad's menu button pause a level in play and resume a paused one; losing the window's focus pauses.
/// They take the pause button's way, so they work only while the HUD (or the pause screen) is up.
/// </summary>
public sealed class PauseKeys : Component, IEveryFrame
{
    public ZEL_GamePlayCommonFunctions? Functions;

    ScreenManager? screens;

    protected override void Created() => screens = ScreenManager.For(Runtime);

    public void EveryFrame()
    {
        var input = Runtime.Input;
        var focusLost = input.FocusLost;
        var pressed = input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.Start);
        if (!focusLost && !pressed) return;
        // A full-screen ad holds the game still and keeps its own time scale; pausing behind it would be undone on close.
        if (!Alive(Functions) || input.Captured == InputCaptureLevel.Everything) return;
        var paused = screens!.IsShown("Pause", "GamePlay");
        if (paused && !focusLost) Functions!.ResumeGame();
        else if (!paused && Playing) Functions!.PauseGame();
    }

    bool Playing => screens!.IsShown("HeadsUp", "GamePlay") && !screens.IsShown("Loading", "Menu");
}
