/*
 * Checks two components that fit pictures to a size: one scales a backdrop to fill an orthographic
 * camera's view, the other sets UI images to the pixel size of their sprites. Both tests build
 * their objects by hand in a bare game world, next to objects that must stay unchanged.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Ui;

public sealed class BackdropAndImageSizeTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    Runtime R => _world.Runtime;

    /// <summary>
    /// Four bytes per pixel. The size in world units is pixels divided by pixelsPerUnit, so 192 by
    /// 108 at 10 gives 19.2 by 10.8.
    /// </summary>
    static Sprite Sprite(int w, int h, float pixelsPerUnit) => new(new Texture("Back", w, h, new byte[w * h * 4]), pixelsPerUnit);

    [Fact]
    public void Backdrop_FillsTheOrthographicView_EachAxisOnItsOwn_AndWithoutASpriteStaysAsItIs()
    {
        var camera = R.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        var lens = camera.AddComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = 5;
        var back = R.CreateObject("Backdrop");
        back.Transform.LocalScale = new Vector3(3);
        back.AddComponent<SpriteRenderer>().Sprite = Sprite(192, 108, 10);
        back.AddComponent<ZEL_BgRescale>();
        var bare = R.CreateObject("Bare");
        bare.Transform.LocalScale = new Vector3(2);
        bare.AddComponent<ZEL_BgRescale>();

        // The rescale comes after a delay: nothing has changed at 0.2 seconds, and it is done by
        // 0.4.
        _world.Host.Seconds(0.2);
        Assert.Equal(new Vector3(3), back.Transform.LocalScale);
        _world.Host.Seconds(0.2);
        var scale = back.Transform.LocalScale;
        // An orthographic size of 5 makes the view 10 units high, and the sprite is 10.8 high, so
        // Y becomes about 0.926. X comes out the same because view and sprite have the same
        // proportions. The old scale of 3 is replaced, not multiplied.
        Assert.Equal(10f / 10.8f, scale.X, 3);
        Assert.Equal(10f / 10.8f, scale.Y, 3);
        Assert.Equal(1, scale.Z);
        Assert.Equal(new Vector3(2), bare.Transform.LocalScale);
    }

    [Fact]
    public void NativeSizes_ReachActiveImagesWithASprite_Only()
    {
        var canvas = WidgetBuilder.Canvas(R.Scenes.Active, "Canvas").SceneObject;
        Image Make(string name, Sprite? sprite)
        {
            var image = WidgetBuilder.Child(canvas, name).SceneObject.AddComponent<Image>();
            image.Sprite = sprite;
            image.Rect.SizeDelta = new Vector2(10, 10);
            return image;
        }
        var withSprite = Make("Icon", Sprite(64, 32, 100));
        var plain = Make("Panel", null);
        var hidden = Make("Hidden", Sprite(64, 32, 100));
        // Deactivated before the call, so this image keeps its 10 by 10 although it has a sprite.
        hidden.SceneObject.SetActive(false);
        canvas.AddComponent<ZEL_UI_ImagesSetting>().SetAllImagesToNativeSizes();
        Assert.Equal(new Vector2(64, 32), withSprite.Rect.SizeDelta);
        Assert.Equal(new Vector2(10, 10), plain.Rect.SizeDelta);
        Assert.Equal(new Vector2(10, 10), hidden.Rect.SizeDelta);
    }
}
