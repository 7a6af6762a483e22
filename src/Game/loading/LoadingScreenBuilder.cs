using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Builds the screen element "Loading" (category "Menu") with its bar and percentage, bound to its loading screen.</summary>
public static class LoadingScreenBuilder
{
    /// <summary>Seconds of the simulated wait before a scene load: a real load takes under half a second.</summary>
    public const float FakeDelay = 1;

    /// <summary>Above every other canvas of a scene, so the loading screen covers whatever was up.</summary>
    public const int SortOrder = 100;

    static readonly Color Track = new(1, 1, 1, 0.14f);
    static readonly Color Dim = new(1, 1, 1, 0.72f);

    /// <summary>
    /// Adds "Loading" on a canvas of its own, hidden. Showing it hides <paramref name="hideWhenLoading"/> (category
    /// "GamePlay") and loads the scene of <see cref="ZEL_Constants.ModeSceneIndex"/>.
    /// </summary>
    public static ZEL_LoadingScreen Add(Scene scene, params string[] hideWhenLoading)
    {
        var canvas = WidgetBuilder.Canvas(scene, "Loading Canvas", SortOrder);
        var screen = WidgetBuilder.Panel(canvas.SceneObject, "Loading", Palette.Night, 0);
        screen.Rect.Stretch();
        var element = screen.SceneObject.AddComponent<ScreenElement>();
        element.Category = "Menu";
        element.Duration = 0.2f;

        Stripes(screen.SceneObject);
        var title = WidgetBuilder.Label(screen.SceneObject, "Title", "Pillar Park", 150, Color.White);
        title.Rect.Place(new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(1400, 190));
        title.OutlineDistance = new Vector2(3, 4);
        title.OutlineColor = new Color(0, 0, 0, 0.35f);

        var track = WidgetBuilder.Panel(screen.SceneObject, "Loading Bar", Track, 30);
        track.Rect.Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1100, 60));
        // A plain rounded fill: a sliced sprite cut by the fill amount would squeeze its rounded end.
        var fillRect = WidgetBuilder.Child(track.SceneObject, "Loading Fill").Stretch(6);
        var fill = fillRect.SceneObject.AddComponent<Image>();
        fill.Color = Palette.Yellow;
        fill.CornerRadius = 24;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        var percentage = WidgetBuilder.Label(screen.SceneObject, "Loading Percentage", LoadingProgressText.Opening, 46, Dim);
        percentage.Rect.Place(new Vector2(0.5f, 0.62f), new Vector2(0, 80), new Vector2(1100, 70));

        var loading = screen.SceneObject.AddComponent<ZEL_LoadingScreen>();
        loading.LoadingImage = fill;
        loading.FakeDelay = FakeDelay;
        loading.LoadingScenePersentageText = percentage;
        loading.HideAllOtherScreensWhenLoading = hideWhenLoading;
        if (hideWhenLoading.Length > 0) element.Shown.Add(loading.HideAllOtherScreens);
        element.Shown.Add(loading.LoadGamePlay);
        screen.SceneObject.SetActive(false);
        return loading;
    }

    // The painted bay lines of a car park along the bottom edge, the two pillars of the finish in the middle bay.
    static void Stripes(SceneObject screen)
    {
        var kerb = WidgetBuilder.Child(screen, "Kerb");
        kerb.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1920, 200));
        kerb.SceneObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.05f);
        for (var k = 0; k < 10; k++)
            Mark(kerb.SceneObject, "Bay Line " + (k + 1), 960 + (k - 4.5f) * 215, new Vector2(16, 140), new Color(1, 1, 1, 0.22f));
        Mark(kerb.SceneObject, "Pillar Left", 960 - 62, new Vector2(28, 190), Palette.Yellow);
        Mark(kerb.SceneObject, "Pillar Right", 960 + 62, new Vector2(28, 190), Palette.Yellow);
    }

    static void Mark(SceneObject kerb, string name, float x, Vector2 size, Color color)
    {
        var rect = WidgetBuilder.Child(kerb, name);
        rect.Place(new Vector2(0, 1), new Vector2(x, -30), size);
        rect.Pivot = new Vector2(0.5f, 1);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 7;
        image.BlocksPointer = false;
    }
}
