/*
 * Builds scene objects and HUD widgets in code and wires them to the components that use them. Add
 * is the entry point: it creates the arrow and highlight managers, then calls MapBar and Aids,
 * which each build a panel under the canvas and pass its images and objects to a component on the
 * surrounding layer. SensorBar builds one labelled bar for Aids. Nothing is kept here between
 * calls, so each call to Add creates a further set.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Puts the guidance into a gameplay scene: the guide path's manager, the obstacle highlight and the progress bar on
/// the HUD. The level file brings the path points and the bar's markers; a level without them shows neither.
/// </summary>
static class GuidanceBuilder
{
    /// <summary>
    /// The canvas should already have its "HeadsUp" child, because both panels look it up during
    /// this call and otherwise attach to the canvas itself.
    /// </summary>
    public static void Add(Scene scene, SceneObject canvas)
    {
        var templates = scene.Runtime.Templates;
        var arrows = scene.CreateObject("Arrow Manager").AddComponent<ZEL_ArrowManager>();
        arrows.segmentPrefab = templates.Find("Arrow Segment");
        arrows.arrowPrefab = templates.Find("Arrow Head");
        var highlight = scene.CreateObject("HighLight Manager");
        highlight.AddComponent<HighlightEffect>();
        highlight.AddComponent<ZEL_HighLightManager>();
        MapBar(canvas, templates);
        Aids(scene, canvas);
    }

    // The parking sensors with their bars under the touches pill, and the reverse guide lines.
    static void Aids(Scene scene, SceneObject canvas)
    {
        var heads = canvas.Transform.Find("HeadsUp")?.SceneObject ?? canvas;
        var holder = WidgetBuilder.Layer(heads, "Parking Sensors").SceneObject;
        var panel = WidgetBuilder.Panel(holder, "Sensor Panel", new Color(0.08f, 0.11f, 0.22f, 0.72f), 28);
        panel.Rect.Place(new Vector2(1, 0), new Vector2(-40, 264), new Vector2(300, 112));
        panel.BlocksPointer = false;
        var sensors = holder.AddComponent<ParkingSensors>();
        sensors.Panel = panel.SceneObject;
        sensors.FrontBar = SensorBar(panel.SceneObject, "Front", 14);
        sensors.RearBar = SensorBar(panel.SceneObject, "Rear", 60);
        // The panel starts hidden. The sensors component sits on the holder, not on the panel, so
        // hiding the panel does not switch the component off with it.
        panel.SceneObject.SetActive(false);
        scene.CreateObject("Reverse Guide Lines").AddComponent<ReverseGuideLines>();
    }

    /// <summary>
    /// Rows are 38 units high, so y = 14 covers 14 to 52 and y = 60 covers 60 to 98 of the 112-unit
    /// panel. The track's offset of 9 centres its 20 units on the label: 9 + 20 + 9 = 38.
    /// </summary>
    static Image SensorBar(SceneObject panel, string name, float y)
    {
        var label = WidgetBuilder.Label(panel, name + " Label", name, 28, new Color(1, 1, 1, 0.8f), TextAlign.Left);
        label.Rect.Place(new Vector2(0, 0), new Vector2(20, y), new Vector2(90, 38));
        var track = WidgetBuilder.Panel(panel, name + " Track", new Color(1, 1, 1, 0.15f), 8);
        track.Rect.Place(new Vector2(0, 0), new Vector2(110, y + 9), new Vector2(170, 20));
        track.BlocksPointer = false;
        var bar = WidgetBuilder.Panel(track.SceneObject, name + " Bar", GuidanceArt.SensorFar, 8);
        bar.Rect.Stretch();
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0;
        bar.BlocksPointer = false;
        return bar;
    }

    static void MapBar(SceneObject canvas, TemplateLibrary templates)
    {
        var heads = canvas.Transform.Find("HeadsUp")?.SceneObject ?? canvas;
        var holder = WidgetBuilder.Layer(heads, "Map Bar").SceneObject;
        var panel = WidgetBuilder.Panel(holder, "Map Bar Panel", new Color(0.08f, 0.11f, 0.22f, 0.72f), 30);
        panel.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 270), new Vector2(760, 84));
        panel.BlocksPointer = false;
        var track = WidgetBuilder.Panel(panel.SceneObject, "Map Bar Track", new Color(1, 1, 1, 0.18f), 9);
        track.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 18));
        track.BlocksPointer = false;
        // The fill has the track's exact size, so a fill amount of 1 covers it fully; it starts at
        // 0, empty. Alpha is forced to 1 to make the arrow colour opaque here.
        var fill = WidgetBuilder.Panel(track.SceneObject, "Map Bar Fill", GuidanceArt.Arrow with { A = 1 }, 9);
        fill.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 18));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.BlocksPointer = false;
        var bar = holder.AddComponent<MapHeadsUpUI>();
        bar.BarFillAmmountImage = fill;
        bar.LargeIcon = templates.Find("Map Icon Large");
        bar.MediumIcon = templates.Find("Map Icon Medium");
        bar.SmallIcon = templates.Find("Map Icon Small");
        bar.Panel = panel.SceneObject;
    }
}
