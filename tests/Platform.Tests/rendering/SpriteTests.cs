/*
 * Checks the size and placement of sprites in world units, how a renderer's transform changes
 * them, and that a cloned material can be altered on its own.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class SpriteTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(1f, 1f, -1f, -0.5f)]
    public void Bounds_AreSizeOverPixelsPerUnit_AroundThePivot(float px, float py, float cx, float cy)
    {
        // The 200 by 100 pixel part at 100 pixels per unit measures 2 by 1. A pivot at (0, 0) puts
        // the centre half a size away, at (1, 0.5).
        var sprite = new Sprite(new Texture("t", 400, 200), new Rect(100, 0, 200, 100), new Vector2(px, py), 100f);

        Assert.Equal(new Bounds(new Vector3(cx, cy, 0), new Vector3(2, 1, 0)), sprite.Bounds);
    }

    [Fact]
    public void SpriteRendererBounds_FollowScaleAndRotation()
    {
        var runtime = new Runtime { Log = { ToConsole = false } };
        var o = runtime.CreateObject("bg");
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(new Texture("t", 192, 108));
        o.Transform.LocalScale = new Vector3(2, 3, 1);
        o.Transform.EulerAnglesDegrees = new Vector3(0, 0, 90);
        o.Transform.Position = new Vector3(5, 0, 0);

        var b = r.WorldBounds;
        Assert.Equal(new Vector3(5, 0, 0), b.Center);
        // The texture measures 1.92 by 1.08 units, and scaling makes it 3.84 by 3.24. The quarter
        // turn then swaps width and height.
        Assert.Equal(3.24f, b.Size.X, 1e-4f);
        Assert.Equal(3.84f, b.Size.Y, 1e-4f);
    }

    [Fact]
    public void MaterialClone_IsIndependentOfTheOriginal()
    {
        var shared = new Material("paint", Color.Red) { TextureTiling = new Vector2(2, 2) };
        var own = shared.Clone();
        own.Color = Color.Black;

        Assert.Equal(Color.Red, shared.Color);
        Assert.Equal(new Vector2(2, 2), own.TextureTiling);
    }
}
