/*
 * Follows a road through its three forms: the tile list the builder lays, the text code that can
 * be copied and pasted, and the entry in the saved roads file. A code is checked in two stages,
 * first for its own form and tile order, then against the level it names when it is pasted in the
 * menu. The storage tests restart a world to read the file back, since a second look in the same
 * world would not prove that anything reached the disk. The menu tests first store 8 unlocked
 * parking levels, without which the creative card stays locked.
 */
using PillarPark.Effects;
using PillarPark.Game.Tests.Menu;
using PillarPark.Screens;
using PillarPark.Storage;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Creative;

/// <summary>Keeping a laid road: its code, the file it is saved in, and the way back to drive it again from the menu.</summary>
public sealed class SavedRoadsTests
{
    /// <summary>
    /// The code is PR, the level, then one digit per tile. The second row shows that outer white
    /// space and lower case are accepted on reading, while writing gives the trimmed upper case
    /// form.
    /// </summary>
    [Theory]
    [InlineData("PR-4-013000", 4, new[] { 0, 1, 3, 0, 0, 0 })]
    [InlineData("  pr-12-0204\n", 12, new[] { 0, 2, 0, 4 })]
    public void Code_ReadsBackWhatWasWritten(string code, int level, int[] tiles)
    {
        Assert.True(RoadCode.TryDecode(code, out var l, out var t, out var problem), problem);
        Assert.Equal(level, l);
        Assert.Equal(tiles, t);
        Assert.Equal(code.Trim().ToUpperInvariant(), RoadCode.Encode(l, t));
    }

    /// <summary>
    /// The messages count tiles from 1. In 0120 the third tile is a turn down straight after a turn
    /// up, where only 0 or 3 may follow; in 01033 the first 3 has already brought the road back to
    /// forward, so the second has nothing to undo.
    /// </summary>
    [Theory]
    [InlineData(null, "not a road code")]
    [InlineData("drive fast", "not a road code")]
    [InlineData("PR-4-01-3", "not a road code")]
    [InlineData("PR-0-000", "the level number is missing")]
    [InlineData("PR--1-000", "not a road code")]
    [InlineData("PR-+2-000", "the level number is missing")]
    [InlineData("PR-1-", "a road has 1 to 64 tiles")]
    [InlineData("PR-1-0150", "tile 3 is not a tile")]
    [InlineData("PR-1-1000", "a road starts with a straight tile")]
    [InlineData("PR-1-0120", "tile 3 cannot follow the one before")]
    [InlineData("PR-1-01033", "tile 5 cannot follow the one before")]
    public void Code_ThatDoesNotParse_SaysWhy(string? code, string problem)
    {
        Assert.False(RoadCode.TryDecode(code, out _, out var tiles, out var why));
        // Only the start is compared, so a message may go on with further help, as the one for an
        // unreadable code does.
        Assert.StartsWith(problem, why);
        Assert.Empty(tiles);
    }

    [Fact]
    public void Roads_SurviveARestart_InOrder()
    {
        using var first = new GameWorld();
        var roads = SavedRoads.For(first.Runtime);
        Assert.True(roads.Add(new SavedRoad("  Zigzag  ", 1, [0, 1, 3, 0, 2, 4])));
        // An empty name is replaced by one made from the road's place in the list, here the
        // second.
        Assert.True(roads.Add(new SavedRoad("", 2, [0, 0, 0, 0, 0, 0, 0, 0])));
        using var second = first.Restart(installGame: false);
        var read = SavedRoads.For(second.Runtime).Roads;
        Assert.Equal([("Zigzag", 1, "013024"), ("Road 2", 2, "00000000")], read.Select(r => (r.Name, r.Level, string.Concat(r.Tiles))));
    }

