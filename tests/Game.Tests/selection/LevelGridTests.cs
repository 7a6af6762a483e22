/*
 * Checks the different level pickers of the level selection screen: which page or arena they open
 * on, how the next level is marked, paging, locks, stars and where a chosen level leads. Open
 * stores the unlock values, starts the menu, puts in modes with a chosen number of levels and
 * shows the screen, so stars have to be saved before it. Picker and All then look below a named
 * holder for the grid under test. Level numbers need care: the paged grid's buttons count from 1,
 * while the numbered, arena and static ones hold an index from 0.
 */
using PillarPark.Engine;
using PillarPark.Game.Tests.Menu;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Selection;

/// <summary>
/// The grids of "LevelSelection", each opened as its mode opens it, on fixture modes of a chosen level count (the
/// modes' own scenes need not exist for their pickers).
/// </summary>
public sealed class LevelGridTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>Opens the level list of <paramref name="mode"/> with <paramref name="levels"/> levels and these unlock values.</summary>
    void Open(int mode, int levels, int? modeUnlock = null, int? unlock = null)
    {
        // Left out when null, so that a test can also see how a grid behaves with no stored value.
        if (modeUnlock is { } m) _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(mode), m);
        if (unlock is { } u) _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL, u);
        _menu.ToStart();
        // Put in after the menu has started and before the list is shown, because the list takes
        // its level count from here. Six entries cover the modes used in these tests.
        var modes = new ModeData[6];
        for (var i = 0; i < modes.Length; i++) modes[i] = new ModeData { ModeName = "Mode " + i, NumberOfLevelsInMode = levels };
        _menu.Menu.modeDatas = modes;
        ZEL_Constants.ModesNumber = mode;
        _menu.Screens.Show("LevelSelection", "Menu");
        _menu.UntilShown("LevelSelection");
    }

    T Picker<T>(string holder) where T : Component => _menu.Runtime.Find(holder)!.GetComponentInChildren<T>()!;

    /// <summary>
    /// Skips inactive objects, so a hidden row or view does not count.
    /// </summary>
    List<T> All<T>(string holder) where T : Component
    {
        var found = new List<T>();
        _menu.Runtime.Find(holder)!.GetComponentsInChildren(found, includeInactive: false);
        return found;
    }

    string ToggleText => _menu.Runtime.Find("View Toggle")!.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Content;

    string Notice => ZEL_Notification.instance!.NotificationText[0].Content;

    // Paged grid: ten buttons a page.

    ZEL_LevelSelectionThree Paged => Picker<ZEL_LevelSelectionThree>("Paged Levels");

    /// <summary>
    /// The button list keeps its hidden members, so a short last page has to be filtered by what is
    /// active.
    /// </summary>
    IEnumerable<ZEL_LevelSelectionThreeButton> ActivePagedButtons => Paged.zEL_LevelSelectionThreeButtons.Where(b => b.SceneObject.ActiveSelf);

    /// <summary>
    /// The page is the next level less one, divided by ten: 10 gives page 0 and 11 gives page 1.
    /// When everything is unlocked, as with 26 of 25, the last page opens instead.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 0)]
    [InlineData(11, 25, 1)]
    [InlineData(1, 25, 0)]
    [InlineData(26, 25, 2)]
    [InlineData(21, 20, 1)]
    public void PagedGrid_OpensOnThePageOfTheNextLevel(int unlocked, int levels, int page)
    {
        Open(BuildIndex.OpenWorld, levels, modeUnlock: unlocked);
        Assert.Equal(page, Paged.ActivePageNumber);
        Assert.Equal(page * 10 + 1, Paged.zEL_LevelSelectionThreeButtons[0].Level);
        Assert.Equal(levels, ZEL_Constants.TotalLevelsInMode);
        // SingleOrDefault throws on a second match, so this also checks that no two buttons carry
        // the mark. With all levels unlocked there is none, and null is expected.
        var current = Paged.zEL_LevelSelectionThreeButtons.SingleOrDefault(b => b.ActiveLevelOverlay!.ActiveSelf);
        Assert.Equal(unlocked <= levels ? unlocked : null, current?.Level);
        if (current != null) Assert.Same(LevelGridLook.Current, current.BackGroundImage!.Sprite);
    }

    [Fact]
    public void PagedGrid_PagesToTheLastLevel_MovingTheMarkAndTheControls()
    {
        Open(BuildIndex.OpenWorld, 25, modeUnlock: 10);
        Assert.False(Paged.PriviousButton!.ActiveSelf);
        // The same button object serves other levels as the pages turn: this one is level 10 on
        // the first page and level 20 on the second.
        var ten = Paged.zEL_LevelSelectionThreeButtons[9];
        Assert.Same(LevelGridLook.Current, ten.BackGroundImage!.Sprite);

        _menu.Click("Next Page");
        Assert.Equal(Enumerable.Range(11, 10), ActivePagedButtons.Select(b => b.Level));
        // Goes through the whole list: the next level, 10, is on the page before, so its mark must
        // not stay on a button that is used again.
        Assert.All(Paged.zEL_LevelSelectionThreeButtons, b => Assert.False(b.ActiveLevelOverlay!.ActiveSelf));
        Assert.All(ActivePagedButtons, b => Assert.True(b.IsLocked));
        Assert.Same(LevelGridLook.Locked, ActivePagedButtons.First().BackGroundImage!.Sprite);
        Assert.True(Paged.NextButton!.ActiveSelf && Paged.PriviousButton.ActiveSelf);

        _menu.Click("Next Page");
        // 25 levels leave five for the third page, and the arrow onwards goes away.
        Assert.Equal(Enumerable.Range(21, 5), ActivePagedButtons.Select(b => b.Level));
        Assert.False(Paged.NextButton.ActiveSelf);

        _menu.Click("Previous Page");
        _menu.Click("Previous Page");
        Assert.True(ten.ActiveLevelOverlay!.ActiveSelf);
        Assert.False(Paged.PriviousButton.ActiveSelf);
    }

    [Fact]
    public void PagedGrid_ALockedLevelSaysSo_AnOpenOneLoads()
    {
        Open(BuildIndex.OpenWorld, 25, modeUnlock: 3);
        // Level 4 lies one past the unlocked 3. Its button still takes the click and answers with
        // a notice instead of loading.
        _menu.Click("Level Button 4");
        Assert.Equal("Selected Level is Locked", Notice);
        Assert.False(_menu.Shown("Loading"));
        _menu.Click("Level Button 2");
        Assert.Equal(2, ZEL_Constants.CurrentlySelectedLevel);
        Assert.True(_menu.Shown("Loading"));
        Assert.False(_menu.Shown("LevelSelection"));
    }

    // Numbered grid: fifteen children a page, wrapping.

    ZEL_GiveNumberingToLevel Numbered => Picker<ZEL_GiveNumberingToLevel>("Numbered Levels");

    List<ZEL_NewLevelUiSystem> NumberedButtons => Numbered.Transform.Children.Select(c => c.SceneObject.GetComponent<ZEL_NewLevelUiSystem>()!).ToList();

    /// <summary>
    /// Zero-based: the first page shows 0 to 14.
    /// </summary>
    int[] ShownIndexes => NumberedButtons.Where(b => b.SceneObject.ActiveSelf).Select(b => b.LevelNumber).ToArray();

    /// <summary>
    /// Fifteen to a page: level 15 is still on the first, and level 16 opens the page that begins
    /// at index 15. A value of 41 for 40 levels opens the last page, from index 30, with nothing
    /// pulsing.
    /// </summary>
    [Theory]
    [InlineData(15, 0)]
    [InlineData(16, 15)]
    [InlineData(41, 30)]
    public void NumberedGrid_OpensOnThePageOfTheNextLevel_WhichPulses(int unlocked, int first)
    {
        Open(BuildIndex.CreativeParking, 40, modeUnlock: unlocked);
        Assert.Equal(40, ZEL_Constants.TotalLevelsInMode);
        Assert.Equal(first, NumberedButtons[0].LevelNumber);
        // Adds one to turn the index into a level number that can be compared with the unlock
        // value.
        var pulsing = NumberedButtons.Where(b => b.IsPulsing && b.SceneObject.ActiveSelf).Select(b => b.LevelNumber + 1).ToArray();
        Assert.Equal(unlocked <= 40 ? [unlocked] : [], pulsing);
        Assert.All(NumberedButtons, b => Assert.Equal(b.LevelNumber + 1 > unlocked, b.IsLocked));
        Assert.All(NumberedButtons, b => Assert.Equal(!b.IsLocked, b.GetComponent<Button>()!.Interactable));
    }

    /// <summary>
    /// 40 levels fill two pages and leave 10 for the third, while 45 fill it exactly, so that no
    /// empty fourth page may appear.
    /// </summary>
    [Theory]
    [InlineData(40, 10)]
    [InlineData(45, 15)]
    public void NumberedGrid_WrapsAroundBothEnds(int levels, int onLastPage)
    {
        Open(BuildIndex.CreativeParking, levels);
        // Going back from the first page has to land on the last one, which begins at index 30.
        _menu.Click("Previous Page");
        Assert.Equal(Enumerable.Range(30, onLastPage), ShownIndexes);
        _menu.Click("Next Page");
        Assert.Equal(Enumerable.Range(0, 15), ShownIndexes);
        Assert.True(NumberedButtons[0].IsPulsing);
        _menu.Host.Input.Tap(Key.PageDown);
        _menu.Host.Frames(1);
        Assert.Equal(Enumerable.Range(15, 15), ShownIndexes);
        // The next level is 1, on the first page, so the reused buttons have to stop pulsing here.
        Assert.DoesNotContain(NumberedButtons, b => b.IsPulsing);
    }

    [Fact]
    public void NumberedGrid_OfOnePage_HasNoPageArrows()
    {
        // Twelve levels fit on one page of fifteen, so there is nowhere to turn to.
        Open(BuildIndex.CreativeParking, 12);
        Assert.Null(_menu.Runtime.Find("Next Page"));
        Assert.Equal(Enumerable.Range(0, 12), ShownIndexes);
    }

    [Fact]
    public void NumberedGrid_AnOpenLevelLoads_ALockedPressChangesNothing()
    {
        Open(BuildIndex.CreativeParking, 40, modeUnlock: 2);
        // Called directly, since a locked button in this grid is not interactable. Index 5 is
        // level 6, beyond the unlocked 2.
        NumberedButtons[5].SelectLevel();
        Assert.Contains("Currently Selected Level is Locked", _menu.World.Log);
        Assert.False(_menu.Shown("Loading"));
        _menu.Click("Level Button 2");
        Assert.Equal(2, ZEL_Constants.CurrentlySelectedLevel);
        Assert.True(_menu.Shown("Loading"));
    }

    // Environment grid: five levels an arena, by the unlock value without a mode, leading to the shop.

    ZEL_LevelMenuTwo Arenas => Picker<ZEL_LevelMenuTwo>("Chase Levels");

    /// <summary>
    /// Read afresh on each use, so it follows the active arena after paging.
    /// </summary>
    ZEL_LevelMenuTwoButton[] ArenaButtons => Arenas.zEL_LevelMenuTwoEnvieroments[Arenas.Active].zEL_LevelMenuTwoButtons;

    /// <summary>
    /// When no button glows the sum stays null, which stands for "no next level". A second glowing
    /// button makes SingleOrDefault throw.
    /// </summary>
    int? Glowing => ArenaButtons.SingleOrDefault(b => b.GlowOrbit!.ActiveSelf)?.TotalLevelNumber + 1;

    /// <summary>
    /// Five levels to an arena: 5 is the last of the first and 6 opens the second. Without a stored
    /// value level 1 is next; 13 of 12 opens the last arena with no glow.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1)]
    [InlineData(5, 0, 5)]
    [InlineData(6, 1, 6)]
    [InlineData(13, 2, null)]
    public void EnvironmentGrid_OpensOnTheArenaOfTheNextLevel_WhichGlows(int? unlocked, int arena, int? glowing)
    {
        Open(BuildIndex.CarChase, 12, unlock: unlocked);
        _menu.Host.Frames(1);
        Assert.Equal(12, ZEL_Constants.TotalLevelsInMode);
        Assert.Equal(arena, Arenas.Active);
        Assert.Equal("Arena " + (arena + 1), _menu.TextOf("Arena Name"));
        Assert.Equal(glowing, Glowing);
        // Twelve levels divide into arenas of 5, 5 and 2.
        Assert.Equal(arena == 2 ? 2 : 5, ArenaButtons.Length);
    }

    [Fact]
    public void EnvironmentGrid_CyclesWithWrapAround_ByArrowsAndKeys()
    {
        Open(BuildIndex.CarChase, 12);
        _menu.Host.Frames(1);
        // From the first of three arenas, going back wraps to index 2, and going on from there
        // returns to 0.
        _menu.Click("Previous Arena");
        Assert.Equal(2, Arenas.Active);
        _menu.Click("Next Arena");
        Assert.Equal(0, Arenas.Active);
        _menu.Host.Input.Tap(Key.PageDown);
        _menu.Host.Frames(1);
        Assert.Equal(1, Arenas.Active);
        Assert.Equal(1, ZEL_Constants.enveromentIndex);
    }

    [Fact]
    public void EnvironmentGrid_LabelsByArenaAndPlace_ShowsStoredStars_AndChoosesIntoTheShop()
    {
        // The star keys take the level number counted from 1. The second star is left unset, so a
        // gap between two stars has to show as one.
        _menu.Store.Save(ProgressKeys.LEVEL_FIRST(8), true);
        _menu.Store.Save(ProgressKeys.LEVEL_THIRD(8), true);
        Open(BuildIndex.CarChase, 12, unlock: 9);
        // Level 8 is the third of the second arena, 8 being 5 + 3, hence index 2 and the label
        // "2-3".
        var eight = ArenaButtons[2];
        Assert.Equal("2-3", eight.TotalLevelNumberUIText!.Content);
        Assert.Equal([true, false, true], new[] { eight.star1!.ActiveSelf, eight.star2!.ActiveSelf, eight.star3!.ActiveSelf });
        Assert.True(ArenaButtons[4].IsLocked);

        // Index 4 of this arena is level 10, past the unlocked 9; it is called directly to reach
        // the method's own refusal.
        ArenaButtons[4].SelectLevel();
        Assert.Contains("Currently Selected Level is Locked", _menu.World.Log);
        _menu.Host.Click(eight.SceneObject);
        Assert.Equal(8, ZEL_Constants.CurrentlySelectedLevel);
        _menu.UntilShown("FinalPlaySubMenu");
        Assert.False(_menu.Shown("LevelSelection"));
        Assert.Equal("Level 8", _menu.Runtime.Find("FinalPlaySubMenu")!.Transform.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!.Content);

        // Back from the shop, the arenas are built afresh, once.
        _menu.Host.Input.Tap(Key.Escape);
        _menu.UntilShown("LevelSelection");
        _menu.Host.Frames(1);
        // A second build on top of the first would leave more children than these two.
        Assert.Equal(["Arenas", "All Levels"], _menu.Runtime.Find("Chase Levels")!.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(1, Arenas.Active);
    }

    // Static grid: every level, the second view of the same levels.

    [Fact]
    public void StaticGrid_OnTheToggle_ShowsEveryLevel_OnlyTheFirstOpenWithoutAStoredValue()
    {
        Open(BuildIndex.CarChase, 12);
        Assert.Equal("All levels", ToggleText);
        _menu.Click("View Toggle");
        _menu.Host.Frames(1);
        Assert.Equal("By arena", ToggleText);
        var all = All<ZEL_Level_UI>("All Levels");
        Assert.Equal(Enumerable.Range(0, 12), all.Select(b => b.LevelNumber));
        Assert.Equal([false, true, true], all.Take(3).Select(b => b.IsLocked));
        Assert.Equal("1", all[0].levelNumnerUIText!.Content);

        // Level 2 is locked, so choosing it must not open the shop; level 1 then does.
        all[1].SelectLevel();
        Assert.False(_menu.Shown("FinalPlaySubMenu"));
        _menu.Host.Click(all[0].SceneObject);
        Assert.Equal(1, ZEL_Constants.CurrentlySelectedLevel);
        _menu.UntilShown("FinalPlaySubMenu");
    }

    [Fact]
    public void ScrollingList_ShowsTheStarsStoredForEachLevel()
    {
        _menu.Store.Save(ProgressKeys.LEVEL_SECOND(2), true);
        Open(BuildIndex.Parking, 12, modeUnlock: 3);
        // The rows may take some frames to appear, so their number is waited for before the stars
        // are read.
        _menu.Host.Until(() => All<LevelStarRow>("Parking Levels").Count == 12, 60, "the twelve level rows shown");
        var rows = All<LevelStarRow>("Parking Levels");
        Assert.Equal([false, true, false], rows[1].Stars.Select(s => s!.ActiveSelf));
        // The star belongs to level 2, at index 1; the other eleven rows have to stay without one.
        Assert.All(rows.Where((_, i) => i != 1), r => Assert.DoesNotContain(r.Stars, s => s!.ActiveSelf));
    }
}
