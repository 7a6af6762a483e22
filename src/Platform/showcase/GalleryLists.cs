/*
 * Fills the level card with a scrolling row of level buttons and the buttons that open popups, the
 * sprite card with a tile for each sprite, and the canvas root with the popups themselves. Opening
 * and closing go through `ScreenManager`, which finds a popup by its name and the shared category,
 * so the popup buttons hold no reference to what they open. The names given in `BuildLevels` and
 * `BuildPopups` therefore have to agree.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Tweens;

namespace PillarPark.Widgets;

/// <summary>The gallery's level list, sprite sheet and popups.</summary>
internal static class GalleryLists
{
    const int Levels = 20;
    /// <summary>
    /// Levels below this one are open, this one is highlighted and pulses, and those above it (7 to
    /// 20) are locked.
    /// </summary>
    const int Current = 6;
    /// <summary>
    /// Set on each popup and passed to both `Show` and `Hide`; an element whose category differs is
    /// not matched.
    /// </summary>
    const string Category = "Gallery";

    public static void BuildLevels(SceneObject body)
    {
        // The content holds 20 steps of 170 plus a closing margin of 20, 3420 in all. It has to
        // grow with the level count, or the last buttons would lie beyond its end.
        var scroll = WidgetBuilder.ScrollView(body, "Level List", horizontal: true, new Vector2(Levels * 170 + 20, 210));
        // The card's body is inset by 20 on each side, so starting at -20 with a width of 580
        // carries the list across the full width of the card.
        scroll.Rect.Place(Vector2.Zero, new Vector2(-20, 0), new Vector2(580, 210));
        var content = scroll.Content!.SceneObject;
        for (var n = 1; n <= Levels; n++) LevelButton(content, n);

        var label = WidgetBuilder.Label(body, "Screens Heading", "Screen animations", 34, Palette.Grey, TextAlign.Left);
        label.Rect.Place(Vector2.Zero, new Vector2(4, 240), new Vector2(530, 50));
        (string Name, string Label, Color Color)[] popups =
        {
            ("Fade Popup", "Fade", Palette.Blue), ("Pop Popup", "Pop", Palette.Orange), ("Slide Popup", "Slide", Palette.Green),
        };
        for (var i = 0; i < popups.Length; i++)
        {
            // Declared inside the loop so that each click handler keeps its own popup; a handler
            // that read `popups[i]` when clicked would find `i` already past the end.
            var p = popups[i];
            var b = WidgetBuilder.Button(body, p.Label, p.Label, p.Color, 40);
            b.Rect.Place(Vector2.Zero, new Vector2(i * 185, 300), new Vector2(170, 100));
            // A name that matches no popup only writes a line to the log, so a misspelling shows
            // up as a button that does nothing.
            b.Clicked.Add(() => ScreenManager.For(b.Runtime).Show(p.Name, Category));
        }
    }

    static void LevelButton(SceneObject content, int n)
    {
        var locked = n > Current;
        var face = WidgetBuilder.Raised(content, "Level " + n, locked ? Palette.Grey : n == Current ? Palette.Orange : Palette.Blue, 32);
        // Levels count from 1 but positions from 0: level 1 sits at 20, level 2 at 190, each 150
        // wide with a gap of 20.
        face.Rect.Place(new Vector2(0, 0.5f), new Vector2(20 + (n - 1) * 170, -6), new Vector2(150, 150));
        var button = face.SceneObject.AddComponent<Button>();
        button.Interactable = !locked;
        if (locked)
        {
            WidgetBuilder.Icon(face.SceneObject, "Lock", Sprites.Padlock, 92).Rect.AnchoredPosition = new Vector2(0, -6);
            // A locked level ends here, without number, stars or pulse.
            return;
        }
        var number = WidgetBuilder.Label(face.SceneObject, "Number", n.ToString(), 64, Color.White);
        number.Rect.AnchoredPosition = new Vector2(0, -10);
        number.SceneObject.AddComponent(new TextOutline { EffectDistance = new Vector2(0, 3), EffectColor = new Color(0, 0, 0.2f, 0.3f) });
        for (var s = 0; s < 3; s++)
        {
            // Lit stars vary with the level number to show each rating: level 1 gets two, level 2
            // one, level 3 three. The current level has all three lit whatever its number.
            var star = WidgetBuilder.Icon(face.SceneObject, "Star " + s, Sprites.Star, 44, s < 3 - n % 3 || n == Current ? Color.White : new Color(0.1f, 0.1f, 0.3f, 0.35f));
            // The offsets -40, 0 and 40 centre the row on the button's lower edge, and the middle
            // star hangs 8 lower to form an arc.
            star.Rect.Place(new Vector2(0.5f, 1), new Vector2((s - 1) * 40, 10 + (s == 1 ? 8 : 0)), new Vector2(44));
        }
        if (n != Current) return;
        face.Transform.LocalScale = new Vector3(1);
        // Grows the button by 8 percent in half a second and back again, without end.
        face.SceneObject.AddComponent(new AuthoredTween
        {
            Setup = (tweens, owner) => tweens.Scale(owner.Transform, 1.08f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        });
    }

    public static void BuildSprites(SceneObject body)
    {
        var i = 0;
        foreach (var sprite in Sprites.All)
        {
            var tile = WidgetBuilder.Panel(body, sprite.Name + " Tile", Palette.Night, 16);
            // Fifteen tiles to a row: tile 16 goes to column 1 of row 1, at (78, 96). The sprite
            // card's body is 1170 by 200, which fits a full row of 1162 but only two rows, so more
            // than 30 sprites would run out of the card.
            tile.Rect.Place(Vector2.Zero, new Vector2(i % 15 * 78, i / 15 * 96), new Vector2(70, 84));
            WidgetBuilder.Icon(tile.SceneObject, sprite.Name, sprite, 60).Rect.AnchoredPosition = new Vector2(0, -4);
            i++;
        }
    }

    public static void BuildPopups(SceneObject root)
    {
        Popup(root, "Fade Popup", "Fade", ScreenAnimation.Fade, Palette.Blue);
        Popup(root, "Pop Popup", "Pop", ScreenAnimation.Scale, Palette.Orange);
        Popup(root, "Slide Popup", "Slide", ScreenAnimation.SlideFromBottom, Palette.Green);
    }

    /// <summary>
    /// Builds one popup as a full layer with a shade behind the card. Both its OK and Close buttons
    /// hide it by name, and a second press while it is going out has no effect, because the manager
    /// ignores elements already hiding.
    /// </summary>
    static void Popup(SceneObject root, string name, string title, ScreenAnimation animation, Color color)
    {
        var layer = WidgetBuilder.Layer(root, name);
        var element = layer.SceneObject.AddComponent<ScreenElement>();
        element.Category = Category;
        element.Animation = animation;
        element.Duration = 0.3f;
        WidgetBuilder.Fill(layer.SceneObject, "Shade", Palette.Shade);

        var shadow = WidgetBuilder.Shadow(layer.SceneObject, "Card Shadow");
        shadow.Rect.SizeDelta = new Vector2(940, 560);
        shadow.Rect.AnchoredPosition = new Vector2(0, 24);
        var card = WidgetBuilder.Panel(layer.SceneObject, "Card", Palette.Paper, 44);
        card.Rect.SizeDelta = new Vector2(880, 500);
        var ribbon = WidgetBuilder.Raised(card.SceneObject, "Ribbon", color, 36);
        ribbon.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(460, 110));
        ribbon.Rect.Pivot = new Vector2(0.5f, 0);
        var heading = WidgetBuilder.Label(ribbon.SceneObject, "Title", title, 54, Color.White);
        heading.Rect.AnchoredPosition = new Vector2(0, -5);
        var message = WidgetBuilder.Label(card.SceneObject, "Message",
            "This panel came in with the " + title.ToLowerInvariant() + " animation on unscaled time. Its text wraps to the width of the card and stays centred.",
            38, Palette.Ink);
        message.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(760, 200));
        message.Rect.Pivot = new Vector2(0.5f, 0);

        var ok = WidgetBuilder.Button(card.SceneObject, "OK", "OK", Palette.Green);
        ok.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 110));
        ok.Rect.Pivot = new Vector2(0.5f, 1);
        ok.Clicked.Add(() => ScreenManager.For(ok.Runtime).Hide(name, Category));
        var close = WidgetBuilder.IconButton(card.SceneObject, "Close", Sprites.Close, Palette.Red, 88);
        close.Rect.Place(new Vector2(1, 0), new Vector2(20, -20), new Vector2(88));
        close.Rect.Pivot = new Vector2(0.5f, 0.5f);
        close.Clicked.Add(() => ScreenManager.For(close.Runtime).Hide(name, Category));
        // Left inactive so that the popup stays unseen until asked for. The manager also searches
        // inactive objects, and it plays the entrance only for an element that is inactive or
        // going out; one left active would get no entrance animation on its first show.
        layer.SceneObject.SetActive(false);
    }
}
