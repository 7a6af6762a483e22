using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Scrolls a list so that the button with keyboard or gamepad focus stays a margin inside the view: the next button
/// along then shows enough to take the focus, and the whole list can be walked with the arrows or the stick.
/// </summary>
public sealed class KeepFocusInView : Component, IEveryFrame
{
    public ScrollView? View;

    /// <summary>Canvas units kept between the focused button and the view's edges.</summary>
    public float Margin = 300;

    WidgetSystem? widgets;

    protected override void Created() => widgets = WidgetSystem.For(Runtime);

    public void EveryFrame()
    {
        if (View?.Content is not { } content || widgets?.Focused is not { } focused) return;
        if (!focused.Transform.IsChildOf(content.Transform)) return;
        var view = (View.Viewport ?? View.Rect).WindowRect;
        var button = focused.Rect.WindowRect;
        var margin = Margin * View.Rect.WindowScale.X;
        var left = view.X + margin - button.X;
        var right = view.XMax - margin - button.XMax;
        if (left > 0) View.MoveBy(new Vector2(left, 0));
        else if (right < 0) View.MoveBy(new Vector2(right, 0));
    }
}
