using System.Numerics;

namespace PillarPark.Engine;

/// <summary>
/// What the devices report at one moment. Real devices and synthetic input both write one of these; the
/// <see cref="Input"/> of a runtime turns consecutive states into presses and releases.
/// </summary>
public sealed class InputState
{
    internal const int KeyCount = 512;
    internal const int ButtonCount = 17;
    internal const int AxisCount = 6;

    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] Pointer = new bool[3];
    public readonly bool[] GamepadButtons = new bool[ButtonCount];
    public readonly float[] GamepadAxes = new float[AxisCount];

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition;

    /// <summary>Wheel movement since the last frame, in notches (positive away from the user).</summary>
    public float Wheel;

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected;

    /// <summary>Window size in pixels.</summary>
    public Vector2 WindowSize = new(1280, 720);

    /// <summary>Whether the window has the input focus.</summary>
    public bool Focused = true;

    /// <summary>Characters typed since the last frame, in order; the first <see cref="TypedCount"/> count.</summary>
    public readonly char[] Typed = new char[32];

    public int TypedCount;

    /// <summary>Adds a typed character; past the buffer's end the rest of the frame's typing is dropped.</summary>
    public void Type(char c)
    {
        if (TypedCount < Typed.Length) Typed[TypedCount++] = c;
    }

    internal void CopyTo(InputState other)
    {
        Array.Copy(Keys, other.Keys, KeyCount);
        Array.Copy(Pointer, other.Pointer, Pointer.Length);
        Array.Copy(GamepadButtons, other.GamepadButtons, ButtonCount);
        Array.Copy(GamepadAxes, other.GamepadAxes, AxisCount);
        other.PointerPosition = PointerPosition;
        other.Wheel = Wheel;
        other.GamepadConnected = GamepadConnected;
        other.WindowSize = WindowSize;
        other.Focused = Focused;
    }
}
