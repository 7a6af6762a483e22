namespace PillarPark.Vehicles;

/// <summary>The on-screen control schemes by their numbers, as the progress store keeps them.</summary>
public enum ControlScheme
{
    TouchButtons = VehicleSystem.TouchButtons,
    Tilt = VehicleSystem.Tilt,
    SteeringWheel = VehicleSystem.SteeringWheel,
    Joystick = VehicleSystem.Joystick,
}
