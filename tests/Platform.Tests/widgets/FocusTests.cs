/*
 * Checks that keyboard and gamepad can move focus between buttons and press the focused one. Three
 * buttons stand in a row, with a fourth below the middle one and hidden by a panel. One long
 * sequence of inputs runs over them, each step starting from the focus the previous one left, so
 * the order of the steps matters.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Widgets;

public sealed class FocusTests
{
    readonly WidgetScene _s = new();

    [Fact]
    public void ArrowsAndGamepad_MoveFocusAcrossVisibleButtons_AndEnterPresses()
    {
        var left = _s.Button("Left", new Vector2(-500, 0), new Vector2(300, 150));
        var middle = _s.Button("Middle", Vector2.Zero, new Vector2(300, 150));
        var right = _s.Button("Right", new Vector2(500, 0), new Vector2(300, 150));
        var below = _s.Button("Below", new Vector2(0, 300), new Vector2(300, 150));
        // Created after the button at the same centre and larger than it, 400 x 200 over 300 x
        // 150, so no part of the button shows.
        var cover = WidgetBuilder.Panel(_s.Root, "Cover", Palette.Night);
        cover.Rect.Place(new Vector2(0.5f), new Vector2(0, 300), new Vector2(400, 200));
        cover.Rect.Pivot = new Vector2(0.5f);
        var widgets = WidgetSystem.For(_s.Runtime);
        var pressed = new List<string>();
        foreach (var b in new[] { left, middle, right, below }) b.Clicked.Add(() => pressed.Add(b.Name));

        // The test sets no focus beforehand, and the first press already lands on Middle, not on
        // Left.
        _s.Host.Input.Tap(Key.Right);
        _s.Host.Frames(2);
        Assert.Same(middle, widgets.Focused);

        _s.Host.Input.Tap(Key.Right);
        _s.Host.Frames(2);
        Assert.Same(right, widgets.Focused);

        _s.Host.Input.SetGamepadButton(GamepadButton.DpadLeft, true);
        _s.Host.Frames(1);
        _s.Host.Input.SetGamepadButton(GamepadButton.DpadLeft, false);
        _s.Host.Frames(1);
        Assert.Same(middle, widgets.Focused);

        // The button under the cover cannot be reached.
        _s.Host.Input.Tap(Key.Down);
        _s.Host.Frames(2);
        Assert.Same(middle, widgets.Focused);

        _s.Host.Input.Tap(Key.Enter);
        _s.Host.Frames(2);
        Assert.Equal(new[] { "Middle" }, pressed);

        // The stick pushed fully left moves focus just as the arrows and the pad do.
        _s.Host.Input.SetGamepadAxis(GamepadAxis.LeftX, -1);
        _s.Host.Frames(2);
        Assert.Same(left, widgets.Focused);

        _s.Host.Click(right.SceneObject);
        // A pointer click presses its button but clears the focus.
        Assert.Null(widgets.Focused);
        Assert.Equal(new[] { "Middle", "Right" }, pressed);
    }
}
