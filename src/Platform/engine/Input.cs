using System.Numerics;

namespace PillarPark.Engine;

/// <summary>
/// Keyboard, pointer and gamepad as the game sees them this frame. Every source (the window's devices, synthetic input
/// of tests and scripts) writes into the same state, read once at the start of each frame.
/// </summary>
public sealed class Input
{
    readonly List<IInputSource> _sources = new();
    InputState _current = new();
    InputState _previous = new();

    public Input() => Synthetic = new SyntheticInput();

    /// <summary>Synthetic input, applied after the real devices every frame.</summary>
    public SyntheticInput Synthetic { get; }

    /// <summary>Adds a device; devices are read in the order added, synthetic input last.</summary>
    public void AddSource(IInputSource source) => _sources.Add(source);

    /// <summary>Turns the pointer and keys off for the 3D scene this frame (set by widgets under the pointer).</summary>
    public bool PointerOverWidget { get; set; }

    internal void BeginFrame()
    {
        (_previous, _current) = (_current, _previous);
        _previous.CopyTo(_current);
        _current.Wheel = 0;
        foreach (var source in _sources) source.Read(_current);
        ((IInputSource)Synthetic).Read(_current);
    }

    public bool GetKey(Key key) => _current.Keys[(int)key];
    public bool GetKeyDown(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];
    public bool GetKeyUp(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    /// <summary>Whether any key or button went down this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            for (var i = 0; i < InputState.KeyCount; i++)
                if (_current.Keys[i] && !_previous.Keys[i]) return true;
            return GetPointerDown(PointerButton.Left);
        }
    }

    public bool GetPointer(PointerButton button) => _current.Pointer[(int)button];
    public bool GetPointerDown(PointerButton button) => _current.Pointer[(int)button] && !_previous.Pointer[(int)button];
    public bool GetPointerUp(PointerButton button) => !_current.Pointer[(int)button] && _previous.Pointer[(int)button];

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>Pointer movement since the last frame in pixels.</summary>
    public Vector2 PointerDelta => _current.PointerPosition - _previous.PointerPosition;

    /// <summary>Wheel notches this frame.</summary>
    public float Wheel => _current.Wheel;

    public bool GamepadConnected => _current.GamepadConnected;
    public bool GetGamepadButton(GamepadButton b) => _current.GamepadButtons[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => _current.GamepadButtons[(int)b] && !_previous.GamepadButtons[(int)b];
    public float GetGamepadAxis(GamepadAxis a) => _current.GamepadAxes[(int)a];

    /// <summary>Window size in pixels.</summary>
    public Vector2 WindowSize => _current.WindowSize;

    /// <summary>Whether the window has focus.</summary>
    public bool Focused => _current.Focused;

    /// <summary>Whether the window lost focus this frame.</summary>
    public bool FocusLost => !_current.Focused && _previous.Focused;

    /// <summary>
    /// A named axis: "Mouse X" and "Mouse Y" (pointer movement, a tenth of a unit per pixel, up positive),
    /// "Horizontal" and "Vertical" (arrows or WASD or the left stick, -1 to 1).
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        "Horizontal" => Combine(Pair(Key.D, Key.A) + Pair(Key.Right, Key.Left), GetGamepadAxis(GamepadAxis.LeftX)),
        "Vertical" => Combine(Pair(Key.W, Key.S) + Pair(Key.Up, Key.Down), -GetGamepadAxis(GamepadAxis.LeftY)),
        _ => 0f,
    };

    float Pair(Key positive, Key negative) => (GetKey(positive) ? 1f : 0f) - (GetKey(negative) ? 1f : 0f);

    static float Combine(float keys, float stick)
    {
        var k = Math.Clamp(keys, -1f, 1f);
        return k != 0 ? k : MathF.Abs(stick) < 0.15f ? 0f : stick;
    }
}
