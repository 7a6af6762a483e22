using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// Lines the active child widgets up from left to right, centred on the widget's middle line, and (unless told not
/// to) makes the widget as wide as the row: the content of a horizontal list.
/// </summary>
/// <remarks>
/// Runs in every layout, before the widget itself is laid out, so children added by code are in place on the next
/// layout (or a forced one). Children keep their own sizes; their anchors and anchored positions belong to the row.
/// Fitting the width needs the widget's horizontal anchors at one point.
/// </remarks>
public sealed class RowLayout : Component
{
    /// <summary>Canvas units between two children.</summary>
    public float Spacing { get; set; }

    /// <summary>Canvas units before the first child and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Whether the widget's width follows the row (its height, for a column).</summary>
    public bool FitWidth { get; set; } = true;

    /// <summary>Lines the children up from top to bottom instead, centred on the middle column: a vertical list.</summary>
    public bool Vertical { get; set; }

    protected override void Created() => WidgetRect.Of(SceneObject).Row = this;

    protected override void Destroyed()
    {
        var rect = GetComponent<WidgetRect>();
        if (rect != null && rect.Row == this) rect.Row = null;
    }

    internal void Arrange(WidgetRect rect)
    {
        if (Vertical)
        {
            ArrangeColumn(rect);
            return;
        }
        var x = Padding;
        var any = false;
        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).SceneObject;
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            var child = o.GetComponent<WidgetRect>();
            if (child == null) continue;
            var size = child.SizeDelta;
            child.AnchorMin = new Vector2(0, 0.5f);
            child.AnchorMax = new Vector2(0, 0.5f);
            child.AnchoredPosition = new Vector2(x + size.X * child.Pivot.X, (child.Pivot.Y - 0.5f) * size.Y);
            x += size.X + Spacing;
            any = true;
        }
        if (any) x -= Spacing;
        if (FitWidth) rect.SizeDelta = rect.SizeDelta with { X = x + Padding };
    }

    void ArrangeColumn(WidgetRect rect)
    {
        var y = Padding;
        var any = false;
        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).SceneObject;
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            var child = o.GetComponent<WidgetRect>();
            if (child == null) continue;
            var size = child.SizeDelta;
            child.AnchorMin = new Vector2(0.5f, 0);
            child.AnchorMax = new Vector2(0.5f, 0);
            child.AnchoredPosition = new Vector2((child.Pivot.X - 0.5f) * size.X, y + size.Y * child.Pivot.Y);
            y += size.Y + Spacing;
            any = true;
        }
        if (any) y -= Spacing;
        if (FitWidth) rect.SizeDelta = rect.SizeDelta with { Y = y + Padding };
    }
}
