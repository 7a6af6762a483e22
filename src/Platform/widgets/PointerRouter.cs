using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// Gives the primary pointer to the widgets: hover, press, release and click to the target under it, drags to the
/// nearest drag target, the wheel to the nearest wheel target, and tells the 3D scene when the pointer is over a widget.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>Window pixels the pointer must move before a scroll view takes it from the button under it.</summary>
    const float DragThreshold = 10;

    IPointerTarget? _hover;
    IPointerTarget? _pressed;
    IDragTarget? _dragCandidate;
    IDragTarget? _dragging;
    Vector2 _downAt;
    Vector2 _last;

    public void Route(WidgetSystem widgets, Input input)
    {
        var at = input.PointerPosition;
        var node = widgets.HitTest(at);
        Resolve(node, out var target, out var drag, out var wheel);
        DropDead();
        input.PointerOverWidget = node != null || _pressed != null || _dragging != null;

        if (!ReferenceEquals(target, _hover))
        {
            _hover?.PointerExit();
            _hover = target;
            _hover?.PointerEnter();
        }

        if (input.GetPointerDown(PointerButton.Left)) Down(target, drag, at);
        else if (input.GetPointer(PointerButton.Left)) Held(at);
        if (input.GetPointerUp(PointerButton.Left)) Up(target, at);

        if (input.Wheel != 0) wheel?.Wheel(input.Wheel);
        _last = at;
    }

    void Down(IPointerTarget? target, IDragTarget? drag, Vector2 at)
    {
        _pressed = target is { AcceptsPointer: true } ? target : null;
        _downAt = at;
        _dragging = null;
        _dragCandidate = drag is IPointerTarget { AcceptsPointer: false } ? null : drag;
        _pressed?.PointerDown(at);
        if (_dragCandidate == null || !ReferenceEquals(_dragCandidate, _pressed)) return;
        _dragging = _dragCandidate;
        _dragging.BeginDrag(at);
    }

    void Held(Vector2 at)
    {
        if (_dragging != null)
        {
            if (at != _last) _dragging.Drag(at, at - _last);
            return;
        }
        if (_dragCandidate == null || Vector2.Distance(at, _downAt) < DragThreshold) return;
        // The drag takes the pointer: the button under it is let go without a click.
        _pressed?.PointerUp(at);
        _pressed = null;
        _dragging = _dragCandidate;
        _dragging.BeginDrag(_downAt);
        _dragging.Drag(at, at - _downAt);
    }

    void Up(IPointerTarget? target, Vector2 at)
    {
        _dragging?.EndDrag(at);
        var pressed = _pressed;
        _pressed = null;
        _dragging = null;
        _dragCandidate = null;
        if (pressed == null) return;
        pressed.PointerUp(at);
        if (ReferenceEquals(pressed, target)) pressed.PointerClick();
    }

    /// <summary>Forgets targets whose objects went away since the last frame.</summary>
    void DropDead()
    {
        if (Gone(_pressed)) _pressed = null;
        if (Gone(_dragging)) _dragging = null;
        if (Gone(_dragCandidate)) _dragCandidate = null;
        if (Gone(_hover)) _hover = null;
    }

    static bool Gone(object? target) => target is Component c && !c.IsActiveAndEnabled;

    static void Resolve(WidgetRect? node, out IPointerTarget? target, out IDragTarget? drag, out IWheelTarget? wheel)
    {
        target = null;
        drag = null;
        wheel = null;
        for (var t = node?.Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (target == null) target = Enabled(o.GetComponent<IPointerTarget>());
            if (drag == null) drag = Enabled(o.GetComponent<IDragTarget>());
            if (wheel == null) wheel = Enabled(o.GetComponent<IWheelTarget>());
            if (target != null && drag != null && wheel != null) return;
            if (o.GetComponent<Canvas>() != null) return;
        }
    }

    static T? Enabled<T>(T? found) where T : class => found is Component { IsEnabled: false } ? null : found;
}
