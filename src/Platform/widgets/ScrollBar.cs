using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// A bar with a handle that slides along it: a value from 0 to 1 that the player drags (a gear lever, a scroll view's
/// position). Its listeners run when the value changes.
/// </summary>
/// <remarks>
/// Touching the bar brings the handle's middle under the pointer, then the handle follows the pointer. The handle is a
/// child widget placed by anchors along the bar.
/// </remarks>
public sealed class ScrollBar : Selectable, IDragTarget
{
    float _value;
    float _size = 0.2f;

    /// <summary>A bar is dragged, not pressed, so keyboard focus passes it by.</summary>
    public ScrollBar() => Navigable = false;

    /// <summary>The sliding handle, a child of the bar.</summary>
    public WidgetRect? Handle { get; set; }

    /// <summary>Which way the value grows along the bar.</summary>
    public ScrollBarDirection Direction { get; set; } = ScrollBarDirection.LeftToRight;

    /// <summary>The handle's length as a fraction of the bar, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0f, 1f); PlaceHandle(); }
    }

    /// <summary>Runs with the new value whenever it changes.</summary>
    public EventList<float> ValueChanged { get; } = new();

    /// <summary>The value, held to 0 to 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Clamp(value);
            if (v == _value) return;
            SetValueWithoutNotify(v);
            ValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without running the listeners.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        PlaceHandle();
    }

    protected override void Created()
    {
        base.Created();
        PlaceHandle();
    }

    protected override void Pressed(Vector2 at) => Follow(at);

    protected override void Perform() { }

    void IDragTarget.BeginDrag(Vector2 at) { }

    void IDragTarget.Drag(Vector2 at, Vector2 delta)
    {
        if (AcceptsPointer) Follow(at);
    }

    void IDragTarget.EndDrag(Vector2 at) { }

    void Follow(Vector2 at)
    {
        var r = Rect.WindowRect;
        var horizontal = Direction is ScrollBarDirection.LeftToRight or ScrollBarDirection.RightToLeft;
        var length = horizontal ? r.Width : r.Height;
        var travel = length * (1 - _size);
        if (travel <= 0) return;
        var along = (horizontal ? at.X - r.X : at.Y - r.Y) - length * _size / 2;
        var t = Math.Clamp(along / travel, 0f, 1f);
        Value = Direction is ScrollBarDirection.RightToLeft or ScrollBarDirection.BottomToTop ? 1 - t : t;
    }

    void PlaceHandle()
    {
        if (Handle == null) return;
        var start = _value * (1 - _size);
        var reversed = Direction is ScrollBarDirection.RightToLeft or ScrollBarDirection.BottomToTop;
        if (reversed) start = 1 - start - _size;
        var horizontal = Direction is ScrollBarDirection.LeftToRight or ScrollBarDirection.RightToLeft;
        Handle.AnchorMin = horizontal ? new Vector2(start, 0) : new Vector2(0, start);
        Handle.AnchorMax = horizontal ? new Vector2(start + _size, 1) : new Vector2(1, start + _size);
        Handle.AnchoredPosition = Vector2.Zero;
        Handle.SizeDelta = Vector2.Zero;
    }

    static float Clamp(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0f, 1f);
}
