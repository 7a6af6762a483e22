namespace PillarPark.Effects;

/// <summary>One rumble asked of a gamepad.</summary>
public readonly record struct RumbleCall(float LeftMotor, float RightMotor, float Seconds);
