using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Keeps the HUD's gear control on the gear of the player's car, whatever moved it (the control, the key, the pad's
/// button or a brake held at a standstill), and moves it with the Gear action's keys or pad button for players without a pointer.
/// </summary>
public sealed class GearKey : Component, IEveryFrame
{
    public ScrollBar? Gear;

    InputMap? _map;
    InputAction? _action;

    protected override void Created()
    {
        _map = InputMap.For(Runtime);
        _action = GameActions.Of(Runtime, GameActions.Gear);
    }

    public void EveryFrame()
    {
        if (Gear == null) return;
        if (_map!.Pressed(_action!)) Gear.Value = Gear.Value > 0.5f ? 0 : 1;
        var car = VehicleSystem.For(Runtime).Player;
        if (car != null && car.ReverseSelected != Gear.Value > 0.5f) Gear.Value = car.ReverseSelected ? 1 : 0;
    }
}
