using PillarPark.Engine;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// Gas follows the steering wheel: beside the on-screen wheel, it holds the gas while the wheel is turned and the
/// brake while it is centred.
/// </summary>
public sealed class ZEL_SteeringAndGasTogether : Component, IEveryFrame
{
    public OnScreenButton? GasButtpn, BreakButton;

    SteeringWheelControl? _wheel;

    protected override void Created() => _wheel = GetComponent<SteeringWheelControl>();

    // The brake held at every stop is the aid's, not the player's wish to back up: it leaves the gear lever alone.
    protected override void Enabled() => VehicleSystem.For(Runtime).OnScreenBrakeMovesLever = false;

    // Set on the first frame too, so the car never rolls before the wheel is first read.
    protected override void FirstFrame() => EveryFrame();

    public void EveryFrame()
    {
        var centred = _wheel == null || _wheel.Value == 0f;
        if (BreakButton != null) BreakButton.IsPressed = centred;
        if (GasButtpn != null) GasButtpn.IsPressed = !centred;
    }

    // Gone with its wheel (the aid turned off, the scheme changed): let go of both pedals.
    protected override void Disabled()
    {
        VehicleSystem.For(Runtime).OnScreenBrakeMovesLever = true;
        if (BreakButton != null) BreakButton.IsPressed = false;
        if (GasButtpn != null) GasButtpn.IsPressed = false;
    }
}
