using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The building interface of creative parking: the five tile buttons along the bottom, each showing the tile it lays,
/// and the counter of tiles left.
/// </summary>
static class CreativeCanvas
{
    static readonly Color Pill = new(0.08f, 0.11f, 0.22f, 0.78f);

    public static SceneObject Build(Scene scene, ZEL_CreativParking builder)
    {
        var canvas = WidgetBuilder.Canvas(scene, "CreataveParkingCanvas", 8).SceneObject;
        // A column on the left: the road grows to the right of the view's middle, where the newest tile lies.
        var bar = WidgetBuilder.Panel(canvas, "Tile Bar", Pill, 44);
        bar.Rect.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(250, 990));

        // Top to bottom as the tiles bend on screen: towards the top (down in the world) first.
        builder.DownToForword = TileButton(bar.SceneObject, "DownToForword", RoadTile.Shape.DownToForword, "Straighten", -2, Palette.Teal);
        builder.ForwardToDown = TileButton(bar.SceneObject, "ForwardToDown", RoadTile.Shape.ForwardToDown, "Turn left", -1, Palette.Purple);
        builder.Forward = TileButton(bar.SceneObject, "Forward", RoadTile.Shape.Strait, "Straight", 0, Palette.Blue);
        builder.ForwardToUp = TileButton(bar.SceneObject, "ForwardToUp", RoadTile.Shape.ForwardToUp, "Turn right", 1, Palette.Orange);
        builder.UpToForword = TileButton(bar.SceneObject, "UpToForword", RoadTile.Shape.UpToForward, "Straighten", 2, Palette.Teal);
        Bind(builder.Forward, builder, 0);
        Bind(builder.ForwardToUp, builder, 1);
        Bind(builder.ForwardToDown, builder, 2);
        Bind(builder.UpToForword, builder, 3);
        Bind(builder.DownToForword, builder, 4);
        var straight = builder.Forward.SceneObject.AddComponent<TileButtonIcon>();
        straight.Icon = builder.Forward.SceneObject.Transform.Find("Icon")!.SceneObject.GetComponent<Image>();
        straight.ByHeading =
        [
            RoadTileIcons.Of(RoadTile.Shape.StraitDown), RoadTileIcons.Of(RoadTile.Shape.Strait), RoadTileIcons.Of(RoadTile.Shape.StraitUp),
        ];

        var counter = WidgetBuilder.Panel(canvas, "Tiles Left Pill", Pill, 48);
        counter.Rect.Place(new Vector2(1, 0), new Vector2(-40, 36), new Vector2(420, 110));
        var label = WidgetBuilder.Label(counter.SceneObject, "Tiles Left Label", "Tiles left", 44, Color.White with { A = 0.85f }, TextAlign.Left);
        label.Rect.Stretch(30);
        var count = WidgetBuilder.Label(counter.SceneObject, "Tile Count", "6", 70, Palette.Yellow, TextAlign.Right);
        count.Rect.Stretch(30);
        builder.TileCount = count;

        // The HUD and its pause button wait for the drive, so building has its own way home.
        var home = WidgetBuilder.IconButton(canvas, "Building Home", Sprites.Home, Palette.Blue, 110);
        home.Rect.Place(Vector2.Zero, new Vector2(320, 36), new Vector2(110));
        home.Clicked.Add(() => ZEL_GamePlayCommonFunctions.instance?.HomeScreen());

        var hint = WidgetBuilder.Panel(canvas, "Hint Pill", Pill, 40);
        hint.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(900, 90));
        hint.BlocksPointer = false;
        WidgetBuilder.Label(hint.SceneObject, "Hint", "Lay the road - the last tile is the bay", 40, Color.White);
        return canvas;
    }

    static void Bind(Button button, ZEL_CreativParking builder, int choice) => button.Clicked.Add(() => builder.PressTile(choice));

    static Button TileButton(SceneObject bar, string name, RoadTile.Shape shape, string label, int slot, Color colour)
    {
        var face = WidgetBuilder.Raised(bar, name, colour, 36);
        face.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, slot * 192), new Vector2(220, 180));
        var button = face.SceneObject.AddComponent<Button>();
        var icon = WidgetBuilder.Icon(face.SceneObject, "Icon", RoadTileIcons.Of(shape), 120);
        icon.Rect.AnchoredPosition = new Vector2(0, -20);
        var text = WidgetBuilder.Label(face.SceneObject, "Label", label, 32, Color.White);
        text.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(200, 44));
        text.ShrinkToFit = true;
        text.Wrap = false;
        return button;
    }
}
