/*
 * Builds ten tiles in two rows of five, each with a glow behind it, and registers their buttons
 * with a ZEL_LevelSelectionThree. That component sits on the holder, so switching its object off
 * hides tiles and arrows together. Tiles get their sprites here but no level numbers; the screen
 * calls SetAllChildLevelButtons when it opens.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The paged grid on "LevelSelection": ten tiles a page, arrows to the next and the previous page.</summary>
static class PagedGridView
{
    public const int PageSize = 10;

    public static ZEL_LevelSelectionThree Build(SceneObject screen)
    {
        var holder = WidgetBuilder.Layer(screen, "Paged Levels").SceneObject;
        var grid = holder.AddComponent<ZEL_LevelSelectionThree>();
        var area = WidgetBuilder.Layer(holder, "Page").SceneObject;
        for (var p = 0; p < PageSize; p++)
        {
            // The 40 shifts both rows down: they lie at y -102 and 182, with columns from x -508
            // to 508. Tile 7 is column 2 of row 1, at (0, 182).
            var at = LevelGridLook.Cell(p, PageSize, 40);
            // The glow is a sibling of the tile and 28 larger, so a rim of 14 shows around it and
            // still fits the 44 gap.
            var glow = LevelGridLook.Glow(area, at);
            var face = LevelTile.Build(holder.Runtime, area, "Level Button " + (p + 1), LevelGridLook.TileSize, out var number,
                out var padlock, out var stars);
            face.Rect.Place(new Vector2(0.5f), at, LevelGridLook.TileSize);
            var button = face.SceneObject.AddComponent<ZEL_LevelSelectionThreeButton>();
            button.LevelNumberText = number;
            button.BackGroundImage = face;
            button.LockImage = padlock;
            button.ActiveLevelOverlay = glow;
            button.Stars = stars;
            button.LockedSprite = LevelGridLook.Locked;
            button.UnlockedSprite = LevelGridLook.Open;
            button.ActiveLevelSprite = LevelGridLook.Current;
            face.SceneObject.GetComponent<Button>()!.Clicked.Add(button.SelectLevel);
            grid.zEL_LevelSelectionThreeButtons.Add(button);
        }
        var previous = LevelGridLook.Arrow(holder, "Previous Page", next: false);
        previous.Clicked.Add(grid.PreviousPage);
        var next = LevelGridLook.Arrow(holder, "Next Page", next: true);
        next.Clicked.Add(grid.NextPage);
        grid.PriviousButton = previous.SceneObject;
        grid.NextButton = next.SceneObject;
        // The keys send +1 or -1, while the grid has a separate method for each direction, so the
        // sign picks one.
        holder.AddComponent<PageKeys>().Turn = step => { if (step > 0) grid.NextPage(); else grid.PreviousPage(); };
        return grid;
    }
}
