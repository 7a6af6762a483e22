/*
 * Builds the panel of the cleared screen where the player names, saves or copies the road just
 * driven. Build lays out the widgets, adds a RoadKeeper to the panel and hands it the ones it
 * later changes. Nothing is read from the road here: the name and the code are filled in by
 * RoadKeeper.Prepare when the cleared screen is shown.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Adds the "Keep this road" panel beside the card of the creative scene's cleared screen.</summary>
static class SaveRoadPanel
{
    static readonly Color Card = new(0.97f, 0.98f, 1f);
    static readonly Color Ink = new(0.13f, 0.16f, 0.27f);

    public static void Build(SceneObject canvas)
    {
        var cleared = canvas.Transform.Find("LevelCleared")?.SceneObject;
        // A canvas without a cleared screen simply gets no panel.
        if (cleared == null) return;
        var panel = WidgetBuilder.Panel(cleared, "Keep Road", Card, 40);
        panel.Rect.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(420, 640));
        var o = panel.SceneObject;
        var title = WidgetBuilder.Label(o, "Keep Road Title", "Keep this road", 46, Ink);
        title.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(380, 60));
        var hint = WidgetBuilder.Label(o, "Keep Road Hint", "Type a name", 30, Ink with { A = 0.65f });
        hint.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(380, 40));

        var box = WidgetBuilder.Panel(o, "Road Name Box", new Color(0.88f, 0.9f, 0.96f), 24);
        box.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(370, 90));
        var typed = WidgetBuilder.Label(box.SceneObject, "Road Name", "", 40, Ink, TextAlign.Left);
        typed.Rect.Stretch(20);
        // RoadNameField adds a bar after the typed name, and both have to stay on one line in the
        // box, so long text shrinks instead of wrapping.
        typed.ShrinkToFit = true;
        typed.Wrap = false;
        var keeper = o.AddComponent<RoadKeeper>();
        keeper.NameField = box.SceneObject.AddComponent<RoadNameField>();
        keeper.NameField.Display = typed;

        var save = WidgetBuilder.Button(o, "Save Road", "Save road", Palette.Green, 42);
        save.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 270), new Vector2(370, 110));
        save.Clicked.Add(keeper.Save);
        keeper.SaveButton = save;
        // RoadKeeper switches this text between "Save road" and "Saved"; the lookup goes by the
        // child's name and throws here if there is no such child.
        keeper.SaveLabel = save.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>();

        var code = WidgetBuilder.Label(o, "Road Code", "", 34, Ink);
        code.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(380, 50));
        code.ShrinkToFit = true;
        code.Wrap = false;
        keeper.CodeText = code;
        var copy = WidgetBuilder.Button(o, "Copy Road Code", "Copy code", Palette.Blue, 42);
        copy.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 490), new Vector2(370, 110));
        copy.Clicked.Add(keeper.CopyCode);

        // Until Prepare has stored a road, Save and CopyCode return at once, so without this
        // binding both buttons would do nothing.
        cleared.GetComponent<ScreenElement>()!.Shown.Add(keeper.Prepare);
    }
}
