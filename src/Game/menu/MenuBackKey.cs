using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Esc on the keyboard and B on a gamepad work the menu's back control, as desktop players expect.</summary>
public sealed class MenuBackKey : Component, IEveryFrame
{
    public ZEL_BackButton? Back;

    public void EveryFrame()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.B)) Back?.MoveBackToLastPannel();
    }
}
