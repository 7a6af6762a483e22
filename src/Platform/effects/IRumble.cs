namespace PillarPark.Effects;

/// <summary>A gamepad's rumble motors; the window host drives the connected pad, headless runs keep a record.</summary>
public interface IRumble
{
    /// <summary>Runs the left (heavy) and right (light) motors, 0 to 1, for <paramref name="seconds"/>.</summary>
    void Rumble(float leftMotor, float rightMotor, float seconds);
}
