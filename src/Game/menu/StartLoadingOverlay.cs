using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The simulated loading of the first entry into the menu: title, bar and percentage over everything.</summary>
static class StartLoadingOverlay
{
    public static void Build(Scene scene, ZEL_MenuManager menu)
    {
        var canvas = WidgetBuilder.Canvas(scene, "Start Loading Canvas", 50).SceneObject;
        var overlay = WidgetBuilder.Layer(canvas, "Start Loading").SceneObject;
        MenuLook.Backdrop(overlay);
        var title = WidgetBuilder.Label(overlay, "Game Title", "PILLAR PARK", 150, Color.White);
        title.Rect.Place(new Vector2(0.5f), new Vector2(0, -120), new Vector2(1400, 180));
        title.OutlineDistance = new Vector2(0, 7);
        title.OutlineColor = new Color(0.02f, 0.05f, 0.2f, 0.45f);

        var track = WidgetBuilder.Panel(overlay, "Bar Track", new Color(0.02f, 0.05f, 0.2f, 0.45f), 30);
        track.Rect.Place(new Vector2(0.5f), new Vector2(0, 120), new Vector2(1000, 60));
        var fill = WidgetBuilder.Child(track.SceneObject, "Bar").Stretch(8).SceneObject.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.CornerRadius = 22;
        fill.Color = Palette.Yellow;
        fill.FillAmount = 0;
        var percent = WidgetBuilder.Label(overlay, "Percentage", "Loading progress: 0%", 44, Color.White);
        percent.Rect.Place(new Vector2(0.5f), new Vector2(0, 210), new Vector2(1000, 60));
        ZEL_UI_Element.Mark(percent, ZEL_UI_Element.UIElement.RibbonText);

        // Back from a level the menu only waits half a second: the title alone covers it, without a bar that would not move.
        if (ZEL_Constants.AppOpened)
        {
            track.SceneObject.SetActive(false);
            percent.SceneObject.SetActive(false);
        }

        else
        {
            // Five quick taps anywhere skip the first start's loading.
            var skip = WidgetBuilder.Layer(overlay, "Skip Loading").SceneObject;
            skip.AddComponent<Image>().Color = Color.Clear;
            var taps = skip.AddComponent<Button>();
            taps.Navigable = false;
            taps.Clicked.Add(skip.AddComponent<ZEL_SkipFakeLoadingButton>().SkipFakeLoading);
        }

        menu.StartFakeLoadingObjects = overlay;
        menu.FakeLoadingImage = fill;
        menu.LoadingScenePersentageText = percent;
    }
}
