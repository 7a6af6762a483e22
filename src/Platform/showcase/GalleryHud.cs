/*
 * Lays out the bar from both ends: counters at fixed distances from the left edge, round buttons
 * at negative offsets from the right edge, so the two groups keep to their sides when the width
 * changes. The counter values are fixed text, and of the buttons only the sound one gets a click
 * handler here.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>The gallery's top bar: counters with their icons and round buttons, as a level's heads-up display has them.</summary>
internal static class GalleryHud
{
    public static void Build(SceneObject root)
    {
        Counter(root, "Coins", Sprites.Coin, "12 450", 40);
        Counter(root, "Lives", Sprites.Heart, "5", 360);
        Counter(root, "Bullets", Sprites.Bullet, "15", 680);

        var pause = WidgetBuilder.IconButton(root, "Pause", Sprites.Pause, Palette.Orange, 104);
        // The three buttons step left by 128, their width of 104 plus a gap of 24: -40, -168,
        // -296.
        pause.Rect.Place(new Vector2(1, 0), new Vector2(-40, 26), new Vector2(104));
        var sound = WidgetBuilder.IconButton(root, "Sound", Sprites.SoundOn, Palette.Blue, 104);
        sound.Rect.Place(new Vector2(1, 0), new Vector2(-168, 26), new Vector2(104));
        // Relies on the button having a child named "Icon" with an image; under another name the
        // lookup would fail while the gallery is built.
        var icon = sound.SceneObject.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!;
        // The sprite shown is itself the on or off state, so there is no flag to keep in step with
        // it.
        sound.Clicked.Add(() => icon.Sprite = icon.Sprite == Sprites.SoundOn ? Sprites.SoundOff : Sprites.SoundOn);
        var settings = WidgetBuilder.IconButton(root, "Settings", Sprites.Settings, Palette.Teal, 104);
        settings.Rect.Place(new Vector2(1, 0), new Vector2(-296, 26), new Vector2(104));
    }

    static void Counter(SceneObject root, string name, Sprite icon, string value, float x)
    {
        var pill = WidgetBuilder.Child(root, name);
        pill.Place(Vector2.Zero, new Vector2(x + 40, 38), new Vector2(260, 80));
        var back = pill.SceneObject.AddComponent<Image>();
        back.Sprite = Sprites.Pill;
        back.Type = ImageType.Sliced;
        back.SliceScale = 40f / 64;
        back.Color = new Color(0.04f, 0.07f, 0.2f, 0.55f);
        var badge = WidgetBuilder.Icon(pill.SceneObject, "Icon", icon, 104);
        badge.Rect.Place(new Vector2(0, 0.5f), new Vector2(-44, 0), new Vector2(104));
        var text = WidgetBuilder.Label(pill.SceneObject, "Value", value, 46, Color.White, TextAlign.Left);
        text.Rect.Stretch();
        // Takes 96 off the pill's width of 260, leaving 164 for the value, which the next line
        // moves right to make room for the badge.
        text.Rect.SizeDelta = new Vector2(-96, 0);
        text.Rect.AnchoredPosition = new Vector2(24, -2);
    }
}
