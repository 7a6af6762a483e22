using PillarPark.Engine;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// One-touch driving: a single hold area holds the gas while touched and the hand brake once let go, with the
/// steering wheel to steer.
/// </summary>
public sealed class ZEL_VHX_OneTouchParking : Component
{
    public OnScreenButton? GasButon, handBrake;

    protected override void FirstFrame() => VehicleSystem.For(Runtime).ControlScheme = VehicleSystem.SteeringWheel;

    public void OnFingerDown()
    {
        if (GasButon != null) GasButon.IsPressed = true;
        if (handBrake != null) handBrake.IsPressed = false;
    }

    public void OnFingerUp()
    {
        if (GasButon != null) GasButon.IsPressed = false;
        if (handBrake != null) handBrake.IsPressed = true;
    }

    // The aid turned off lets go of everything it held, the hand brake too.
    protected override void Disabled()
    {
        if (GasButon != null) GasButon.IsPressed = false;
        if (handBrake != null) handBrake.IsPressed = false;
    }
}
