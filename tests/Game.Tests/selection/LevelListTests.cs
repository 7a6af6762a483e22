/*
 * Drives the game's menu from the start screen into the level lists and checks which levels are
 * open, where the list scrolls, when it becomes visible and what a press selects. Tests that need
 * progress save it first, then call OpenLevels, which clicks through the screens until the list
 * shows. They then step time through the host and read the buttons in child order. ManualList
 * takes another route: it assembles a list around buttons placed beforehand, and the test calls
 * the list directly. The chosen level and the level count are read from ZEL_Constants, which is
 * static and not tied to one list.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Game.Tests.Menu;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Selection;

public sealed class LevelListTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so each test starts with its own
    /// menu world and Dispose releases it afterwards.
    /// </summary>
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>Through the modes to the level list of a mode with <paramref name="levels"/> levels.</summary>
    void OpenLevels(string mode, int levels)
    {
        _menu.ToStart();
        // The count goes into every mode's data, so it holds whichever mode is clicked. It has to
        // be set before that click, because the list takes its length from it.
        foreach (var data in _menu.Menu.modeDatas) data.NumberOfLevelsInMode = levels;
        _menu.Click("Play");
        _menu.UntilShown("ModesScreen");
        _menu.Click(mode);
        _menu.Host.Until(() => _menu.Shown("LevelSelection"), 60, "level list shown");
    }

    ZEL_LevelSelectionFour Parking => _menu.Runtime.FindComponent<ZEL_LevelSelectionFour>()!;

    /// <summary>
    /// Children come in sibling order and none is skipped, so in an automatic list index i holds
    /// level i + 1.
    /// </summary>
    static List<T> Buttons<T>(WidgetRect content) where T : Component =>
        content.Transform.Children.Select(c => c.SceneObject.GetComponent<T>()!).ToList();

    /// <summary>
    /// Offset between the two centres in window coordinates. An X of 0 means the button sits in the
    /// middle of the view; callers compare X alone, to one decimal place, because these lists
    /// scroll sideways.
    /// </summary>
    static Vector2 CentreInView(ScrollView view, WidgetRect button) =>
        button.WindowRect.Center - view.Rect.WindowRect.Center;

    /// <summary>
    /// A stored value of 4 opens levels 1 to 4 and makes level 4, at index 3, the scroll target.
    /// The list is built at once but stays transparent, with the target at scale 1.3. After about
    /// half a second it becomes opaque and the target has settled at 1.2.
    /// </summary>
    [Fact]
    public void AutomaticList_StoredFourOfTen_RevealsScrolledToLevelFour_EnlargedThenSettled()
    {
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(1), 4);
        OpenLevels("Parking", 10);
        var list = Parking;
        var group = list.ContentPivot!.GetComponent<CanvasGroup>()!;
        var buttons = Buttons<ZEL_LevelSelectionFourButton>(list.ContentPivot);
        Assert.Equal(10, buttons.Count);
        Assert.Equal(10, ZEL_Constants.TotalLevelsInMode);
        Assert.Equal(Enumerable.Range(1, 10), buttons.Select(b => b.LevelNumber));
        Assert.Equal(0, group.Alpha);
        Assert.Equal(new Vector3(1.3f), buttons[3].Transform.LocalScale);

        // An open level shows its number and a locked one shows the padlock instead: n = 4 is
        // interactable with its text on, while n = 5 is not interactable and has its text off. The
        // text content is set in both cases.
        for (var n = 1; n <= 10; n++)
        {
            var b = buttons[n - 1];
            var locked = n > 4;
            Assert.Equal(!locked, b.GetComponent<Button>()!.Interactable);
            Assert.Equal(locked, b.LockImage!.IsEnabled);
            Assert.Equal(!locked, b.LevelNumberText!.IsEnabled);
            Assert.Equal(n.ToString(), b.LevelNumberText.Content);
        }

        // The two waits bracket the reveal: still hidden at 0.45 seconds, fully visible at 0.55.
        _menu.Host.Seconds(0.45);
        Assert.Equal(0, group.Alpha);
        _menu.Host.Seconds(0.1);
        Assert.Equal(1, group.Alpha);
        Assert.Equal(new Vector3(1.2f), buttons[3].Transform.LocalScale);
        Assert.Equal(0, list.ContentPivot.AnchoredPosition.Y);
        // Window rectangles follow from the layout, so it is brought up to date before the
        // centring is measured.
        list.ContentPivot.ForceLayout();
        Assert.Equal(0, CentreInView(list.scrollRect!, WidgetRect.Of(buttons[3].SceneObject)).X, 1);
    }

    /// <summary>
    /// With no stored value the list behaves as if 1 were stored: the first button is open, the
    /// next ones are locked, and the scroll target is the first button's own rectangle.
    /// </summary>
    [Fact]
    public void AutomaticList_WithNothingStored_OpensLevelOneOnly()
    {
        OpenLevels("Parking", 12);
        var buttons = Buttons<ZEL_LevelSelectionFourButton>(Parking.ContentPivot!);
        Assert.Equal([true, false, false], buttons.Take(3).Select(b => b.GetComponent<Button>()!.Interactable));
        Assert.Same(Parking.targetScrollReact, WidgetRect.Of(buttons[0].SceneObject));
    }

    /// <summary>
    /// Passing the last level stores a value one past the end, here 7 for six levels. No button has
    /// that number, so none is enlarged, and the scroll target falls back to the last button.
    /// </summary>
    [Fact]
    public void EveryLevelPassed_ScrollsToTheLast_WithoutEnlargingIt()
    {
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(1), 7);
        OpenLevels("Parking", 6);
        var buttons = Buttons<ZEL_LevelSelectionFourButton>(Parking.ContentPivot!);
        Assert.All(buttons, b => Assert.True(b.GetComponent<Button>()!.Interactable));
        // Scale and position are read after the fade-in, when the opening scroll has been applied.
        _menu.UntilFadedIn(Parking.ContentPivot!);
        Assert.All(buttons, b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
        Assert.Equal(0, CentreInView(Parking.scrollRect!, WidgetRect.Of(buttons[^1].SceneObject)).X, 1);
    }

    /// <summary>
    /// Level 7 is at index 6 and lies below the stored 8, so it is open. Pressing it must record
    /// the level and replace the list with the loading screen.
    /// </summary>
    [Fact]
    public void PressingLevelSeven_ChoosesIt_AndGoesToTheLoadingScreen()
    {
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(1), 8);
        OpenLevels("Parking", 10);
        _menu.UntilFadedIn(Parking.ContentPivot!);
        var seven = Buttons<ZEL_LevelSelectionFourButton>(Parking.ContentPivot!)[6];
        _menu.Host.Click(seven.SceneObject);
        Assert.Equal(7, ZEL_Constants.CurrentlySelectedLevel);
        Assert.Contains("/Level (7)", _menu.World.Log);
        Assert.True(_menu.Shown("Loading"));
        Assert.False(_menu.Shown("LevelSelection"));
    }

    /// <summary>
    /// All twelve levels are unlocked, so each button can take the focus and no step is skipped.
    /// The list opens centred on level 12, which is why the walk runs to the left.
    /// </summary>
    [Fact]
    public void TheArrowKeys_WalkTheWholeList_ScrollingIt_DownToLevelOne()
    {
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(1), 12);
        OpenLevels("Parking", 12);
        _menu.UntilFadedIn(Parking.ContentPivot!);
        // The first press focuses level 12 in the middle, eleven more walk to level 1.
        for (var i = 0; i < 12; i++)
        {
            // A few frames after each tap let the press be handled before the next one arrives.
            _menu.Host.Input.Tap(Key.Left);
            _menu.Host.Frames(3);
        }
        var focused = WidgetSystem.For(_menu.Runtime).Focused;
        Assert.Equal(1, focused!.GetComponent<ZEL_LevelSelectionFourButton>()!.LevelNumber);
        // Enter acts on the focused button, so the chosen level also proves that the focus arrived
        // at level 1.
        _menu.Host.Input.Tap(Key.Enter);
        _menu.Host.Until(() => ZEL_Constants.CurrentlySelectedLevel == 1, 10, "level 1 chosen by the Enter key");
    }

    /// <summary>
    /// SetModeInfoAutomatic adds buttons without clearing the old ones: a second call on a list of
    /// 5 gives 10 children. The list therefore relies on being emptied when its screen is left,
    /// which happens some time after Back is clicked.
    /// </summary>
    [Fact]
    public void LeavingTheList_EmptiesIt_AndBuildingTwiceWithoutThatAppends()
    {
        OpenLevels("Parking", 5);
        var content = Parking.ContentPivot!;
        Parking.SetModeInfoAutomatic();
        Assert.Equal(10, content.Transform.ChildCount);
        _menu.Click("Back");
        _menu.UntilShown("ModesScreen");
        _menu.Host.Until(() => content.Transform.ChildCount == 0, 60, "the list emptied");
    }

    [Fact]
    public void ReverseList_ScrollsAtOnce_KeepsNumbersOnLockedLevels_AndLeavesTheLevelCountAlone()
    {
        // The first value opens the reverse mode itself, which needs 5 levels of mode 1. The
        // second is the progress inside that mode and decides which of its levels are open.
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(1), 5);
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(2), 3);
        // 99 differs from the 8 levels of the list, so any write to the count while the list is
        // built would show up below.
        ZEL_Constants.TotalLevelsInMode = 99;
        OpenLevels("Reverse Parking", 8);
        var list = _menu.Runtime.FindComponent<ZEL_LevelSelectionModes>()!;
        Assert.Null(_menu.Runtime.FindComponent<ZEL_LevelSelectionFour>());
        var buttons = Buttons<ZEL_LevelSelectionModesButton>(list.ContentPivot!);
        Assert.Equal(8, buttons.Count);
        Assert.Equal(99, ZEL_Constants.TotalLevelsInMode);
        Assert.Equal(new Vector3(1.3f), buttons[2].Transform.LocalScale);
        // Measured with no wait after opening, because this list is scrolled as soon as it is
        // shown, unlike the automatic one.
        Assert.Equal(0, CentreInView(list.scrollRect!, WidgetRect.Of(buttons[2].SceneObject)).X, 1);
        for (var n = 1; n <= 8; n++)
        {
            var b = buttons[n - 1];
            Assert.Equal(n <= 3, b.GetComponent<Button>()!.Interactable);
            Assert.Equal(n > 3, b.LockImage!.IsEnabled);
            Assert.True(b.LevelNumberText!.IsEnabled);
        }
        _menu.Host.Click(buttons[1].SceneObject);
        Assert.Equal(2, ZEL_Constants.CurrentlySelectedLevel);
        Assert.True(_menu.Shown("Loading"));
    }

    /// <summary>
    /// The pulse takes 0.3 seconds up to scale 1.2 and another 0.3 back to 1. It needs no list
    /// around it, so the button stands alone in the scene.
    /// </summary>
    [Fact]
    public void AnimateChild_PulsesThePartBackAndForth()
    {
        _menu.Enter();
        var button = _menu.Runtime.CreateObject("Pulsing").AddComponent<ZEL_LevelSelectionModesButton>();
        button.AnimateChildObject = _menu.Runtime.CreateObject("Part");
        button.AnimateChild();
        _menu.Host.Seconds(0.3);
        Assert.Equal(1.2f, button.AnimateChildObject.Transform.LocalScale.X, 2);
        _menu.Host.Seconds(0.3);
        Assert.Equal(1f, button.AnimateChildObject.Transform.LocalScale.X, 2);
    }

    /// <summary>
    /// With 3 stored, levels 1 and 2 get the unlocked sprite, level 3 the active one and level 4
    /// the locked one. Here the list hides by deactivating its content object, not by fading a
    /// group.
    /// </summary>
    [Fact]
    public void ManualList_MarksAuthoredButtons_BySprite_AndHidesTheContentForHalfASecond()
    {
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(1), 3);
        _menu.Enter();
        var (list, authored) = ManualList(8);
        list.SetModeInfoManual();
        Assert.False(list.ContentPivot!.SceneObject.ActiveSelf);
        Assert.Equal(8, ZEL_Constants.TotalLevelsInMode);
        var buttons = authored.Select(a => a.GetComponent<ZEL_LevelSelectionFourButton>()!).ToList();
        Assert.Equal([list.UnlockedSprite, list.UnlockedSprite, list.ActiveSprite, list.LockedSprite], buttons.Take(4).Select(b => b.BGImage!.Sprite));
        Assert.Equal(["1", "2", "3", "4"], buttons.Take(4).Select(b => b.LevelNumberText!.Content));
        Assert.Equal([true, true, true, false], buttons.Take(4).Select(b => b.LevelNumberText!.IsEnabled));
        Assert.Equal([true, true, true, false], buttons.Take(4).Select(b => b.GetComponent<Button>()!.Interactable));
        Assert.Equal([false, false, false, true], buttons.Take(4).Select(b => b.LockImage!.IsEnabled));
        Assert.Equal(new Vector3(1.3f), buttons[2].Transform.LocalScale);

        _menu.Host.Seconds(0.45);
        Assert.False(list.ContentPivot.SceneObject.ActiveSelf);
        _menu.Host.Seconds(0.1);
        Assert.True(list.ContentPivot.SceneObject.ActiveSelf);
        Assert.Equal(0, CentreInView(list.scrollRect!, WidgetRect.Of(buttons[2].SceneObject)).X, 1);

        // In a manual list LevelNumber counts from zero: the button at index 6 holds 6 and is
        // labelled 7, and pressing it selects level 7. Automatic lists store the number counted
        // from one.
        buttons[6].SelectLevelAndProceedManual();
        Assert.Equal(7, ZEL_Constants.CurrentlySelectedLevel);
        Assert.Equal(6, buttons[6].LevelNumber);
    }

    (ZEL_LevelSelectionFour List, SceneObject[] Authored) ManualList(int count)
    {
        var canvas = _menu.Runtime.CreateObject("Test Canvas").AddComponent<Canvas>().SceneObject;
        var holder = WidgetBuilder.Layer(canvas, "Manual List").SceneObject;
        var list = holder.AddComponent<ZEL_LevelSelectionFour>();
        var scroll = WidgetBuilder.ScrollView(holder, "View", horizontal: true, new Vector2(0, 200));
        scroll.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1200, 300));
        scroll.Content!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(0, 200));
        scroll.Content.SceneObject.AddComponent<RowLayout>().Spacing = 20;
        list.scrollRect = scroll;
        list.ContentPivot = scroll.Content;
        var texture = new Texture("tile", 4, 4);
        list.UnlockedSprite = new Sprite(texture);
        list.ActiveSprite = new Sprite(texture);
        list.LockedSprite = new Sprite(texture);
        var authored = new SceneObject[count];
        // The list only fills in state, so each button must already carry its background, number,
        // padlock and Button component when it is handed over.
        for (var i = 0; i < count; i++)
        {
            var face = WidgetBuilder.Panel(scroll.Content.SceneObject, "Authored " + i, Color.White);
            face.Rect.SizeDelta = new Vector2(150, 180);
            face.SceneObject.AddComponent<Button>();
            var button = face.SceneObject.AddComponent<ZEL_LevelSelectionFourButton>();
            button.BGImage = face;
            button.LevelNumberText = WidgetBuilder.Label(face.SceneObject, "Number", "", 60);
            button.LockImage = WidgetBuilder.Icon(face.SceneObject, "Lock", null, 60);
            authored[i] = face.SceneObject;
        }
        list.LevelButtonManualInScrolView = authored;
        // One frame runs with all references wired before the caller fills the list.
        _menu.Host.Frames(1);
        return (list, authored);
    }
}
