using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>What the level grids share: the tile size and sprites, the grid spacing and the round page arrows.</summary>
static class LevelGridLook
{
    public static readonly Vector2 TileSize = new(210, 240);
    public const float Gap = 44;
    public const int Columns = 5;

    public static Sprite Open => MenuArt.Tile(Palette.Blue);
    public static Sprite Current => MenuArt.Tile(Palette.Green);
    public static Sprite Locked => MenuArt.Tile(new Color(0.2f, 0.3f, 0.55f));

    /// <summary>The centre of cell <paramref name="index"/> of a grid of <paramref name="count"/> tiles, rows of five centred.</summary>
    public static Vector2 Cell(int index, int count, float top = 0)
    {
        var rows = (count + Columns - 1) / Columns;
        var column = index % Columns;
        var row = index / Columns;
        var x = (column - (Columns - 1) / 2f) * (TileSize.X + Gap);
        var y = (row - (rows - 1) / 2f) * (TileSize.Y + Gap) + top;
        return new Vector2(x, y);
    }

    /// <summary>A round arrow button at the left or right edge, for paging.</summary>
    public static Button Arrow(SceneObject parent, string name, bool next, float size = 130, float inset = 90)
    {
        var button = WidgetBuilder.IconButton(parent, name, next ? Sprites.ArrowRight : Sprites.ArrowLeft, Palette.Orange, size);
        button.Rect.Place(new Vector2(next ? 1 : 0, 0.5f), new Vector2(next ? -inset : inset, 40), new Vector2(size));
        return button;
    }

    /// <summary>A yellow glow behind the tile at <paramref name="position"/>, the mark of the next level to play; build it before the tile.</summary>
    public static SceneObject Glow(SceneObject parent, Vector2 position)
    {
        var glow = WidgetBuilder.Panel(parent, "Current Mark", Palette.Yellow with { A = 0.85f }, 50);
        glow.Rect.Place(new Vector2(0.5f), position, TileSize + new Vector2(28));
        glow.BlocksPointer = false;
        glow.SceneObject.SetActive(false);
        return glow.SceneObject;
    }
}
