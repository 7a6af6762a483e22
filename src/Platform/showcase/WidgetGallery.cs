using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;

namespace PillarPark.Widgets;

/// <summary>
/// A scene that shows every widget, sprite and screen animation of the interface on one screen, to judge the look on
/// a screenshot and to try the controls by hand.
/// </summary>
public static class WidgetGallery
{
    /// <summary>Builds the gallery into <paramref name="scene"/>; register it as a scene builder.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        ScreenManager.For(scene.Runtime);
        var canvas = WidgetBuilder.Canvas(scene, "Gallery");
        // Fit the width, so every panel stays on screen in narrower windows too.
        canvas.MatchWidthOrHeight = 0;
        var root = canvas.SceneObject;
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = Color.FromHex("#24306b");
        yield return 0.1f;

        GalleryHud.Build(root);
        yield return 0.3f;
        GalleryValues.BuildButtons(Card(root, "Buttons", new Vector2(40, 150), new Vector2(580, 560)));
        GalleryValues.BuildValues(Card(root, "Values", new Vector2(670, 150), new Vector2(580, 560)));
        yield return 0.5f;
        GalleryLists.BuildLevels(Card(root, "Levels", new Vector2(1300, 150), new Vector2(580, 560)));
        GalleryLists.BuildSprites(Card(root, "Sprites", new Vector2(40, 740), new Vector2(1210, 310)));
        GalleryValues.BuildDriving(Card(root, "Driving", new Vector2(1300, 740), new Vector2(580, 310)));
        yield return 0.8f;
        GalleryLists.BuildPopups(root);
        yield return 1f;
    }

    /// <summary>A white card with a soft shadow and a heading; returns the card's body below the heading.</summary>
    internal static SceneObject Card(SceneObject parent, string title, Vector2 at, Vector2 size)
    {
        var shadow = WidgetBuilder.Shadow(parent, title + " Shadow");
        shadow.Rect.Place(Vector2.Zero, at + new Vector2(-18, -6), size + new Vector2(36, 48));
        var card = WidgetBuilder.Panel(parent, title, Palette.Paper, 36);
        card.Rect.Place(Vector2.Zero, at, size);
        var heading = WidgetBuilder.Label(card.SceneObject, "Heading", title, 40, Palette.Ink, TextAlign.Left);
        heading.Rect.Place(Vector2.Zero, new Vector2(36, 22), new Vector2(size.X - 72, 56));
        var body = WidgetBuilder.Child(card.SceneObject, "Body");
        body.Stretch();
        body.SizeDelta = new Vector2(-40, -110);
        body.AnchoredPosition = new Vector2(0, 40);
        return body.SceneObject;
    }
}
