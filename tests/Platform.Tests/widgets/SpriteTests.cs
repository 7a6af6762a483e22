/*
 * Inspects the pixels of the built-in sprites: size, clear corners, centring, and the direction
 * the arrows point. Sprite names serve as theory data, and Named looks the sprite up again inside
 * the test. A pixel counts as part of the picture when its alpha is at least 0.5.
 */
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Widgets;

public sealed class SpriteTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var s in Sprites.All) data.Add(s.Name);
        return data;
    }

    /// <summary>
    /// First throws when no sprite has the name, so a renamed arrow fails its test.
    /// </summary>
    static Sprite Named(string name) => Sprites.All.First(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void Sprite_IsLarge_HasTransparentCorners_AndIsCentred(string name)
    {
        var t = Named(name).Texture;
        Assert.True(Math.Min(t.Width, t.Height) >= 128, $"{name} is {t.Width}x{t.Height}");
        Assert.Equal(0, t.AlphaAt(0, 0));
        Assert.Equal(0, t.AlphaAt(t.Width - 1, t.Height - 1));

        // The bounds start inside out, so maxX is still -1 after the loop if no pixel was opaque
        // enough.
        int minX = t.Width, minY = t.Height, maxX = -1, maxY = -1;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                if (t.AlphaAt(x, y) < 0.5f) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        Assert.True(maxX >= 0, $"{name} is empty");
        // Adding 1 turns the last pixel's index into its right edge: columns 0 to 127 of 128 give
        // 128 / 2 / 128 = 0.5, the exact centre.
        var cx = (minX + maxX + 1) / 2f / t.Width;
        var cy = (minY + maxY + 1) / 2f / t.Height;
        Assert.InRange(cx, 0.45f, 0.55f);
        Assert.InRange(cy, 0.44f, 0.56f);
        // One long side is enough, so a thin shape passes.
        Assert.True((maxX - minX + 1) / (float)t.Width > 0.5f || (maxY - minY + 1) / (float)t.Height > 0.5f, $"{name} is too small in its texture");
    }

    [Fact]
    public void Sprites_AreDrawnOnce_AndShared()
    {
        Assert.Same(Sprites.Coin, Sprites.Coin);
        Assert.Same(Sprites.Coin.Texture, Sprites.Coin.Texture);
    }

    public static TheoryData<string, int, int> Arrows() => new()
    {
        { "arrow left", -1, 0 },
        { "arrow right", 1, 0 },
        { "arrow up", 0, -1 },
        { "arrow down", 0, 1 },
    };

    // The head is wider than the shaft, so the half of the picture it points into holds more of the arrow.
    [Theory]
    [MemberData(nameof(Arrows))]
    public void Arrow_PointsTheWayItsNameSays(string name, int dx, int dy)
    {
        var t = Named(name).Texture;
        int ahead = 0, behind = 0;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                if (t.AlphaAt(x, y) < 0.5f) continue;
                // Twice the distance of the pixel's centre from the middle, which keeps it in
                // whole numbers: at width 128 it runs from -127 to 127. The sign of dx or dy turns
                // the pointed-to half positive, and a middle column of an odd width gives 0 and
                // counts for neither side.
                var side = dx * (2 * x + 1 - t.Width) + dy * (2 * y + 1 - t.Height);
                if (side > 0) ahead++;
                else if (side < 0) behind++;
            }
        // The half ahead must hold over 20% more pixels, so a nearly symmetrical picture fails.
        Assert.True(ahead > behind * 1.2f, $"{name}: {ahead} opaque pixels on the side it should point to, {behind} behind");
    }
}
