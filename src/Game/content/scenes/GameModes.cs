using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The game's modes as the menu offers them, in the order of the modes screen. A mode joins the menu once its
/// gameplay scene is registered and its level folder holds levels; its level count is the files', so a new level
/// needs no second edit.
/// </summary>
static class GameModes
{
    /// <summary>One mode: its scene, its card's look, and what unlocks it (levels unlocked in another mode).</summary>
    public sealed record Mode(int BuildIndex, string Name, Color Colour, Func<Sprite> Icon, string Hint,
        int? Prerequisite = null, int Needs = 0);

    public static readonly Mode[] All =
    [
        new(Game.BuildIndex.Parking, "Parking", Palette.Blue, () => Sprites.ArrowRight, "Drive in forwards"),
        new(Game.BuildIndex.ReverseParking, "Reverse Parking", Palette.Orange, () => Sprites.ArrowLeft, "Back into the bay",
            Game.BuildIndex.Parking, 5),
        new(Game.BuildIndex.CarChase, "Car Chase", Palette.Red, () => Sprites.Bullet, "Ram them till they burn",
            Game.BuildIndex.Parking, 8),
        new(Game.BuildIndex.OpenWorld, "Open World", Palette.Green, () => Sprites.ArrowUp, "Find the bay in town",
            Game.BuildIndex.Parking, 8),
        new(Game.BuildIndex.CreativeParking, "Creative Parking", Palette.Teal, () => RoadTileIcons.Of(RoadTile.Shape.ForwardToUp),
            "Lay the road, then drive it", Game.BuildIndex.Parking, 8),
    ];

    /// <summary>The modes whose scene and levels exist in this runtime.</summary>
    public static IEnumerable<Mode> Playable(Runtime runtime) =>
        All.Where(m => runtime.Scenes.Has(m.BuildIndex) && LevelCount(runtime, m.BuildIndex) > 0);

    public static int LevelCount(Runtime runtime, int buildIndex) =>
        Game.BuildIndex.Folder(buildIndex) is { } folder ? runtime.Resources.CountNumbered(folder, "Level") : 0;

    /// <summary>The menu manager's mode table, indexed by mode number (the build index); unused numbers stay empty.</summary>
    public static ModeData[] Table(Runtime runtime)
    {
        var table = new ModeData[All.Max(m => m.BuildIndex) + 1];
        for (var i = 0; i < table.Length; i++) table[i] = new ModeData();
        foreach (var m in All)
            table[m.BuildIndex] = new ModeData
            {
                ModeName = m.Name, NumberOfLevelsInMode = LevelCount(runtime, m.BuildIndex), ModeBGImage = MenuArt.Tile(m.Colour),
            };
        return table;
    }
}
