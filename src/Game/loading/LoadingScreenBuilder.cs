using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Builds the screen element "Loading" (category "Menu") with its bar and percentage, bound to its loading screen.</summary>
public static class LoadingScreenBuilder
{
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
        var fill = WidgetBuilder.Panel(track.SceneObject, "Loading Fill", Palette.Yellow, 24);
        fill.Rect.Stretch(6);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        var percentage = WidgetBuilder.Label(screen.SceneObject, "Loading Percentage", LoadingProgressText.Opening, 46, Dim);
        percentage.Rect.Place(new Vector2(0.5f, 0.62f), new Vector2(0, 80), new Vector2(1100, 70));

        var loading = screen.SceneObject.AddComponent<ZEL_LoadingScreen>();
        loading.LoadingImage = fill;
        loading.LoadingScenePersentageText = percentage;
        loading.HideAllOtherScreensWhenLoading = hideWhenLoading;
        if (hideWhenLoading.Length > 0) element.Shown.Add(loading.HideAllOtherScreens);
        element.Shown.Add(loading.LoadGamePlay);
        screen.SceneObject.SetActive(false);
        return loading;
    }

    // The painted bay lines of a car park along the bottom edge, the game's own mark.
    static void Stripes(SceneObject screen)
    {
        var kerb = WidgetBuilder.Panel(screen, "Kerb", new Color(1, 1, 1, 0.05f), 0);
        kerb.Rect.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1920, 200));
        kerb.BlocksPointer = false;
        for (var i = 0; i < 9; i++)
        {
            var line = WidgetBuilder.Panel(kerb.SceneObject, "Bay Line " + (i + 1), new Color(1, 1, 1, 0.22f), 6);
            line.Rect.Place(new Vector2(0, 1), new Vector2(100 + i * 215, -30), new Vector2(18, 140));
            line.BlocksPointer = false;
        }
        var pillarLeft = WidgetBuilder.Panel(kerb.SceneObject, "Pillar Left", Palette.Yellow, 10);
        pillarLeft.Rect.Place(new Vector2(0, 1), new Vector2(100 + 4 * 215 - 30, -30), new Vector2(26, 190));
        var pillarRight = WidgetBuilder.Panel(kerb.SceneObject, "Pillar Right", Palette.Yellow, 10);
        pillarRight.Rect.Place(new Vector2(0, 1), new Vector2(100 + 5 * 215 + 20, -30), new Vector2(26, 190));
    }
}
