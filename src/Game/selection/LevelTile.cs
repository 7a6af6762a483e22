using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The face every level button shares: a raised tile, the number, a padlock and a row of earned stars.</summary>
static class LevelTile
{
    /// <summary>A tile of <paramref name="size"/> under <paramref name="parent"/> (or loose when null), with a button.</summary>
    public static Image Build(Runtime runtime, SceneObject? parent, string name, Vector2 size, out Text number, out Image padlock,
        out LevelStarRow stars)
    {
        var root = new SceneObject(runtime, name);
        var rect = root.AddComponent<WidgetRect>();
        rect.SizeDelta = size;
        if (parent != null) root.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var face = root.AddComponent<Image>();
        face.Type = ImageType.Sliced;
        face.SliceScale = 0.7f;
        root.AddComponent<Button>();
        number = WidgetBuilder.Label(root, "Number", "", size.Y * 0.46f, Color.White);
        number.Rect.AnchoredPosition = new Vector2(0, -size.Y * 0.1f);
        ZEL_UI_Element.Mark(number, ZEL_UI_Element.UIElement.LS_ButtonText);
        padlock = WidgetBuilder.Icon(root, "Padlock", Sprites.Padlock, size.Y * 0.5f);
        padlock.Rect.AnchoredPosition = new Vector2(0, -size.Y * 0.04f);
        stars = Stars(root, size);
        stars.Level = root.GetComponent<Button>();
        Best(root, size, stars);
        return face;
    }

    // The best run's time along the top edge, and a small play control in the corner to watch it.
    static void Best(SceneObject tile, Vector2 size, LevelStarRow row)
    {
        // The time takes the left of the top edge and the control its right corner, so neither covers the other.
        var width = size.X * 0.56f;
        var time = WidgetBuilder.Label(tile, "Best Time", "", size.Y * 0.13f, Color.White, TextAlign.Left);
        time.Rect.Place(Vector2.Zero, new Vector2(size.X * 0.07f, size.Y * 0.04f), new Vector2(width, size.Y * 0.16f));
        time.ShrinkToFit = true;
        time.Wrap = false;
        ZEL_UI_Element.Mark(time, ZEL_UI_Element.UIElement.LS_ButtonText);
        time.SceneObject.SetActive(false);
        var button = size.Y * 0.24f;
        var watch = WidgetBuilder.IconButton(tile, "Watch Best", Sprites.Play, Palette.Blue, button);
        watch.Rect.Place(new Vector2(1, 0), new Vector2(-button * 0.2f, button * 0.2f), new Vector2(button));
        watch.SceneObject.SetActive(false);
        row.BestTime = time;
        row.WatchBest = watch;
    }

    // Three small gold stars along the tile's lower edge, each shown once earned.
    static LevelStarRow Stars(SceneObject tile, Vector2 size)
    {
        var row = WidgetBuilder.Child(tile, "Stars");
        row.Place(new Vector2(0.5f, 1), new Vector2(0, -size.Y * 0.07f), new Vector2(size.X, size.Y * 0.2f));
        var stars = row.SceneObject.AddComponent<LevelStarRow>();
        var step = size.X * 0.26f;
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * step, i == 1 ? -6 : 0);
            // An empty slot under each star, so a level's missing stars show as well as its earned ones.
            WidgetBuilder.Icon(row.SceneObject, "Star Slot " + (i + 1), Sprites.Star, size.X * 0.2f, new Color(0.05f, 0.1f, 0.3f, 0.35f))
                .Rect.AnchoredPosition = at;
            var star = WidgetBuilder.Icon(row.SceneObject, "Star " + (i + 1), Sprites.Star, size.X * 0.24f, LevelColours.Gold);
            star.Rect.AnchoredPosition = at;
            star.SceneObject.SetActive(false);
            stars.Stars[i] = star.SceneObject;
        }
        return stars;
    }
}
