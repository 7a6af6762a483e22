namespace PillarPark.Engine;

/// <summary>
/// One action the player can bind: two keyboard keys and one gamepad button, each of which may be empty
/// (<see cref="Key.None"/>, no button). Read it through <see cref="InputMap"/>, which owns it.
/// </summary>
public sealed class InputAction
{
    internal InputAction(string id, string label, Key key, Key altKey, GamepadButton? button)
    {
        Id = id;
        Label = label;
        DefaultKey = key;
        DefaultAltKey = altKey;
        DefaultButton = button;
        Reset();
    }

    /// <summary>A short name without spaces, fit for a stored key ("Throttle").</summary>
    public string Id { get; }

    /// <summary>What the player reads on the controls card and the key-binding screen ("Throttle").</summary>
    public string Label { get; }

    public Key DefaultKey { get; }
    public Key DefaultAltKey { get; }
    public GamepadButton? DefaultButton { get; }

    /// <summary>The first key, or <see cref="Key.None"/>.</summary>
    public Key Key { get; internal set; }

    /// <summary>The second key, or <see cref="Key.None"/>.</summary>
    public Key AltKey { get; internal set; }

    /// <summary>The gamepad button, or null.</summary>
    public GamepadButton? Button { get; internal set; }

    /// <summary>The key in <paramref name="slot"/>: 0 the first, 1 the second.</summary>
    public Key KeyIn(int slot) => slot == 0 ? Key : AltKey;

    internal void Reset()
    {
        Key = DefaultKey;
        AltKey = DefaultAltKey;
        Button = DefaultButton;
    }
}