    /// <summary>
    /// The four rows are a file cut off in mid-write, an unknown version, a tile digit outside 0 to
    /// 4 and a road without a level. The last two are valid JSON, so the content has to be checked
    /// as well as the syntax.
    /// </summary>
    [Theory]
    [InlineData("{ \"version\": 1, \"roads\": [ { \"name\": \"Cut")]
    [InlineData("{ \"version\": 2, \"roads\": [] }")]
    [InlineData("{ \"version\": 1, \"roads\": [ { \"name\": \"Bad\", \"level\": 1, \"tiles\": \"09\" } ] }")]
    [InlineData("{ \"version\": 1, \"roads\": [ { \"name\": \"No level\", \"tiles\": \"00\" } ] }")]
    public void DamagedFile_IsSetAsideWithOneLine_AndTheBackupsRoadsAreKept(string damaged)
    {
        using var first = new GameWorld();
        var roads = SavedRoads.For(first.Runtime);
        roads.Add(new SavedRoad("Kept", 3, [0, 0]));
        // The second save leaves the backup one step behind, holding just the first road. That is
        // why this road is gone after the restart and the first one is kept.
        roads.Add(new SavedRoad("Lost in the crash", 3, [0, 1]));
        var path = roads.FilePath!;
        File.WriteAllText(path, damaged);
        using var second = first.Restart(installGame: false);
        Assert.Equal(["Kept"], SavedRoads.For(second.Runtime).Roads.Select(r => r.Name));
        Assert.Single(second.Log, l => l.StartsWith($"Saved roads file {path} is damaged"));
        // The damaged text must survive unchanged under its new name, so nothing the player had is
        // destroyed by the recovery.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(second.DataFolder, "roads.json.corrupt-*"))));
        // Reading moves the bad file away and does not write a new one in its place.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void PassedRoad_IsKeptUnderItsName_SurvivesARestart_AndIsDrivenAgainFromTheLevelScreen()
    {
        int[] road = [0, 1, 0, 3, 0, 0];
        var creative = new CreativeWorld(level: 1);
        creative.World.Services.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(BuildIndex.Parking), 8);
        creative.Lay(road);
        creative.Host.Until(() => creative.Car != null, 60, "car spawned");
        var finish = creative.Runtime.FindComponent<ZEL_VHX_FinishPoint>()!;
        // The two finish calls pass the level without a drive, since only the saving afterwards is
        // of interest here.
        finish.FirstPillerEnder();
        finish.SecondPillerEnder();
        creative.Host.Until(() => ScreenManager.For(creative.Runtime).IsShown("LevelCleared", "GamePlay"), 300, "level cleared");
        Assert.Equal("Road 1|", Text(creative.World, "Road Name"));
        // Six Backspaces remove the six characters of "Road 1"; the bar after it is not part of
        // the name. The frames that follow let the taps take effect before the new name is typed.
        for (var i = 0; i < 6; i++) creative.Host.Input.Tap(Engine.Key.Backspace);
        creative.Host.Frames(8);
        creative.Host.Input.Type("Hook");
        creative.Host.Frames(2);
        creative.Host.Click("Save Road");
        Assert.Equal("Saved", Text(creative.World, "Label", "Save Road"));
        Assert.Equal("Road saved: Hook", ZEL_Notification.instance!.NotificationText[0].Content);
        creative.Host.Click("Copy Road Code");
        Assert.Equal("PR-1-010300", PlatformBridge.For(creative.Runtime).Clipboard.GetText());

        // The restarted world keeps the stored progress and the roads file, so the menu can reach
        // the creative card and list the road.
        using var menu = new MenuWorld(creative.World.Restart(installGame: true));
        OpenRoads(menu);
        Assert.Equal("Hook", menu.TextOf("Road Name"));
        menu.Click("Drive Road");
        // The pattern also copes with the time before the scene is live, when there is no builder
        // instance. Six laid pieces mean that the whole road has been put down without a button
        // press.
        menu.Host.Until(() => ZEL_CreativParking.instance is { ActivePieceNumber: 6 }, 2400, "saved road laid");
        Assert.Equal(road, ZEL_CreativParking.instance!.LaidTiles);
        menu.Host.Until(() => ZEL_CreativParking.instance!.Car != null, 120, "car on the saved road");
    }

    [Fact]
    public void PastedCode_ThatDoesNotFit_SaysSoAndChangesNothing_AGoodOneIsListed()
    {
        using var menu = new MenuWorld();
        menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(BuildIndex.Parking), 8);
        OpenRoads(menu);
        var clipboard = PlatformBridge.For(menu.Runtime).Clipboard;
        var roads = SavedRoads.For(menu.Runtime);
        // The first and last codes fail on their own form. The middle two are well formed and fail
        // against the level: one has 4 tiles where level 1 takes 6, the other names a level that
        // does not exist.
        foreach (var (code, why) in new[]
                 {
                     ("hello", "not a road code (they look like PR-4-013000)"), ("PR-1-0000", "level 1 takes 6 tiles, the code has 4"),
                     ("PR-99-000000", "there is no creative level 99"), ("PR-1-015000", "tile 3 is not a tile"),
                 })
        {
            clipboard.SetText(code);
            menu.Click("Paste Road Code");
            Assert.Equal("That road code does not work: " + why, ZEL_Notification.instance!.NotificationText[0].Content);
        }
        Assert.Empty(roads.Roads);
        // No file at all shows that a refused code does not even cause a save of an empty list.
        Assert.False(File.Exists(roads.FilePath));

        clipboard.SetText("PR-3-010300");
        menu.Click("Paste Road Code");
        // The level is 3 but the name says 1: the default name follows the place in the list, not
        // the level.
        Assert.Equal(("Road 1", 3), (roads.Roads[0].Name, roads.Roads[0].Level));
        Assert.Equal("Road 1", menu.TextOf("Road Name"));
        // Level 3 is not unlocked yet: the road waits for it.
        Assert.False(menu.Runtime.Find("Drive Road")!.GetComponent<Button>()!.Interactable);
        menu.Click("Delete Road");
        Assert.Empty(roads.Roads);
        Assert.Null(menu.Runtime.Find("Road Name"));
    }

    /// <summary>
    /// Goes from the start screen to the list of saved roads. It needs the parking progress stored
    /// beforehand, because a locked card would not lead to the level screen.
    /// </summary>
    static void OpenRoads(MenuWorld menu)
    {
        menu.ToStart();
        menu.Click("Play");
        menu.UntilShown("ModesScreen");
        // Three modes a page: later modes sit on the next pages.
        for (var page = 0; page < 3 && menu.Runtime.Find("Creative Parking") is not { ActiveInHierarchy: true }; page++)
        {
            menu.Click("Next Modes");
            menu.Host.Frames(30);
        }
        menu.Click("Creative Parking");
        menu.UntilShown("LevelSelection");
        menu.Click("My Roads");
    }

    /// <summary>
    /// Reads the text of a named object, or of a child below another named object when several
    /// share a name such as "Label". A missing object or text throws, so a renamed widget is
    /// reported by name.
    /// </summary>
    static string Text(GameWorld world, string name, string? under = null)
    {
        var root = under == null ? world.Runtime.Find(name) : world.Runtime.Find(under)?.Transform.Find(name)?.SceneObject;
        return root?.GetComponent<Text>()?.Content ?? throw new InvalidOperationException($"no text '{name}'");
    }
}
