using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// "Replay": a bar along the bottom with play and pause, speed, camera, a scrub bar and close, over the level; and the
/// "Watch Replay" control on the cleared screen that opens it.
/// </summary>
static class ReplayScreen
{
    static readonly Color Bar = new(0.05f, 0.07f, 0.16f, 0.82f);

    /// <summary>
    /// Puts the recorder, the ghost and the replay into a gameplay scene whose end screens are built under
    /// <paramref name="canvas"/>. Only a course that is the same on every try keeps a best run and shows a ghost.
    /// </summary>
    public static void Add(Scene scene, SceneObject canvas, string folder, bool sameCourseEveryTry)
    {
        var replay = scene.CreateObject("Replay");
        var recorder = replay.AddComponent<RunRecorder>();
        recorder.Folder = folder;
        recorder.KeepsBestRun = sameCourseEveryTry;
        if (sameCourseEveryTry) replay.AddComponent<GhostCar>();
        var viewer = Build(canvas);
        if (sameCourseEveryTry) replay.AddComponent<BestRunWatch>().Viewer = viewer;
        var cleared = canvas.Transform.Find("LevelCleared");
        if (cleared != null) AddWatchButton(cleared.SceneObject, viewer);
    }

    public static ReplayViewer Build(SceneObject canvas)
    {
        var screen = WidgetBuilder.Layer(canvas, "Replay").SceneObject;
        var element = screen.AddComponent<ScreenElement>();
        element.Category = "GamePlay";
        element.Animation = ScreenAnimation.Fade;
        element.Duration = 0.25f;

        var title = WidgetBuilder.Panel(screen, "Replay Title", Bar, 36);
        // Top left: banners take the top middle.
        title.Rect.Place(new Vector2(0, 0), new Vector2(250, 70), new Vector2(380, 90));
        title.BlocksPointer = false;
        WidgetBuilder.Label(title.SceneObject, "Label", "Replay", 56, Color.White);

        var bar = WidgetBuilder.Panel(screen, "Replay Bar", Bar, 40);
        // Above the bottom banner of play.
        bar.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -135), new Vector2(1700, 150));
        bar.Rect.Pivot = new Vector2(0.5f, 1);
        var viewer = screen.AddComponent<ReplayViewer>();
        var play = Control(bar.SceneObject, "Play", -720, 200, Palette.Green, viewer.TogglePlay);
        var speed = Control(bar.SceneObject, "Speed", -490, 220, Palette.Blue, viewer.ToggleSpeed);
        var view = Control(bar.SceneObject, "View", -250, 220, Palette.Purple, viewer.ToggleView);
        Control(bar.SceneObject, "Close", 720, 200, Palette.Orange, viewer.Close);

        var scrub = WidgetBuilder.ScrollBar(bar.SceneObject, "Scrub", handleSize: 0.04f);
        scrub.Rect.Place(new Vector2(0.5f), new Vector2(210, -20), new Vector2(640, 44));
        var time = WidgetBuilder.Label(bar.SceneObject, "Time", "0:00.0 / 0:00.0", 36, Color.White);
        time.Rect.Place(new Vector2(0.5f), new Vector2(210, 40), new Vector2(640, 50));
        viewer.Scrub = scrub;
        viewer.TimeText = time;
        viewer.PlayText = play;
        viewer.SpeedText = speed;
        viewer.ViewText = view;
        screen.SetActive(false);
        return viewer;
    }

    /// <summary>Adds "Watch Replay" under the cleared screen's card.</summary>
    public static void AddWatchButton(SceneObject cleared, ReplayViewer viewer)
    {
        var watch = WidgetBuilder.Button(cleared, "Watch Replay", "Watch replay", Palette.Blue, 42);
        watch.Rect.Place(new Vector2(0.5f), new Vector2(0, 445), new Vector2(420, 100));
        watch.Clicked.Add(viewer.WatchLast);
    }

    static Text Control(SceneObject bar, string name, float x, float width, Color colour, Action press)
    {
        var button = WidgetBuilder.Button(bar, name, name, colour, 40);
        button.Rect.Place(new Vector2(0.5f), new Vector2(x, 0), new Vector2(width, 100));
        button.Clicked.Add(press);
        return button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
    }
}
