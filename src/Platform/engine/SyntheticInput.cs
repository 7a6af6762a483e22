using System.Numerics;

namespace PillarPark.Engine;

/// <summary>
/// Input made by tests and scripts. Changes are queued and take effect when the next frame reads its input, through the
/// same path as the real devices.
/// </summary>
/// <remarks>
/// Every press and release reaches the game once: a frame takes the queued changes in order until one would flip a key
/// or button that this frame has already flipped, and leaves that one and the rest for the next frame. So a press and
/// release queued between two frames is a press on one frame and a release on the next.
/// </remarks>
public sealed class SyntheticInput : IInputSource
{
    enum Kind { Key, Pointer, Move, Wheel, GamepadButton, GamepadAxis, WindowSize, Focus, Typed }

    readonly record struct Change(Kind Kind, int Index, bool Down, Vector2 Point, float Value);

    readonly Queue<Change> _queue = new();
    readonly HashSet<int> _flipped = new();

    /// <summary>Holds a key down from the next frame on.</summary>
    public void Press(Key key) => _queue.Enqueue(new Change(Kind.Key, (int)key, true, default, 0));

    /// <summary>Lets go of a key on the next frame it can (after a press still queued has been seen).</summary>
    public void Release(Key key) => _queue.Enqueue(new Change(Kind.Key, (int)key, false, default, 0));

    /// <summary>Presses a key on the next frame and releases it on the frame after.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Moves the pointer to a window position on the next frame.</summary>
    public void MovePointer(Vector2 position) => _queue.Enqueue(new Change(Kind.Move, 0, false, position, 0));

    /// <summary>Presses or releases the primary pointer on the next frame.</summary>
    public void SetPointer(bool down, PointerButton button = PointerButton.Left) =>
        _queue.Enqueue(new Change(Kind.Pointer, (int)button, down, default, 0));

    /// <summary>Moves to <paramref name="position"/> and presses there on the next frame, releasing on the frame after.</summary>
    public void Click(Vector2 position)
    {
        MovePointer(position);
        SetPointer(true);
        SetPointer(false);
    }

    /// <summary>Types <paramref name="text"/> on the next frame.</summary>
    public void Type(string text)
    {
        foreach (var c in text) _queue.Enqueue(new Change(Kind.Typed, c, false, default, 0));
    }

    /// <summary>Turns the wheel on the next frame.</summary>
    public void Scroll(float notches) => _queue.Enqueue(new Change(Kind.Wheel, 0, false, default, notches));

    /// <summary>Sets a gamepad button on the next frame (and reports a pad connected).</summary>
    public void SetGamepadButton(GamepadButton button, bool down) =>
        _queue.Enqueue(new Change(Kind.GamepadButton, (int)button, down, default, 0));

    /// <summary>Sets a gamepad axis on the next frame (and reports a pad connected).</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) =>
        _queue.Enqueue(new Change(Kind.GamepadAxis, (int)axis, false, default, value));

    /// <summary>Sets the window size seen by the next frame.</summary>
    public void SetWindowSize(Vector2 size) => _queue.Enqueue(new Change(Kind.WindowSize, 0, false, size, 0));

    /// <summary>Gives or takes the window focus on the next frame.</summary>
    public void SetFocus(bool focused) => _queue.Enqueue(new Change(Kind.Focus, 0, focused, default, 0));

    void IInputSource.Read(InputState state)
    {
        _flipped.Clear();
        while (_queue.Count > 0)
        {
            var c = _queue.Peek();
            if (!Apply(c, state)) break;
            _queue.Dequeue();
        }
    }

    /// <summary>Applies one change; false when it must wait for the next frame.</summary>
    bool Apply(in Change c, InputState state)
    {
        switch (c.Kind)
        {
            case Kind.Key: return Flip(state.Keys, c.Index, c.Down, c.Index);
            case Kind.Pointer: return Flip(state.Pointer, c.Index, c.Down, InputState.KeyCount + c.Index);
            case Kind.GamepadButton:
                state.GamepadConnected = true;
                return Flip(state.GamepadButtons, c.Index, c.Down, InputState.KeyCount + 8 + c.Index);
            case Kind.GamepadAxis:
                state.GamepadConnected = true;
                state.GamepadAxes[c.Index] = c.Value;
                return true;
            case Kind.Move: state.PointerPosition = c.Point; return true;
            case Kind.Wheel: state.Wheel += c.Value; return true;
            case Kind.WindowSize: state.WindowSize = c.Point; return true;
            case Kind.Typed: state.Type((char)c.Index); return true;
            default: state.Focused = c.Down; return true;
        }
    }

    bool Flip(bool[] controls, int index, bool down, int id)
    {
        if (controls[index] == down) return true;
        if (!_flipped.Add(id)) return false;
        controls[index] = down;
        return true;
    }
}
