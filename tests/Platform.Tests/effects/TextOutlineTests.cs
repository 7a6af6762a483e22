/*
 * Exercises the outline effect drawn behind text, first by calling the static draw method directly
 * and then through a label in a whole headless interface. Both tests draw onto a recording
 * surface, which keeps the calls in order, so counts, positions, colours and draw order can be
 * checked without a window. The expected counts come from four copies for each enabled outline.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Effects;

public sealed class TextOutlineTests
{
    [Fact]
    public void Outlines_DrawFourOffsetCopiesEach_InTheirColour_SkippingDisabledOnes()
    {
        // Turning the console off only quiets the run; the assertions read the surface, not the
        // log.
        using var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var text = runtime.CreateObject("title");
        var thin = text.AddComponent<TextOutline>();
        thin.EffectDistance = new Vector2(1, 2);
        thin.EffectColor = Color.Black;
        var wide = text.AddComponent<TextOutline>();
        wide.EffectDistance = new Vector2(3, 3);
        wide.EffectColor = Color.Red;
        text.AddComponent<TextOutline>().IsEnabled = false;
        var surface = new RecordingSurface(new Vector2(1280, 720));
        // The offset is the effect distance times the pixels per unit: (1, 2) x (2, 2) = (2, 4).
        // Around (100, 50) that gives x of 98 or 102 and y of 46 or 54, the four corners expected
        // below.
        TextOutline.DrawOutlines(text, surface, "Level 3", new Vector2(100, 50), 24, pixelsPerUnit: new Vector2(2, 2), opacity: 0.5f);
        // Two enabled outlines with four copies each make 8; the third component is disabled and
        // adds nothing.
        Assert.Equal(8, surface.Calls.Count);
        Assert.All(surface.Calls, c => Assert.Equal("Level 3", c.Text));
        var black = surface.Calls.Where(c => c.Color == Color.Black.WithAlpha(0.5f)).Select(c => c.At).ToHashSet();
        Assert.Equal(new HashSet<Vector2> { new(102, 54), new(102, 46), new(98, 54), new(98, 46) }, black);
        Assert.Equal(4, surface.Calls.Count(c => c.Color == Color.Red.WithAlpha(0.5f)));
    }

    [Fact]
    public void TextWidget_DrawsItsOutlineEffects_BehindEachLine()
    {
        using var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var host = new HeadlessHost(runtime);
        var canvas = WidgetBuilder.Canvas(runtime.Scenes.Active, "HUD");
        var label = WidgetBuilder.Label(canvas.SceneObject, "title", "Level 3", 40, Color.White);
        label.SceneObject.AddComponent<TextOutline>().EffectColor = Color.Red;
        label.SceneObject.AddComponent<TextOutline>().EffectColor = Color.Blue;
        // One frame runs before drawing, so the label goes through the runtime's normal update
        // first.
        host.Frames(1);
        var surface = new RecordingSurface(runtime.Input.WindowSize);
        WidgetSystem.For(runtime).Draw(surface);
        var colours = surface.Texts.Select(t => t.Color).ToList();
        // Two outlines of four copies plus the text itself: 4 + 4 + 1 = 9 for this single-line
        // label.
        Assert.Equal(9, colours.Count);
        Assert.Equal(4, colours.Count(c => c.R == 1 && c.G == 0 && c.B == 0));
        Assert.Equal(4, colours.Count(c => c.B == 1 && c.R == 0));
        // The last draw is the label's own white. Were it drawn earlier, the coloured copies would
        // cover the text.
        Assert.Equal(Color.White, colours[^1]);
    }
}
