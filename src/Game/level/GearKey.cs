using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Keeps the HUD's gear control on the gear of the player's car, whatever moved it (the control, the key, the pad's
/// button or a brake held at a standstill), and moves it with a key or pad button for players without a pointer.
/// </summary>
public sealed class GearKey : Component, IEveryFrame
{
    public ScrollBar? Gear;

    public Key Key = Key.G;

    public GamepadButton PadButton = GamepadButton.Y;

    public void EveryFrame()
    {
        if (Gear == null) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key) || input.GetGamepadButtonDown(PadButton)) Gear.Value = Gear.Value > 0.5f ? 0 : 1;
        var car = VehicleSystem.For(Runtime).Player;
        if (car != null && car.ReverseSelected != Gear.Value > 0.5f) Gear.Value = car.ReverseSelected ? 1 : 0;
    }
}
