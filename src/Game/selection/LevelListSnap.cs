using System.Numerics;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Scrolls a level list so that one button's pivot lies where the content's pivot lies at anchored (0, 0).</summary>
static class LevelListSnap
{
    public static void SnapTo(ScrollView scrollRect, WidgetRect content, WidgetRect? target)
    {
        content.ForceLayout();
        content.AnchoredPosition = Vector2.Zero;
        // Our layout writes transforms when it runs, so the moved content must be laid out before it is measured.
        content.ForceLayout();
        if (target == null) return;
        var view = scrollRect.Transform;
        var c = view.InverseTransformPoint(content.Transform.Position);
        var t = view.InverseTransformPoint(target.Transform.Position);
        content.AnchoredPosition = new Vector2(c.X - t.X, c.Y - t.Y);
        content.ForceLayout();
    }
}
