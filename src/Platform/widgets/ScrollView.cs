using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// Moves its <see cref="Content"/> inside its <see cref="Viewport"/> when the player drags or turns the wheel, with
/// inertia after a flick. The content stays within the viewport's edges while the scroll view moves it; code may
/// place it anywhere.
/// </summary>
/// <remarks>Put a <see cref="RectMask"/> and a (possibly clear) image on the viewport so it clips and catches drags.</remarks>
public sealed class ScrollView : Component, IDragTarget, IWheelTarget, IEveryFrame
{
    bool _dragging;

    /// <summary>The widget that moves; its children are the list.</summary>
    public WidgetRect? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle if not set.</summary>
    public WidgetRect? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;
    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;
    /// <summary>Whether the content glides on after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved by one wheel notch.</summary>
    public float WheelStep { get; set; } = 80;

    /// <summary>Glide speed in window pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether the player is dragging the content now.</summary>
    public bool IsDragging => _dragging;

    /// <summary>The scroll view's own rectangle.</summary>
    public WidgetRect Rect => WidgetRect.Of(SceneObject);

    WidgetRect View => Viewport ?? Rect;

    void IDragTarget.BeginDrag(Vector2 at)
    {
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    void IDragTarget.Drag(Vector2 at, Vector2 delta)
    {
        var moved = MoveBy(delta);
        var dt = Runtime.Clock.UnscaledFrameTime;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, moved / dt, 0.5f);
    }

    void IDragTarget.EndDrag(Vector2 at) => _dragging = false;

    void IWheelTarget.Wheel(float notches)
    {
        if (Content == null) return;
        var step = notches * WheelStep * View.WindowScale.Y;
        MoveBy(Vertical ? new Vector2(0, step) : new Vector2(step, 0));
        Velocity = Vector2.Zero;
    }

    /// <summary>Glides the content after a flick, on unscaled time.</summary>
    public void EveryFrame()
    {
        if (_dragging || !Inertia || Velocity == Vector2.Zero) return;
        var dt = Runtime.Clock.UnscaledFrameTime;
        var moved = MoveBy(Velocity * dt);
        var v = Velocity * MathF.Pow(DecelerationRate, dt);
        // A glide that hits an edge stops on that axis.
        if (MathF.Abs(moved.X) < MathF.Abs(Velocity.X * dt) * 0.5f) v.X = 0;
        if (MathF.Abs(moved.Y) < MathF.Abs(Velocity.Y * dt) * 0.5f) v.Y = 0;
        Velocity = v.Length() < 5 ? Vector2.Zero : v;
    }

    /// <summary>Moves the content by window pixels within the viewport's edges; returns the move made.</summary>
    public Vector2 MoveBy(Vector2 pixels)
    {
        if (Content == null) return Vector2.Zero;
        var view = View.WindowRect;
        var content = Content.WindowRect;
        var d = new Vector2(
            Horizontal ? Limit(pixels.X, content.X, content.Width, view.X, view.Width) : 0,
            Vertical ? Limit(pixels.Y, content.Y, content.Height, view.Y, view.Height) : 0);
        if (d == Vector2.Zero) return d;
        var parentScale = Content.Transform.Parent?.SceneObject.GetComponent<WidgetRect>()?.WindowScale ?? Vector2.One;
        Content.AnchoredPosition += d / parentScale;
        Content.ShiftLaidOut(d);
        return d;
    }

    /// <summary>How far the content has scrolled on each axis, 0 at its start edge to 1 at its end edge.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var view = View.WindowRect;
            var content = Content.WindowRect;
            return new Vector2(Fraction(view.X - content.X, content.Width - view.Width),
                Fraction(view.Y - content.Y, content.Height - view.Height));
        }
    }

    static float Fraction(float scrolled, float range) => range <= 0 ? 0 : Math.Clamp(scrolled / range, 0f, 1f);

    static float Limit(float delta, float start, float length, float viewStart, float viewLength)
    {
        if (length <= viewLength) return 0;
        var lowest = viewStart + viewLength - length;
        var target = start + delta;
        // Content already past an edge (placed there by code) may move back but not further out.
        target = delta > 0 ? Math.Min(target, Math.Max(start, viewStart)) : Math.Max(target, Math.Min(start, lowest));
        return target - start;
    }
}
