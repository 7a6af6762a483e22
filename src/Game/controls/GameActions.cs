using PillarPark.Engine;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// The game's own bindable actions, after the vehicle package's driving ones: the gear lever, the camera mode, the
/// chase view, pause and the chase's gun. Everything that lists or reads keys (the controls card, the key-binding screen, the HUD's
/// hints) reads them from the runtime's <see cref="InputMap"/>.
/// </summary>
public static class GameActions
{
    public const string Gear = "Gear", Camera = "Camera", CameraView = "CameraView", Pause = "Pause", Fire = "Fire";

    /// <summary>Adds the driving actions and then the game's, so the list reads in that order.</summary>
    public static InputMap Register(Runtime runtime)
    {
        VehicleSystem.For(runtime);
        var map = InputMap.For(runtime);
        map.Add(Gear, "Gear (D / R)", Key.G, Key.None, GamepadButton.Y);
        map.Add(Camera, "Camera", Key.C, Key.None, GamepadButton.RightBumper);
        map.Add(CameraView, "Camera view", Key.V, Key.None, GamepadButton.LeftBumper);
        map.Add(Pause, "Pause", Key.Escape, Key.P, GamepadButton.Start);
        map.Add(Fire, "Fire (chase)", Key.F, Key.None, GamepadButton.X);
        return map;
    }

    /// <summary>The action under <paramref name="id"/>, registered first if need be.</summary>
    public static InputAction Of(Runtime runtime, string id) => InputMap.For(runtime).Find(id) ?? Register(runtime).Find(id)!;

    /// <summary>The name of the action's first key, or of its second when the first is empty ("G").</summary>
    public static string KeyName(Runtime runtime, string id)
    {
        var action = Of(runtime, id);
        return InputMap.NameOf(action.Key != Key.None ? action.Key : action.AltKey);
    }
}
