namespace PillarPark.Engine;

/// <summary>Gamepad buttons in the layout of a common twin-stick pad (A at the bottom of the face buttons).</summary>
public enum GamepadButton
{
    DpadUp, DpadRight, DpadDown, DpadLeft,
    Y, B, A, X,
    LeftBumper, LeftTrigger, RightBumper, RightTrigger,
    Back, Guide, Start, LeftStick, RightStick,
}
