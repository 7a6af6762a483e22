using System.Numerics;
using PillarPark.Engine;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// The window's real devices: keyboard, mouse and wheel, the first gamepad, window size and focus. Gamepads are
/// recognised through the window library's built-in mapping database; a newer one can be loaded with
/// <see cref="LoadGamepadMappings"/>.
/// </summary>
/// <remarks>
/// Keys, buttons and the pointer are written only when the device changes them, so a key held by a script stays held
/// until the script (or the player) lets it go. A key pressed and released between two frames is found in the
/// library's queue of pressed keys: it is down for one frame and up on the next.
/// </remarks>
public sealed class RaylibInput : IInputSource
{
    static readonly int[] Keys = KeyCodes();
    static readonly int ButtonCount = Enum.GetValues<Engine.GamepadButton>().Length;
    static readonly int AxisCount = Enum.GetValues<Engine.GamepadAxis>().Length;
    static readonly MouseButton[] Mouse = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    readonly bool[] _keys = new bool[InputState.KeyCount];
    readonly bool[] _tapped = new bool[InputState.KeyCount];
    readonly bool[] _mouse = new bool[3];
    Vector2 _pointer = new(float.NaN);

    public void Read(InputState state)
    {
        Array.Clear(_tapped);
        for (var k = Raylib.GetKeyPressed(); k > 0; k = Raylib.GetKeyPressed())
        {
            // Still down, it is an ordinary press; up already, the state alone would never show it.
            if (k >= InputState.KeyCount || _keys[k] || Raylib.IsKeyDown((KeyboardKey)k)) continue;
            _keys[k] = true;
            _tapped[k] = true;
            state.Keys[k] = true;
        }
        for (var i = 0; i < Keys.Length; i++)
        {
            var k = Keys[i];
            if (_tapped[k]) continue;
            var down = Raylib.IsKeyDown((KeyboardKey)k);
            if (down == _keys[k]) continue;
            _keys[k] = down;
            state.Keys[k] = down;
        }
        for (var i = 0; i < Mouse.Length; i++)
        {
            var down = Raylib.IsMouseButtonDown(Mouse[i]);
            if (down == _mouse[i]) continue;
            _mouse[i] = down;
            state.Pointer[i] = down;
        }
        var pointer = Raylib.GetMousePosition();
        if (pointer != _pointer)
        {
            _pointer = pointer;
            state.PointerPosition = pointer;
        }
        state.Wheel += Raylib.GetMouseWheelMove();
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c < char.MaxValue) state.Type((char)c);
        state.WindowSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        state.Focused = Raylib.IsWindowFocused();
        ReadGamepad(state);
    }

    static void ReadGamepad(InputState state)
    {
        state.GamepadConnected = Raylib.IsGamepadAvailable(0);
        if (!state.GamepadConnected) return;
        // Our buttons are in the library's order, which starts after its "unknown" button.
        for (var i = 0; i < ButtonCount; i++) state.GamepadButtons[i] = Raylib.IsGamepadButtonDown(0, (Raylib_cs.GamepadButton)(i + 1));
        for (var i = 0; i < AxisCount; i++)
        {
            var value = Raylib.GetGamepadAxisMovement(0, (Raylib_cs.GamepadAxis)i);
            // Triggers rest at -1 in the library; the game reads them from 0 (released) to 1.
            var trigger = i >= (int)Engine.GamepadAxis.LeftTrigger;
            state.GamepadAxes[i] = trigger ? (value + 1f) * 0.5f : value;
        }
    }

    /// <summary>Loads gamepad mappings in the SDL text format from <paramref name="path"/>, if the file exists.</summary>
    public static void LoadGamepadMappings(string path, Log log)
    {
        if (!File.Exists(path)) return;
        try
        {
            var count = Raylib.SetGamepadMappings(File.ReadAllText(path));
            log.Write($"Gamepad mappings loaded from {path} ({count})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Gamepad mappings in {path} could not be read: {e.Message}");
        }
    }

    static int[] KeyCodes()
    {
        var values = Enum.GetValues<Key>();
        var codes = new List<int>(values.Length);
        foreach (var k in values)
            if (k != Key.None) codes.Add((int)k);
        return codes.ToArray();
    }
}
