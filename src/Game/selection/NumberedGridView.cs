/*
 * Builds the fifteen-tile page and its arrows, leaving the tiles without numbers. The
 * ZEL_GiveNumberingToLevel on the page collects the tiles from its children and numbers them when
 * SetAllChildLevelButtons runs, which needs MaximumNumbersOfLevels set first. Arrows and page keys
 * both go through its Nextpage.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The numbered grid on "LevelSelection": fifteen tiles a page, paged on with wrap-around.</summary>
static class NumberedGridView
{
    public const int PageSize = 15;

    /// <summary>The grid, and in <paramref name="arrows"/> its page arrows, for the layout to hide when one page holds every level.</summary>
    public static ZEL_GiveNumberingToLevel Build(SceneObject screen, out SceneObject[] arrows)
    {
        var holder = WidgetBuilder.Layer(screen, "Numbered Levels").SceneObject;
        // The grid sits one level below the holder because the screen shows and hides this picker
        // through the grid's parent, arrows included.
        var page = WidgetBuilder.Layer(holder, "Page").SceneObject;
        var grid = page.AddComponent<ZEL_GiveNumberingToLevel>();
        var size = LevelGridLook.TileSize * 0.7f;
        for (var c = 0; c < PageSize; c++)
        {
            var face = LevelTile.Build(holder.Runtime, page, "Level Button " + (c + 1), size, out var number, out var padlock,
                out var stars);
            // Positions shrink by 0.75 but tiles by 0.7, so columns are 190.5 apart for tiles 147
            // wide, a gap of 43.5.
            var at = LevelGridLook.Cell(c, PageSize) * 0.75f + new Vector2(0, 10);
            face.Rect.Place(new Vector2(0.5f), at, size);
            face.Sprite = LevelGridLook.Open;
            var button = face.SceneObject.AddComponent<ZEL_NewLevelUiSystem>();
            button.levelNumnerUIText = number;
            button.LockImage = padlock.SceneObject;
            button.Stars = stars;
            face.SceneObject.GetComponent<Button>()!.Clicked.Add(button.SelectLevel);
        }
        var previous = LevelGridLook.Arrow(holder, "Previous Page", next: false);
        previous.Clicked.Add(() => grid.Nextpage(-1));
        var next = LevelGridLook.Arrow(holder, "Next Page", next: true);
        next.Clicked.Add(() => grid.Nextpage(1));
        arrows = [previous.SceneObject, next.SceneObject];
        // The keys still work while the arrows are hidden; with one page of levels, Nextpage wraps
        // back to that page.
        holder.AddComponent<PageKeys>().Turn = grid.Nextpage;
        return grid;
    }
}
