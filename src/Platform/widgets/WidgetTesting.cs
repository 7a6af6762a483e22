using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// Test steps that work widgets as a player does, through the synthetic pointer: <c>host.Click(runtime.Find("Play"))</c>.
/// </summary>
/// <remarks>
/// Each step aims at the widget's middle as laid out now; it waits first for a screen that is sliding or popping in to
/// come to rest, so the pointer lands where the widget will be. It does not check that the widget can be reached: a
/// covered or greyed button simply does not react, as for a player.
/// </remarks>
public static class WidgetTesting
{
    const int MaxSettleFrames = 240;

    /// <summary>Presses and releases the pointer on the middle of <paramref name="widget"/> (two frames).</summary>
    public static void Click(this HeadlessHost host, SceneObject? widget)
    {
        var at = Aim(host, widget);
        host.Input.Click(at);
        host.Frames(2);
    }

    /// <summary>Clicks the active object named <paramref name="name"/>.</summary>
    public static void Click(this HeadlessHost host, string name) =>
        host.Click(host.Runtime.Find(name) ?? throw new InvalidOperationException($"no active object '{name}' to click"));

    /// <summary>Puts the pointer down on the middle of <paramref name="widget"/> and keeps it down (one frame).</summary>
    public static void Hold(this HeadlessHost host, SceneObject? widget)
    {
        var at = Aim(host, widget);
        host.Input.MovePointer(at);
        host.Input.SetPointer(true);
        host.Frames(1);
    }

    /// <summary>Lets the pointer go (one frame).</summary>
    public static void Release(this HeadlessHost host)
    {
        host.Input.SetPointer(false);
        host.Frames(1);
    }

    /// <summary>Presses on <paramref name="widget"/>, moves by <paramref name="by"/> window pixels over <paramref name="frames"/> frames and lets go.</summary>
    public static void Drag(this HeadlessHost host, SceneObject? widget, Vector2 by, int frames = 10)
    {
        var from = Aim(host, widget);
        host.Input.MovePointer(from);
        host.Input.SetPointer(true);
        host.Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            host.Input.MovePointer(from + by * (i / (float)frames));
            host.Frames(1);
        }
        host.Release();
    }

    /// <summary>Where a player would touch <paramref name="widget"/> now, in window pixels.</summary>
    public static Vector2 CenterOf(this HeadlessHost host, SceneObject? widget) => Aim(host, widget);

    static Vector2 Aim(HeadlessHost host, SceneObject? widget)
    {
        if (widget == null) throw new ArgumentNullException(nameof(widget), "no widget to point at");
        if (!widget.ActiveInHierarchy) throw new InvalidOperationException($"'{widget.Name}' is not active");
        var rect = widget.GetComponent<WidgetRect>() ?? throw new InvalidOperationException($"'{widget.Name}' is not a widget");
        var widgets = WidgetSystem.For(host.Runtime);
        widgets.ForceLayout();
        for (var i = 0; i < MaxSettleFrames && Moving(rect); i++) host.Frames(1);
        widgets.ForceLayout();
        if (rect.Canvas == null) throw new InvalidOperationException($"'{widget.Name}' is not under an active canvas");
        return rect.WindowCenter;
    }

    static bool Moving(WidgetRect rect)
    {
        for (var t = rect.Transform; t != null; t = t.Parent)
        {
            var r = t.SceneObject.GetComponent<WidgetRect>();
            if (r != null && (r.DisplayOffset != Vector2.Zero || r.DisplayScale != 1)) return true;
        }
        return false;
    }
}
