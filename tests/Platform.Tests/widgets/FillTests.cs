/*
 * Checks which part of a sprite a filled image draws. Filled builds the image in the shared widget
 * scene and runs a frame to lay it out, then Draw plays it onto a recording surface and hands back
 * the one call made. The tests compare that call's source, target and texture with the fill
 * amount.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Effects;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Widgets;

public sealed class FillTests
{
    readonly WidgetScene _s = new();

    /// <summary>A filled image of the right half of an opaque 128×64 atlas, 200×200 canvas units at the top left.</summary>
    Image Filled(FillMethod method, float amount)
    {
        var atlas = new Texture("atlas", 128, 64, Enumerable.Repeat((byte)255, 128 * 64 * 4).ToArray());
        var image = WidgetBuilder.Fill(_s.Root, "Gauge", Color.White);
        image.Sprite = new Sprite(atlas, new Rect(64, 0, 64, 64), new Vector2(0.5f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        image.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        image.Rect.Pivot = Vector2.Zero;
        // The default window is 1920×1080, where the canvas scale is 1, so 200 canvas units come
        // out as 200 pixels in the tests.
        _s.Host.Frames(1);
        return image;
    }

    static RecordingSurface.Drawn Draw(Image image)
    {
        var surface = new RecordingSurface(new Vector2(1920, 1080));
        image.Draw(surface);
        // Single fails on no call as well as on several, and returns the call it found.
        return Assert.Single(surface.Calls);
    }

    [Fact]
    public void HorizontalFill_ShowsTheLeftShareOfTheSpriteAndOfTheRectangle()
    {
        var drawn = Draw(Filled(FillMethod.Horizontal, 0.25f));
        // A quarter of the sprite's 64 pixels is 16, counted from the sprite's own left edge at 64
        // in the atlas; the target shrinks alike, from 200 to 50.
        Assert.Equal(new Rect(64, 0, 16, 64), drawn.Source);
        Assert.Equal(50, drawn.Target.Width, 3);
        Assert.Equal(200, drawn.Target.Height, 3);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void RadialFill_ShowsTheClockwiseWedgeFromTwelve(float amount)
    {
        var drawn = Draw(Filled(FillMethod.Radial360, amount));
        var wedge = drawn.Texture!;
        // The wedge has the sprite's size, not the atlas's 128×64, so the points below are sprite
        // pixels.
        Assert.Equal((64, 64), (wedge.Width, wedge.Height));
        Assert.Equal(200, drawn.Target.Width, 3);
        // Centres of the four quarters, clockwise from the top right; those before the fill's end show, the rest not.
        var quarters = new[] { (48, 16), (48, 48), (16, 48), (16, 16) };
        // An amount of 0.75 gives 3, so the first three quarters must be opaque and the top left
        // one clear.
        var shown = (int)MathF.Round(amount * 4);
        for (var q = 0; q < 4; q++)
            Assert.Equal(q < shown ? 1f : 0f, wedge.AlphaAt(quarters[q].Item1, quarters[q].Item2));
    }
}
