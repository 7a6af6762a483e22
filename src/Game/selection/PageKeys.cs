using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// Page Down or the pad's right bumper turns to the next page, Page Up or the left bumper to the previous one, while
/// the pages' screen is shown; the arrow keys stay with the focus.
/// </summary>
public sealed class PageKeys : Component, IEveryFrame
{
    /// <summary>Called with +1 for the next page and -1 for the previous one.</summary>
    public Action<int>? Turn;

    public void EveryFrame()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.PageDown) || input.GetGamepadButtonDown(GamepadButton.RightBumper)) Turn?.Invoke(1);
        else if (input.GetKeyDown(Key.PageUp) || input.GetGamepadButtonDown(GamepadButton.LeftBumper)) Turn?.Invoke(-1);
    }
}
