/*
 * Checks how anchors, pivots, sizes and scales turn into window rectangles, and how text breaks
 * into lines. Most tests build widgets under a scene's canvas, run a frame to lay them out and
 * compare the result with hand-worked numbers. Layout values are in canvas units with Y growing
 * downwards, and window pixels are those units times the canvas scale. Two tests look at what
 * holds without a frame: moving a laid-out widget and forcing a layout.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Widgets;

public sealed class LayoutTests
{
    /// <summary>
    /// Compares to two decimals, as scaled values such as 2/3 of a unit are not exact in floating
    /// point.
    /// </summary>
    static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// The reference size is 1920×1080. A window of 800×600 is 0.4167 of its width and 0.5556 of
    /// its height, and the expected 0.4811 is their geometric mean, √(0.4167 × 0.5556).
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2 / 3f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(800, 600, 0.48112522f)]
    public void ScaledCanvas_KeepsAnchoredLayouts(float w, float h, float scale)
    {
        var s = new WidgetScene(w, h);
        Assert.Equal(scale, s.Canvas.ScaleFor(new Vector2(w, h)), 4);

        // The widget's own top right corner ends up 40 units in from the canvas's corner, hence
        // the left edge at 40 + 120 units from the right.
        var corner = WidgetBuilder.Child(s.Root, "Pause").Place(new Vector2(1, 0), new Vector2(-40, 40), new Vector2(120, 100));
        var panel = WidgetBuilder.Layer(s.Root, "Panel", inset: 50);
        var middle = WidgetBuilder.Child(panel.SceneObject, "Play");
        // Only a size is set, so the centred rectangle expected below rests on the initial anchors
        // and pivot.
        middle.SizeDelta = new Vector2(400, 150);
        var bottom = WidgetBuilder.Child(s.Root, "Bar");
        bottom.AnchorMin = new Vector2(0, 1);
        bottom.AnchorMax = new Vector2(1, 1);
        bottom.Pivot = new Vector2(0.5f, 1);
        // The anchors span the parent's width, so the X size is added to that width: -200 leaves
        // 100 units free on either side, or a bar of 1720 in a canvas of 1920. The anchors' Y
        // values are equal, so 80 is the plain height.
        bottom.SizeDelta = new Vector2(-200, 80);
        s.Host.Frames(1);

        Near(new Rect(w - (40 + 120) * scale, 40 * scale, 120 * scale, 100 * scale), corner.WindowRect);
        Near(new Rect(50 * scale, 50 * scale, w - 100 * scale, h - 100 * scale), panel.WindowRect);
        Near(new Rect(w / 2 - 200 * scale, h / 2 - 75 * scale, 400 * scale, 150 * scale), middle.WindowRect);
        Near(new Rect(100 * scale, h - 80 * scale, w - 200 * scale, 80 * scale), bottom.WindowRect);
    }

    [Fact]
    public void CanvasMatch_ScalesWithWidthOrHeight()
    {
        var s = new WidgetScene();
        s.Canvas.MatchWidthOrHeight = 0;
        // At 0 only the width counts: 960 / 1920 = 0.5, whatever the height of 2000 would give.
        Assert.Equal(0.5f, s.Canvas.ScaleFor(new Vector2(960, 2000)), 4);
        s.Canvas.MatchWidthOrHeight = 1;
        // At 1 only the height counts: 2160 / 1080 = 2.
        Assert.Equal(2f, s.Canvas.ScaleFor(new Vector2(960, 2160)), 4);
    }

    [Fact]
    public void Nesting_PivotAndLocalScale_AndWorldPositionIsThePivotInWindowPixels()
    {
        var s = new WidgetScene(1280, 720);
        var list = WidgetBuilder.Child(s.Root, "List").Place(new Vector2(0, 0), new Vector2(300, 150), new Vector2(600, 300));
        var item = WidgetBuilder.Child(list.SceneObject, "Item");
        item.Pivot = new Vector2(0, 0.5f);
        item.AnchorMin = item.AnchorMax = new Vector2(0, 0.5f);
        item.AnchoredPosition = new Vector2(30, 0);
        item.SizeDelta = new Vector2(100, 100);
        // Scaling works about the pivot, the middle of the left edge. That point stays at (330,
        // 300) while the 100 units grow to 150, so the top moves to 300 - 75 = 225. The badge
        // inherits the scale and grows from 20 to 30.
        item.Transform.LocalScale = new Vector3(1.5f);
        var badge = WidgetBuilder.Child(item.SceneObject, "Badge").Place(new Vector2(1, 0), Vector2.Zero, new Vector2(20, 20));
        s.Host.Frames(1);

        var k = 2 / 3f;
        Near(new Rect(330 * k, (300 - 75) * k, 150 * k, 150 * k), item.WindowRect);
        Near(new Rect((330 + 150 - 30) * k, 225 * k, 30 * k, 30 * k), badge.WindowRect);
        var world = item.Transform.Position;
        Assert.Equal(330 * k, world.X, 2);
        Assert.Equal(300 * k, world.Y, 2);
        // Local maths in a parent's space, as code that scrolls a list to an item does.
        var local = list.Transform.InverseTransformPoint(world);
        // The list's pivot is at (300, 150) and the item's at (330, 300), and the inverse
        // transform also takes out the canvas scale, so the result is in canvas units.
        Assert.Equal(30, local.X, 3);
        Assert.Equal(150, local.Y, 3);
    }

    [Fact]
    public void SettingAnAnchoredPosition_MovesTheTransformAtOnce()
    {
        var s = new WidgetScene();
        var content = WidgetBuilder.Child(s.Root, "Content").Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(2000, 200));
        var item = WidgetBuilder.Child(content.SceneObject, "Item").Place(new Vector2(0, 0.5f), new Vector2(700, 0), new Vector2(150, 150));
        s.Host.Frames(1);

        // Scrolling the content so the item's pivot comes to where the content's pivot was, as a level list does.
        content.AnchoredPosition = Vector2.Zero;
        // Both points are taken into the canvas's space before they are subtracted, since an
        // anchored position is in canvas units. Here the difference is 0 - 700.
        var c = s.Root.Transform.InverseTransformPoint(content.Transform.Position);
        var t = s.Root.Transform.InverseTransformPoint(item.Transform.Position);
        content.AnchoredPosition = new Vector2(c.X - t.X, c.Y - t.Y);
        Assert.Equal(-700, content.AnchoredPosition.X, 3);
        // No frame has run since the assignment, so the child's position must already follow its
        // parent's move.
        Assert.Equal(0, s.Root.Transform.InverseTransformPoint(item.Transform.Position).X, 3);
        s.Host.Frames(1);
        Assert.Equal(0, item.WindowRect.X, 3);
    }

    [Fact]
    public void ForceLayout_PlacesWidgetsMadeSinceTheLastFrame()
    {
        var s = new WidgetScene();
        var w = WidgetBuilder.Child(s.Root, "New").Place(Vector2.Zero, new Vector2(10, 20), new Vector2(30, 40));
        Assert.Equal(default, w.WindowRect);
        w.ForceLayout();
        Near(new Rect(10, 20, 30, 40), w.WindowRect);
    }

    [Fact]
    public void Text_WrapsHeadless_AndShrinksToFit()
    {
        var s = new WidgetScene();
        var text = WidgetBuilder.Label(s.Root, "Message", "You played very well and collected 12 Coins", 40);
        text.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        s.Host.Frames(1);
        text.LayOutHeadless();
        Assert.True(text.Lines.Count > 1);
        // Joining the lines with single spaces gives back the whole content, so no word was lost
        // or split.
        Assert.Equal(text.Content, string.Join(" ", text.Lines));

        text.Wrap = false;
        text.ShrinkToFit = true;
        text.LayOutHeadless();
        Assert.Single(text.Lines);
        // At size 40 the line is wider than the 400 units available, so it stays single because
        // wrapping is off and not because it happens to fit.
        Assert.True(TextMetrics.Approximate(text.Lines[0], 40).X > 400);
    }
}
