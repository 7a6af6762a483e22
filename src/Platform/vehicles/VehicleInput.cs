namespace PillarPark.Vehicles;

/// <summary>What a driver asks of a car in one moment.</summary>
/// <param name="Throttle">Gas pedal 0 to 1.</param>
/// <param name="Brake">Brake pedal 0 to 1; held at a standstill it moves the gear lever.</param>
/// <param name="Steer">-1 full left to 1 full right.</param>
/// <param name="HandBrake">Whether the hand brake is pulled.</param>
/// <param name="BrakeMovesLever">Whether this brake, held at a standstill, may move the gear lever (not when a driving
/// aid holds it for the player).</param>
public readonly record struct VehicleInput(float Throttle, float Brake, float Steer, bool HandBrake, bool BrakeMovesLever = true)
{
    public bool IsIdle => Throttle == 0f && Brake == 0f && Steer == 0f && !HandBrake;
}
