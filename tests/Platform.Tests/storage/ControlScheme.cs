namespace PillarPark.Platform.Tests.Storage;

/// <summary>Stands in for the game's control-scheme enumeration.</summary>
public enum ControlScheme
{
    TouchButtons,
    Tilt,
    SteeringWheel,
    Joystick,
}
