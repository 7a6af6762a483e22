using PillarPark.Engine;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>Starts the scene's fade from black over again when the player's car is first placed, so the fade shows the car.</summary>
public sealed class FadeOnCarPlaced : Component, IEveryFrame
{
    public ZEL_FadeCamera? Fade;

    VehicleSystem? _vehicles;

    protected override void Created() => _vehicles = VehicleSystem.For(Runtime);

    public void EveryFrame()
    {
        if (_vehicles!.Player == null) return;
        Fade?.RedoFade();
        IsEnabled = false;
    }
}
