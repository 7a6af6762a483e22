using PillarPark.Effects;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>The first gamepad's rumble motors, through the window library; needs the open window.</summary>
sealed class RaylibRumble : IRumble
{
    public void Rumble(float leftMotor, float rightMotor, float seconds)
    {
        if (!Raylib.IsGamepadAvailable(0) || !(seconds > 0)) return;
        Raylib.SetGamepadVibration(0, Math.Clamp(leftMotor, 0f, 1f), Math.Clamp(rightMotor, 0f, 1f), seconds);
    }
}
