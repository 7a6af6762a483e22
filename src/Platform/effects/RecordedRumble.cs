namespace PillarPark.Effects;

/// <summary>Rumble without a gamepad driver: it remembers what was asked, for tests and headless runs.</summary>
public sealed class RecordedRumble : IRumble
{
    /// <summary>Every rumble asked for, oldest first.</summary>
    public List<RumbleCall> Calls { get; } = new();

    public void Rumble(float leftMotor, float rightMotor, float seconds) => Calls.Add(new RumbleCall(leftMotor, rightMotor, seconds));
}
