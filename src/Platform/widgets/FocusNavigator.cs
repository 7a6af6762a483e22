using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// Keyboard and gamepad focus over the controls the player can see and reach: arrows, the d-pad or the left stick move
/// it to the nearest control in that direction, Enter or A presses the focused control.
/// </summary>
/// <remarks>
/// Only controls that are not covered by another widget count, so a screen shown over another takes the focus with
/// it. A pointer press drops the focus, so mouse players never see the ring.
/// </remarks>
internal sealed class FocusNavigator
{
    const float StickDeadZone = 0.5f;
    const float FirstRepeat = 0.4f;
    const float Repeat = 0.15f;

    float _repeatIn;
    Vector2 _held;

    public Selectable? Focused { get; private set; }

    public void Update(WidgetSystem widgets, Input input, float seconds)
    {
        if (Focused != null && !Reachable(widgets, Focused)) Focused = null;
        if (input.GetPointerDown(PointerButton.Left)) Focused = null;
        var direction = Direction(input, seconds);
        if (direction != Vector2.Zero) Move(widgets, direction);
        if (Focused != null && (input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.A))) Focused.Submit();
    }

    public void Clear() => Focused = null;

    Vector2 Direction(Input input, float seconds)
    {
        if (input.GetKeyDown(Key.Up) || input.GetGamepadButtonDown(GamepadButton.DpadUp)) return new Vector2(0f, -1f);
        if (input.GetKeyDown(Key.Down) || input.GetGamepadButtonDown(GamepadButton.DpadDown)) return new Vector2(0f, 1f);
        if (input.GetKeyDown(Key.Left) || input.GetGamepadButtonDown(GamepadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DpadRight)) return Vector2.UnitX;
        return StickDirection(input, seconds);
    }

    Vector2 StickDirection(Input input, float seconds)
    {
        var x = input.GetGamepadAxis(GamepadAxis.LeftX);
        var y = input.GetGamepadAxis(GamepadAxis.LeftY);
        var stick = MathF.Abs(x) >= MathF.Abs(y)
            ? (MathF.Abs(x) < StickDeadZone ? Vector2.Zero : new Vector2(MathF.Sign(x), 0))
            : (MathF.Abs(y) < StickDeadZone ? Vector2.Zero : new Vector2(0, MathF.Sign(y)));
        if (stick == Vector2.Zero)
        {
            _held = Vector2.Zero;
            return Vector2.Zero;
        }
        if (stick != _held)
        {
            _held = stick;
            _repeatIn = FirstRepeat;
            return stick;
        }
        _repeatIn -= seconds;
        if (_repeatIn > 0) return Vector2.Zero;
        _repeatIn = Repeat;
        return stick;
    }

    void Move(WidgetSystem widgets, Vector2 direction)
    {
        var from = Focused?.Rect.WindowCenter ?? widgets.WindowSize / 2;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        var candidates = widgets.Selectables;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate == Focused || !Reachable(widgets, candidate)) continue;
            var offset = candidate.Rect.WindowCenter - from;
            var along = Vector2.Dot(offset, direction);
            // The first press focuses the control nearest the middle of the window, whatever its direction.
            if (Focused != null && along <= 1) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = Focused == null ? offset.Length() : along + 2 * across;
            if (score >= bestScore) continue;
            bestScore = score;
            best = candidate;
        }
        if (best != null) Focused = best;
    }

    static bool Reachable(WidgetSystem widgets, Selectable s)
    {
        if (!s.Navigable || !s.AcceptsPointer) return false;
        var rect = s.Rect;
        if (rect.Canvas is not { KeyboardNavigation: true } || rect.Alpha < 0.05f) return false;
        return ReferenceEquals(widgets.TargetAt(rect.WindowCenter), s);
    }
}
