using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Widgets;

/// <summary>A runtime with one canvas in a window of a chosen size, for widget tests.</summary>
sealed class WidgetScene
{
    public WidgetScene(float width = 1920, float height = 1080)
    {
        Runtime = new Runtime();
        Runtime.Log.ToConsole = false;
        Host = new HeadlessHost(Runtime);
        Host.Input.SetWindowSize(new Vector2(width, height));
        Canvas = WidgetBuilder.Canvas(Runtime.Scenes.Active, "Canvas");
        Host.Frames(1);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public SceneObject Root => Canvas.SceneObject;

    /// <summary>A button at a place of the canvas (centre anchored, canvas units from the centre).</summary>
    public Button Button(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var b = WidgetBuilder.Button(parent ?? Root, name, name, Palette.Blue);
        b.Rect.Place(new Vector2(0.5f), position, size);
        b.Rect.Pivot = new Vector2(0.5f);
        return b;
    }

    public int Clicks(Button b)
    {
        var count = 0;
        b.Clicked.Add(() => count++);
        return count;
    }
}
