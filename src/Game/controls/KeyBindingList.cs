using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The key-binding table: a row per action with its two keys and its pad button. Pressing a cell waits for the next
/// key (or pad button, for the pad's cell) and binds it; a key another action has is refused by that action's name.
/// </summary>
/// <remarks>
/// While it waits it takes all input for itself, so the key pressed reaches neither the menu nor the focus. Backspace
/// empties the cell; a click, or a key on the pad's cell (a pad button on a key's cell), gives up.
/// </remarks>
public sealed class KeyBindingList : Component, IInputCapture
{
    /// <summary>Cells: per action, its first key, second key and pad button texts, in the map's order.</summary>
    public Text[][] Cells = [];

    /// <summary>The line that asks for a key and says why one was refused.</summary>
    public Text? Message;

    public const string Idle = "Choose a binding to change it";

    InputMap? _map;
    InputAction? _waitingFor;
    int _slot;

    /// <summary>Whether a cell is waiting for its key or button.</summary>
    public bool IsWaiting => _waitingFor != null;

    protected override void Created() => _map = InputMap.For(Runtime);

    protected override void Enabled()
    {
        Runtime.Input.AddCapture(this);
        Refresh();
        Say(Idle);
    }

    protected override void Disabled()
    {
        Runtime.Input.RemoveCapture(this);
        _waitingFor = null;
    }

    /// <summary>Waits for a binding of the action at <paramref name="row"/>: slot 0 and 1 its keys, 2 its pad button.</summary>
    public void Begin(int row, int slot)
    {
        var actions = _map!.Actions;
        if (row < 0 || row >= actions.Count || slot is < 0 or > 2) return;
        _waitingFor = actions[row];
        _slot = slot;
        Cell(row, slot)!.Content = "...";
        Say(slot == 2
            ? $"Press a pad button for {_waitingFor.Label} - Backspace empties, a key cancels"
            : $"Press a key for {_waitingFor.Label} - Backspace empties, a pad button cancels");
    }

    /// <summary>Puts every binding back to its default.</summary>
    public void ResetToDefaults()
    {
        _waitingFor = null;
        _map!.ResetAll();
        Refresh();
        Say("Every binding is back to its default");
    }

    InputCaptureLevel IInputCapture.Capture(Input input)
    {
        // The key taken is still held next frame, but no longer new, so the menu never sees it pressed.
        if (_waitingFor == null) return InputCaptureLevel.None;
        var key = input.FirstKeyDown();
        var button = input.FirstGamepadButtonDown();
        if (input.GetPointerDown(PointerButton.Left)) Cancel();
        else if (key == Key.Backspace) Take(Key.None, null, clear: true);
        else if (_slot == 2 && button != null) Take(Key.None, button, clear: false);
        else if (_slot < 2 && key != Key.None) Take(key, null, clear: false);
        else if (key != Key.None || button != null) Cancel();
        return InputCaptureLevel.Everything;
    }

    void Take(Key key, GamepadButton? button, bool clear)
    {
        var action = _waitingFor!;
        _waitingFor = null;
        var owner = _slot == 2 ? _map!.BindButton(action, clear ? null : button) : _map!.BindKey(action, _slot, key);
        Refresh();
        var name = _slot == 2 ? InputMap.NameOf(button) : InputMap.NameOf(key);
        if (owner == null) Say(clear ? $"{action.Label}: emptied" : $"{action.Label}: {name}");
        else if (key == Key.F11) Say("F11 belongs to the window's full screen");
        else if (owner == action) Say($"{name} is already {action.Label}'s other key");
        else Say($"Refused: {name} is already bound to {owner.Label}");
    }

    void Cancel()
    {
        _waitingFor = null;
        Refresh();
        Say(Idle);
    }

    /// <summary>Writes every cell from the map.</summary>
    public void Refresh()
    {
        var actions = _map!.Actions;
        for (var i = 0; i < actions.Count && i < Cells.Length; i++)
        {
            Cells[i][0].Content = InputMap.NameOf(actions[i].Key);
            Cells[i][1].Content = InputMap.NameOf(actions[i].AltKey);
            Cells[i][2].Content = InputMap.NameOf(actions[i].Button);
        }
    }

    Text? Cell(int row, int slot) => row < Cells.Length ? Cells[row][slot] : null;

    void Say(string line)
    {
        if (Message != null) Message.Content = line;
    }
}
