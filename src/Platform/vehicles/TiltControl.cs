using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Vehicles;

/// <summary>
/// Stands in for the phone's tilt on the desktop (scheme 1): a gamepad's right stick, or else the pointer's place
/// across the window, left of the middle steering left. While the pointer is on a widget (a pedal) the tilt holds, so
/// pressing the gas does not swing the car. Its object shows the phone tilted as the car steers.
/// </summary>
public sealed class TiltControl : Component, IEveryFrame
{
    VehicleSystem? _vehicles;

    /// <summary>Fraction of the half window, either side of the middle, that counts as level.</summary>
    public float LevelBand { get; set; } = 0.06f;

    /// <summary>Fraction of the half window at which the tilt is full.</summary>
    public float FullTilt { get; set; } = 0.75f;

    /// <summary>How far the drawn phone leans at full tilt, degrees.</summary>
    public float DrawnLean { get; set; } = 35f;

    /// <summary>The tilt now, -1 (left) to 1 (right).</summary>
    public float Tilt { get; private set; }

    protected override void Created() => _vehicles = VehicleSystem.For(Runtime);

    protected override void Disabled()
    {
        Tilt = 0f;
        if (_vehicles != null) _vehicles.TiltInput = 0f;
    }

    public void EveryFrame()
    {
        Tilt = Read(Runtime.Input, Tilt);
        if (_vehicles != null) _vehicles.TiltInput = Tilt;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, Tilt * DrawnLean);
    }

    float Read(Input input, float held)
    {
        var stick = input.GetGamepadAxis(GamepadAxis.RightX);
        if (MathF.Abs(stick) >= 0.15f) return Math.Clamp(stick, -1f, 1f);
        var width = input.WindowSize.X;
        if (width <= 0f || input.PointerOverWidget || !input.Focused) return held;
        var across = input.PointerPosition.X / width * 2f - 1f;
        var level = MathF.Max(0f, MathF.Abs(across) - LevelBand) / MathF.Max(1e-3f, FullTilt - LevelBand);
        return MathF.Sign(across) * MathF.Min(1f, level);
    }
}
