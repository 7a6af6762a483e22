using System.Numerics;

namespace PillarPark.Engine;

/// <summary>
/// Keyboard, pointer and gamepad as the game sees them this frame. Every source (the window's devices, synthetic input
/// of tests and scripts) writes into the same state, read once at the start of each frame.
/// </summary>
public sealed class Input
{
    readonly List<IInputSource> _sources = new();
    readonly List<IInputCapture> _captures = new();
    InputState _current = new();
    InputState _previous = new();
    InputCaptureLevel _captured;
    bool _pointerOverWidget;

    public Input() => Synthetic = new SyntheticInput();

    /// <summary>Synthetic input, applied after the real devices every frame.</summary>
    public SyntheticInput Synthetic { get; }

    /// <summary>Adds a device; devices are read in the order added, synthetic input last.</summary>
    public void AddSource(IInputSource source) => _sources.Add(source);

    /// <summary>
    /// Turns the pointer and keys off for the 3D scene this frame (set by widgets under the pointer); also true while an
    /// overlay has captured the pointer.
    /// </summary>
    public bool PointerOverWidget
    {
        get => _pointerOverWidget || _captured != InputCaptureLevel.None;
        set => _pointerOverWidget = value;
    }

    /// <summary>How much of this frame's input an overlay has taken (see <see cref="IInputCapture"/>).</summary>
    public InputCaptureLevel Captured => _captured;

    /// <summary>Adds an overlay that may take the input each frame; overlays are asked in the order added.</summary>
    public void AddCapture(IInputCapture capture) => _captures.Add(capture);

    /// <summary>Removes an overlay added with <see cref="AddCapture"/>.</summary>
    public void RemoveCapture(IInputCapture capture) => _captures.Remove(capture);

    internal void BeginFrame()
    {
        (_previous, _current) = (_current, _previous);
        _previous.CopyTo(_current);
        _current.Wheel = 0;
        _current.TypedCount = 0;
        foreach (var source in _sources) source.Read(_current);
        ((IInputSource)Synthetic).Read(_current);
        _captured = InputCaptureLevel.None;
        for (var i = 0; i < _captures.Count; i++)
        {
            var level = _captures[i].Capture(this);
            if (level > _captured) _captured = level;
        }
    }

    bool PointerFree => _captured == InputCaptureLevel.None;
    bool KeysFree => _captured != InputCaptureLevel.Everything;

    public bool GetKey(Key key) => KeysFree && _current.Keys[(int)key];
    public bool GetKeyDown(Key key) => KeysFree && _current.Keys[(int)key] && !_previous.Keys[(int)key];
    public bool GetKeyUp(Key key) => KeysFree && !_current.Keys[(int)key] && _previous.Keys[(int)key];

    /// <summary>Whether any key or button went down this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            if (!KeysFree) return false;
            for (var i = 0; i < InputState.KeyCount; i++)
                if (_current.Keys[i] && !_previous.Keys[i]) return true;
            return GetPointerDown(PointerButton.Left);
        }
    }

    /// <summary>The lowest-numbered key that went down this frame, or <see cref="Key.None"/>.</summary>
    public Key FirstKeyDown()
    {
        if (!KeysFree) return Key.None;
        for (var i = 1; i < InputState.KeyCount; i++)
            if (_current.Keys[i] && !_previous.Keys[i]) return (Key)i;
        return Key.None;
    }

    /// <summary>The lowest-numbered gamepad button that went down this frame, or null.</summary>
    public GamepadButton? FirstGamepadButtonDown()
    {
        if (!KeysFree) return null;
        for (var i = 0; i < InputState.ButtonCount; i++)
            if (_current.GamepadButtons[i] && !_previous.GamepadButtons[i]) return (GamepadButton)i;
        return null;
    }

    public bool GetPointer(PointerButton button) => PointerFree && _current.Pointer[(int)button];
    public bool GetPointerDown(PointerButton button) => PointerFree && _current.Pointer[(int)button] && !_previous.Pointer[(int)button];
    public bool GetPointerUp(PointerButton button) => PointerFree && !_current.Pointer[(int)button] && _previous.Pointer[(int)button];

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>Pointer movement since the last frame in pixels.</summary>
    public Vector2 PointerDelta => _current.PointerPosition - _previous.PointerPosition;

    /// <summary>Wheel notches this frame.</summary>
    public float Wheel => PointerFree ? _current.Wheel : 0f;

    /// <summary>The text typed this frame (characters, not keys), for name fields.</summary>
    public ReadOnlySpan<char> TypedText => KeysFree ? _current.Typed.AsSpan(0, _current.TypedCount) : default;

    public bool GamepadConnected => _current.GamepadConnected;
    public bool GetGamepadButton(GamepadButton b) => KeysFree && _current.GamepadButtons[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => KeysFree && _current.GamepadButtons[(int)b] && !_previous.GamepadButtons[(int)b];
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
