using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>Clips the drawing and the pointer of everything under this widget to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
    protected override void Created() => WidgetRect.Of(SceneObject).Mask = this;

    protected override void Destroyed()
    {
        var rect = GetComponent<WidgetRect>();
        if (rect != null && rect.Mask == this) rect.Mask = null;
    }
}
