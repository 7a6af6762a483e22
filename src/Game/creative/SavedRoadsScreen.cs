/*
 * Builds the saved-roads part of the creative level screen: a button that opens a shaded card with
 * a scrolling list, and the buttons to paste a code or close. Build runs once and wires the
 * widgets to a SavedRoadsList, which holds the behaviour. That component calls back into Row for
 * each saved road whenever it refreshes, so the rows are made anew each time while the rest of the
 * card stays.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Builds the "My roads" button of the creative level screen and the list of saved roads it opens.</summary>
static class SavedRoadsScreen
{
    static readonly Color Card = new(0.97f, 0.98f, 1f);
    static readonly Color Ink = new(0.13f, 0.16f, 0.27f);
    const float RowHeight = 120;

    public static void Build(SceneObject levelScreen)
    {
        var holder = WidgetBuilder.Layer(levelScreen, "Saved Roads").SceneObject;
        // The list sits on the holder rather than on the panel, so hiding the panel leaves the
        // component and its open button active.
        var list = holder.AddComponent<SavedRoadsList>();

        var open = WidgetBuilder.Button(holder, "My Roads", "My roads", Palette.Teal, 42);
        open.Rect.Place(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(380, 110));
        open.Clicked.Add(list.Open);
        list.OpenButton = open.SceneObject;
        // The list rewrites this text with the number of roads, for example "My roads (3)".
        list.OpenLabel = open.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>();

        var shade = WidgetBuilder.Panel(holder, "Saved Roads Panel", Palette.Shade, 0);
        shade.Rect.Stretch();
        // The shade is what the list shows and hides, and the card goes with it as its child.
        list.Panel = shade.SceneObject;
        var card = WidgetBuilder.Panel(shade.SceneObject, "Card", Card, 48);
        card.Rect.Place(new Vector2(0.5f), new Vector2(0, -30), new Vector2(1300, 820));
        var title = WidgetBuilder.Label(card.SceneObject, "Saved Roads Title", "My roads", 64, Ink);
        title.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(800, 80));

        var scroll = WidgetBuilder.ScrollView(card.SceneObject, "Road List", horizontal: false, new Vector2(1200, 0));
        scroll.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(1220, 560));
        var rows = scroll.Content!.SceneObject.AddComponent<RowLayout>();
        rows.Vertical = true;
        rows.Spacing = 16;
        rows.Padding = 10;
        // Refresh destroys every child of this object before adding rows, so only rows belong in
        // it; the "no roads" text is therefore a child of the card.
        list.Content = scroll.Content.SceneObject;
        var empty = WidgetBuilder.Label(card.SceneObject, "No Roads", "No roads yet: pass a level and keep its road, or paste a code",
            36, Ink with { A = 0.6f });
        empty.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 360), new Vector2(1100, 60));
        list.Empty = empty.SceneObject;

        var paste = WidgetBuilder.Button(card.SceneObject, "Paste Road Code", "Paste a code", Palette.Purple, 42);
        paste.Rect.Place(new Vector2(0.5f, 1), new Vector2(-220, -40), new Vector2(400, 110));
        paste.Clicked.Add(list.Paste);
        var close = WidgetBuilder.Button(card.SceneObject, "Close Roads", "Close", Palette.Grey, 42);
        close.Rect.Place(new Vector2(0.5f, 1), new Vector2(220, -40), new Vector2(400, 110));
        close.Clicked.Add(list.Close);
        // Refresh stops after updating the count while Row is null, so without this the list would
        // stay empty.
        list.Row = (content, road, drivable) => Row(content, road, drivable, list);
        shade.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The caller works out drivable: the level must be unlocked and must take exactly this many
    /// tiles. A five-tile road for a six-tile level therefore also reads "Locked", yet can still be
    /// copied or deleted.
    /// </summary>
    static SceneObject Row(SceneObject content, SavedRoad road, bool drivable, SavedRoadsList list)
    {
        var row = WidgetBuilder.Panel(content, "Road " + road.Name, new Color(0.9f, 0.92f, 0.97f), 28);
        // The width of 1180 plus the layout's padding of 10 on either side makes the 1200 given to
        // the scroll view.
        row.Rect.SizeDelta = new Vector2(1180, RowHeight);
        var name = WidgetBuilder.Label(row.SceneObject, "Road Name", road.Name, 44, Ink, TextAlign.Left);
        name.Rect.Place(new Vector2(0, 0), new Vector2(30, 14), new Vector2(520, 56));
        name.ShrinkToFit = true;
        name.Wrap = false;
        var about = WidgetBuilder.Label(row.SceneObject, "Road About", $"Level {road.Level} - {road.Tiles.Length} tiles - {road.Code}", 28,
            Ink with { A = 0.65f }, TextAlign.Left);
        about.Rect.Place(new Vector2(0, 0), new Vector2(30, 70), new Vector2(540, 40));
        about.ShrinkToFit = true;
        about.Wrap = false;
        var drive = Action(row.SceneObject, "Drive Road", drivable ? "Drive" : "Locked", Palette.Green, -400);
        drive.Interactable = drivable;
        drive.Clicked.Add(() => list.Drive(road));
        Action(row.SceneObject, "Copy Road", "Copy", Palette.Blue, -210).Clicked.Add(() => list.Copy(road));
        // Delete needs this very road: records compare their tile arrays by reference, so an equal
        // road decoded afresh would not be found. The refresh that follows destroys this row,
        // along with the button just clicked.
        Action(row.SceneObject, "Delete Road", "Delete", Palette.Red, -20).Clicked.Add(() => list.Delete(road));
        return row.SceneObject;
    }

    /// <summary>
    /// Callers space x by 190 for buttons 180 wide (-400, -210, -20), which leaves a gap of 10
    /// between neighbours.
    /// </summary>
    static Button Action(SceneObject row, string name, string label, Color colour, float x)
    {
        var button = WidgetBuilder.Button(row, name, label, colour, 36);
        button.Rect.Place(new Vector2(1, 0.5f), new Vector2(x, 0), new Vector2(180, 90));
        return button;
    }
}
