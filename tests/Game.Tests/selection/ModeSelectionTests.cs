/*
 * Checks the step between the start screen and the level lists: when a mode is locked by progress
 * in another mode, what choosing it stores and shows, and how pages of modes are turned. Some
 * tests walk through the real menu with OpenModes. Others use ModeButton, Page and Control to
 * place single components in the scene with chosen values. Progress is saved before the button
 * that depends on it is created or shown, and results are read from ZEL_Constants and the shared
 * notification.
 */
using PillarPark.Engine;
using PillarPark.Game.Tests.Menu;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Selection;

public sealed class ModeSelectionTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    void OpenModes()
    {
        _menu.ToStart();
        _menu.Click("Play");
        _menu.UntilShown("ModesScreen");
    }

    /// <summary>
    /// Looks the notification up at each use, so it returns the message shown last.
    /// </summary>
    string Notice => ZEL_Notification.instance!.NotificationText[0].Content;

    /// <summary>
    /// 4 is one short of the required 5. The refused click shows the notification, leaves the mode
    /// number and scene index unchanged, and afterwards the player is back on the modes screen.
    /// </summary>
    [Fact]
    public void ReverseParking_With4ParkingLevelsUnlocked_IsLocked_AndSaysWhatItNeeds()
    {
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(1), 4);
        OpenModes();
        Assert.NotNull(_menu.Runtime.Find("Padlock"));
        _menu.Click("Reverse Parking");
        Assert.Equal("you have to unlock 5 Levels in Parking", Notice);
        Assert.True(_menu.Shown("Notification"));
        Assert.Equal(1, ZEL_Constants.ModesNumber);
        Assert.Equal(0, ZEL_Constants.ModeSceneIndex);
        _menu.Host.Until(() => _menu.Shown("ModesScreen"), 60, "back on the modes screen");
        Assert.False(_menu.Shown("LevelSelection"));
    }

    /// <summary>
    /// The boundary case: a stored value equal to the requirement is enough, so the padlock is off
    /// and the click selects mode 2 and opens its list.
    /// </summary>
    [Fact]
    public void ReverseParking_With5ParkingLevelsUnlocked_OpensItsLevelList()
    {
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(1), 5);
        OpenModes();
        Assert.False(_menu.Runtime.Find("Reverse Parking")!.GetComponent<ZEL_ModeSeletion_Button>()!.LockedImage!.ActiveSelf);
        _menu.Click("Reverse Parking");
        Assert.Equal(2, ZEL_Constants.ModesNumber);
        Assert.Equal(BuildIndex.ReverseParking, ZEL_Constants.ModeSceneIndex);
        _menu.UntilShown("LevelSelection");
        Assert.False(_menu.Shown("ModesScreen"));
        Assert.Equal("Reverse Parking", _menu.TextOf("Title"));
    }

    /// <summary>
    /// A mode is locked when it has a requirement and the needed value is greater than the stored
    /// one, with 1 used when nothing is stored. So needing 2 with nothing stored locks, needing 3
    /// with 3 stored does not, and without a requirement even 9 is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 2, null, true)]
    [InlineData(true, 1, null, false)]
    [InlineData(true, 3, 3, false)]
    [InlineData(true, 4, 3, true)]
    [InlineData(false, 9, null, false)]
    public void Lock_ComparesTheRequirementWithThePrerequisitesStoredValue_DefaultOne(bool requires, int needed, int? stored, bool locked)
    {
        // A null row saves nothing, which is how the default of 1 gets exercised.
        if (stored is { } s) _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(1), s);
        _menu.Enter();
        var button = ModeButton(requires, needed);
        Assert.Equal(locked, button.Locked);
        Assert.Equal(locked, button.LockedImage!.ActiveSelf);
    }

    /// <summary>
    /// DirectLoadScene words its refusal differently from a click on the mode, which says "5 Levels
    /// in Parking". Needing 3 with nothing stored keeps this mode locked, so no loading screen may
    /// appear.
    /// </summary>
    [Fact]
    public void DirectLoad_OfALockedMode_SaysWhatItNeedsWithoutTheWordLevels()
    {
        _menu.Enter();
        var button = ModeButton(true, 3);
        button.DirectLoadScene();
        Assert.Equal("you have to unlock 3 in Parking", Notice);
        Assert.False(_menu.Shown("Loading"));
    }

    /// <summary>
    /// The level is set to 6 before the menu starts, so neither entering the menu nor the direct
    /// load may reset it. Both expected 2s are the indexes that ModeButton assigns.
    /// </summary>
    [Fact]
    public void DirectLoad_OfAnOpenMode_ChoosesItAndShowsTheLoadingScreen_LeavingTheLevelAlone()
    {
        ZEL_Constants.CurrentlySelectedLevel = 6;
        _menu.Enter();
        var button = ModeButton(false, 0);
        button.DirectLoadScene();
        Assert.Equal(2, ZEL_Constants.ModesNumber);
        Assert.Equal(2, ZEL_Constants.ModeSceneIndex);
        Assert.Equal(6, ZEL_Constants.CurrentlySelectedLevel);
        Assert.True(_menu.Shown("Loading"));
    }

    [Fact]
    public void Pages_SwitchOverThreePages_GreyingTheControlAtEachEnd()
    {
        _menu.Enter();
        var holder = _menu.Runtime.CreateObject("Pages");
        var pages = holder.AddComponent<ZEL_ModesSelection>();
        pages.Pages = [Page("P0", true), Page("P1", false), Page("P2", false)];
        pages.NextPage = Control("Next");
        pages.PreviousPage = Control("Previous");
        // The starting state is set by hand to match page 0: its page is active and there is
        // nothing before it.
        pages.PreviousPage.Interactable = false;

        // Exactly one page may be active: for page 1 the expected states are false, true, false.
        void Expect(int page, bool next, bool previous)
        {
            Assert.Equal(page, pages.CurrentPageIndex);
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i == page), pages.Pages.Select(p => p.ActiveSelf));
            Assert.Equal(next, pages.NextPage.Interactable);
            Assert.Equal(previous, pages.PreviousPage.Interactable);
        }

        pages.Next();
        Expect(1, true, true);
        pages.Next();
        Expect(2, false, true);
        // A further Next on the last page changes nothing; the index does not wrap round to 0.
        pages.Next();
        Expect(2, false, true);
        pages.Previous();
        Expect(1, true, true);
        pages.Previous();
        Expect(0, true, false);
    }

    /// <summary>
    /// Four playable modes at three to a page make two pages, with one mode on the second. Page
    /// Down, a click on the control and the pad's right bumper must each turn them.
    /// </summary>
    [Fact]
    public void ModesScreen_WithMoreModesThanAPageHolds_TurnsPagesByArrowsKeysAndPad()
    {
        _menu.ToStart();
        // Six entries, so that the playable modes numbered 1 to 4 each have data at their own
        // index.
        var modes = new ModeData[6];
        for (var i = 0; i < modes.Length; i++) modes[i] = new ModeData { ModeName = "Mode " + i, NumberOfLevelsInMode = 5 };
        var playable = Enumerable.Range(1, 4)
            .Select(i => new GameModes.Mode(i, "Mode " + i, Palette.Blue, () => Sprites.Star, "Fixture")).ToList();
        var canvas = WidgetBuilder.Canvas(_menu.Runtime.Scenes.Active, "Fixture Canvas", 20).SceneObject;
        ModesScreen.Build(canvas, _menu.Menu, _menu.Runtime.Find("Menu Manager")!.GetComponent<ZEL_BackButton>()!, modes, playable);
        var screen = canvas.Transform.Find("ModesScreen")!.SceneObject;
        screen.SetActive(true);
        var pages = screen.GetComponent<ZEL_ModesSelection>()!;
        Assert.Equal(2, pages.Pages.Length);
        Assert.Equal(3, pages.Pages[0].Transform.Children.Count);
        Assert.False(pages.PreviousPage!.Interactable);

        _menu.Host.Input.Tap(Key.PageDown);
        _menu.Host.Frames(1);
        Assert.Equal((1, false, true), (pages.CurrentPageIndex, pages.NextPage!.Interactable, pages.PreviousPage.Interactable));
        Assert.True(pages.Pages[1].ActiveSelf && !pages.Pages[0].ActiveSelf);
        _menu.Host.Click(pages.PreviousPage.SceneObject);
        Assert.Equal(0, pages.CurrentPageIndex);
        // The bumper is held for one whole frame so that the press is seen, then released.
        _menu.Host.Input.SetGamepadButton(GamepadButton.RightBumper, true);
        _menu.Host.Frames(1);
        _menu.Host.Input.SetGamepadButton(GamepadButton.RightBumper, false);
        Assert.Equal(1, pages.CurrentPageIndex);
    }

    /// <summary>
    /// For a count of 10, Level (10) must exist and Level (11) must not. Adding or removing a level
    /// file therefore means changing the mode table as well.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheModeTablesLevelCount_IsTheNumberOfLevelFilesShipped(int mode)
    {
        _menu.Enter();
        var count = _menu.Menu.modeDatas[mode].NumberOfLevelsInMode;
        var folder = BuildIndex.Folder(mode)!;
        Assert.True(_menu.Runtime.Resources.Exists(folder + "/Level (" + count + ")"));
        Assert.False(_menu.Runtime.Resources.Exists(folder + "/Level (" + (count + 1) + ")"));
    }

    /// <summary>
    /// A second container must not take over the static instance, or the data held by the first
    /// would be lost to its readers.
    /// </summary>
    [Fact]
    public void TheFirstDataContainer_StaysRegistered()
    {
        _menu.Enter();
        var first = ZEL_DataContainerFromMenu.instance;
        _menu.Runtime.CreateObject("Another").AddComponent<ZEL_DataContainerFromMenu>();
        Assert.Same(first, ZEL_DataContainerFromMenu.instance);
        Assert.Equal(2, first!.NumberOfScens);
    }

    ZEL_ModeSeletion_Button ModeButton(bool requires, int needed)
    {
        // The object is built outside the scene and added once its fields are set, so the button
        // starts with its requirement and padlock in place. The frame that follows lets it work
        // out its lock. Index 1 as prerequisite matches the progress key the tests save.
        var o = new SceneObject(_menu.Runtime, "Mode Button");
        var button = o.AddComponent<ZEL_ModeSeletion_Button>();
        button.ModeResourcesIndex = 2;
        button.ModeSceneIndex = 2;
        button.HasModeRequirements = requires;
        button.PreQuieredModeIndex = 1;
        button.RequiredNumbersOfLevelsToUnlockThisMode = needed;
        button.LockedImage = new SceneObject(_menu.Runtime, "Lock");
        button.LockedImage.Transform.SetParent(o.Transform);
        _menu.Runtime.Scenes.Active.Add(o);
        _menu.Host.Frames(1);
        return button;
    }

    SceneObject Page(string name, bool active)
    {
        var page = _menu.Runtime.CreateObject(name);
        page.SetActive(active);
        return page;
    }

    Button Control(string name) => _menu.Runtime.CreateObject(name).AddComponent<Button>();
}
