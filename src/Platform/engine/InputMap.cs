namespace PillarPark.Engine;

/// <summary>
/// The player's key bindings: named actions, each on up to two keys and one gamepad button, read as held or pressed
/// this frame. Packages and the game add their actions once; the order added is the order they are listed in.
/// </summary>
/// <remarks>
/// A key or button belongs to one action at most: a binding that would take one from another action is refused and
/// names that action. F11 belongs to the window and is never bound.
/// </remarks>
public sealed class InputMap : IRuntimeSystem
{
    readonly Input _input;
    readonly List<InputAction> _actions = new();

    InputMap(Input input) => _input = input;

    /// <summary>The key bindings of <paramref name="runtime"/>, added on first use.</summary>
    public static InputMap For(Runtime runtime) => runtime.System<InputMap>() ?? runtime.AddSystem(new InputMap(runtime.Input));

    /// <summary>Every action, in the order added.</summary>
    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Runs after any binding changes (a rebinding, a reset), so the change can be kept.</summary>
    public EventList Changed { get; } = new();

    /// <summary>
    /// Adds an action with its default keys and button, or returns the one already added under <paramref name="id"/>.
    /// </summary>
    public InputAction Add(string id, string label, Key key, Key altKey = Key.None, GamepadButton? button = null)
    {
        var existing = Find(id);
        if (existing != null) return existing;
        var action = new InputAction(id, label, key, altKey, button);
        _actions.Add(action);
        return action;
    }

    /// <summary>The action added under <paramref name="id"/>, or null.</summary>
    public InputAction? Find(string id)
    {
        for (var i = 0; i < _actions.Count; i++)
            if (_actions[i].Id == id) return _actions[i];
        return null;
    }

    /// <summary>Whether one of the action's keys or its button is held.</summary>
    public bool Held(InputAction action) =>
        Held(action.Key) || Held(action.AltKey) || (action.Button is { } b && _input.GetGamepadButton(b));

    /// <summary>Whether one of the action's keys or its button went down this frame.</summary>
    public bool Pressed(InputAction action) =>
        Pressed(action.Key) || Pressed(action.AltKey) || (action.Button is { } b && _input.GetGamepadButtonDown(b));

    /// <summary>
    /// How far the action is held, 0 to 1: a trigger bound as its button reads as far as it is pulled, anything else
    /// as 0 or 1.
    /// </summary>
    public float Amount(InputAction action)
    {
        var amount = Held(action.Key) || Held(action.AltKey) ? 1f : 0f;
        if (action.Button is not { } b) return amount;
        var axis = b switch
        {
            GamepadButton.RightTrigger => _input.GetGamepadAxis(GamepadAxis.RightTrigger),
            GamepadButton.LeftTrigger => _input.GetGamepadAxis(GamepadAxis.LeftTrigger),
            _ => _input.GetGamepadButton(b) ? 1f : 0f,
        };
        return Math.Max(amount, axis);
    }

    /// <summary>
    /// Puts <paramref name="key"/> in key slot <paramref name="slot"/> (0 or 1) of <paramref name="action"/>;
    /// <see cref="Key.None"/> empties the slot. Returns the action that already has the key (nothing changes then), or null.
    /// </summary>
    public InputAction? BindKey(InputAction action, int slot, Key key)
    {
        if (slot is not (0 or 1)) throw new ArgumentOutOfRangeException(nameof(slot), slot, "key slots are 0 and 1");
        if (key == Key.F11) return action;
        if (key != Key.None)
        {
            var owner = OwnerOf(key);
            if (owner != null && owner != action) return owner;
            // The same key in both slots of one action would leave the other slot doing nothing.
            if (owner == action && action.KeyIn(1 - slot) == key) return action;
        }
        if (slot == 0) action.Key = key;
        else action.AltKey = key;
        Changed.Invoke();
        return null;
    }

    /// <summary>
    /// Puts <paramref name="button"/> on <paramref name="action"/>; null clears it. Returns the action that already has
    /// the button (nothing changes then), or null.
    /// </summary>
    public InputAction? BindButton(InputAction action, GamepadButton? button)
    {
        if (button is { } b && OwnerOf(b) is { } owner && owner != action) return owner;
        action.Button = button;
        Changed.Invoke();
        return null;
    }

    /// <summary>Puts every action back on its default keys and button.</summary>
    public void ResetAll()
    {
        for (var i = 0; i < _actions.Count; i++) _actions[i].Reset();
        Changed.Invoke();
    }

    /// <summary>Sets an action's keys and button as kept from an earlier run, without the conflict check or <see cref="Changed"/>.</summary>
    public void Restore(InputAction action, Key key, Key altKey, GamepadButton? button)
    {
        action.Key = key == Key.F11 ? Key.None : key;
        action.AltKey = altKey == Key.F11 ? Key.None : altKey;
        action.Button = button;
    }

    /// <summary>The action that has <paramref name="key"/> in either slot, or null.</summary>
    public InputAction? OwnerOf(Key key)
    {
        for (var i = 0; i < _actions.Count; i++)
            if (_actions[i].Key == key || _actions[i].AltKey == key) return _actions[i];
        return null;
    }

    /// <summary>The action that has <paramref name="button"/>, or null.</summary>
    public InputAction? OwnerOf(GamepadButton button)
    {
        for (var i = 0; i < _actions.Count; i++)
            if (_actions[i].Button == button) return _actions[i];
        return null;
    }

    /// <summary>A key's name as the player reads it ("W", "Space", "Left"); "-" for none.</summary>
    public static string NameOf(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Zero and <= Key.Nine => ((int)(key - Key.Zero)).ToString(),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Escape => "Esc",
        _ => Enum.IsDefined(key) ? key.ToString() : "Key " + (int)key,
    };

    /// <summary>A gamepad button's name as the player reads it ("A", "Right trigger", "D-pad left"); "-" for none.</summary>
    public static string NameOf(GamepadButton? button) => button switch
    {
        null => "-",
        GamepadButton.DpadUp => "D-pad up",
        GamepadButton.DpadRight => "D-pad right",
        GamepadButton.DpadDown => "D-pad down",
        GamepadButton.DpadLeft => "D-pad left",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Back => "Back",
        GamepadButton.Guide => "Guide",
        GamepadButton.Start => "Menu",
        GamepadButton.LeftStick => "Left stick",
        GamepadButton.RightStick => "Right stick",
        _ => button.Value.ToString(),
    };

    bool Held(Key key) => key != Key.None && _input.GetKey(key);
    bool Pressed(Key key) => key != Key.None && _input.GetKeyDown(key);
}
