using System.Numerics;

namespace PillarPark.Engine;

/// <summary>
/// Input made by tests and scripts. Changes are queued and take effect when the next frame reads its input, through the
/// same path as the real devices.
/// </summary>
public sealed class SyntheticInput : IInputSource
{
    readonly Queue<Action<InputState>> _next = new();
    readonly Queue<Action<InputState>> _afterNext = new();

    /// <summary>Holds a key down from the next frame on.</summary>
    public void Press(Key key) => _next.Enqueue(s => s.Keys[(int)key] = true);

    /// <summary>Lets go of a key on the next frame.</summary>
    public void Release(Key key) => _next.Enqueue(s => s.Keys[(int)key] = false);

    /// <summary>Presses a key on the next frame and releases it on the frame after.</summary>
    public void Tap(Key key)
    {
        Press(key);
        _afterNext.Enqueue(s => s.Keys[(int)key] = false);
    }

    /// <summary>Moves the pointer to a window position on the next frame.</summary>
    public void MovePointer(Vector2 position) => _next.Enqueue(s => s.PointerPosition = position);

    /// <summary>Presses or releases the primary pointer on the next frame.</summary>
    public void SetPointer(bool down, PointerButton button = PointerButton.Left) => _next.Enqueue(s => s.Pointer[(int)button] = down);

    /// <summary>Moves to <paramref name="position"/> and presses there on the next frame, releasing on the frame after.</summary>
    public void Click(Vector2 position)
    {
        MovePointer(position);
        SetPointer(true);
        _afterNext.Enqueue(s => s.Pointer[(int)PointerButton.Left] = false);
    }

    /// <summary>Turns the wheel on the next frame.</summary>
    public void Scroll(float notches) => _next.Enqueue(s => s.Wheel += notches);

    /// <summary>Sets a gamepad button on the next frame (and reports a pad connected).</summary>
    public void SetGamepadButton(GamepadButton button, bool down) =>
        _next.Enqueue(s => { s.GamepadConnected = true; s.GamepadButtons[(int)button] = down; });

    /// <summary>Sets a gamepad axis on the next frame (and reports a pad connected).</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) =>
        _next.Enqueue(s => { s.GamepadConnected = true; s.GamepadAxes[(int)axis] = value; });

    /// <summary>Sets the window size seen by the next frame.</summary>
    public void SetWindowSize(Vector2 size) => _next.Enqueue(s => s.WindowSize = size);

    /// <summary>Gives or takes the window focus on the next frame.</summary>
    public void SetFocus(bool focused) => _next.Enqueue(s => s.Focused = focused);

    void IInputSource.Read(InputState state)
    {
        while (_next.Count > 0) _next.Dequeue()(state);
        while (_afterNext.Count > 0) _next.Enqueue(_afterNext.Dequeue());
    }
}
