using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The rows of a controls card: every action of the runtime's <see cref="InputMap"/> with its keys and pad button,
/// read again each time the card is shown, so a rebound key shows as it is bound now.
/// </summary>
public sealed class ControlsCardRows : Component
{
    /// <summary>One text per row and column: the action, its keys, its pad button.</summary>
    public Text[] Actions = [], Keys = [], Pads = [];

    protected override void Enabled() => Fill();

    /// <summary>Writes the current bindings into the rows; rows beyond the actions stay empty.</summary>
    public void Fill()
    {
        var actions = InputMap.For(Runtime).Actions;
        for (var i = 0; i < Actions.Length; i++)
        {
            var action = i < actions.Count ? actions[i] : null;
            Actions[i].Content = action?.Label ?? "";
            Keys[i].Content = action == null ? "" : KeysOf(action);
            Pads[i].Content = action == null ? "" : InputMap.NameOf(action.Button);
        }
    }

    static string KeysOf(InputAction action)
    {
        if (action.AltKey == Key.None) return InputMap.NameOf(action.Key);
        if (action.Key == Key.None) return InputMap.NameOf(action.AltKey);
        return InputMap.NameOf(action.Key) + " / " + InputMap.NameOf(action.AltKey);
    }
}
