/*
 * Fills a scrolling list with the levels of the mode in ZEL_Constants.ModesNumber and brings the
 * current level into view. SetModeInfoAutomatic instantiates a button per level under
 * ContentPivot, while SetModeInfoManual dresses buttons already placed in the scene. Both compare
 * each level with the mode's stored unlock value, publish the level count and start a coroutine
 * that snaps the list to targetScrollReact. The automatic fill only adds buttons, so
 * DestroyAllLevelChilds belongs before a refill.
 */
using System.Collections;
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// A scrolling level list of the chosen mode: built from a button template (automatic) or on authored buttons (manual),
/// with the current level enlarged and scrolled into view.
/// </summary>
public sealed class ZEL_LevelSelectionFour : Component
{
    ModeData? modeData;
    public Text? ModeNameText;
    public Template? LevelButton;
    int NumberOfMaximumlevels;
    public WidgetRect? ContentPivot;
    public ScrollView? scrollRect;
    public WidgetRect? targetScrollReact;
    int lastUnlockLevel;
    /// <summary>
    /// Set by the automatic fill when a level equals the unlock value, and null when none does;
    /// SnapToAutomatic uses it to settle that button's size.
    /// </summary>
    WidgetRect? _current;
    public SceneObject[] LevelButtonManualInScrolView = [];
    public Sprite? LevelNumberBG;
    public Sprite? UnlockedSprite;
    public Sprite? ActiveSprite;
    public Sprite? LockedSprite;

    ProgressStore Store => GameServices.For(Runtime).Store;

    public void SetModeInfoAutomatic()
    {
        var modes = ZEL_MenuManager.instance?.modeDatas ?? [];
        var mode = ZEL_Constants.ModesNumber;
        // Leaves before any state changes when there is no menu manager, the mode is out of range,
        // or the pivot or template is unset.
        if (mode < 0 || mode >= modes.Length || ContentPivot == null || LevelButton == null) return;
        modeData = modes[mode];
        LevelNumberBG = modeData.ModeBGImage;
        NumberOfMaximumlevels = modeData.NumberOfLevelsInMode;
        if (ModeNameText != null) ModeNameText.Content = modeData.ModeName;
        ZEL_Constants.TotalLevelsInMode = NumberOfMaximumlevels;
        // Keeps the list invisible while it is built and scrolled; SnapToAutomatic turns it opaque
        // as its last step.
        Group().Alpha = 0;
        lastUnlockLevel = Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(mode), ZEL_Constants.InitiallyUnlockedLevel);

        targetScrollReact = null;
        _current = null;
        WidgetRect? last = null;
        for (var n = 1; n <= NumberOfMaximumlevels; n++)
        {
            var copy = Runtime.Instantiate(LevelButton, ContentPivot.Transform);
            var button = copy.GetComponent<ZEL_LevelSelectionFourButton>();
            if (copy.GetComponent<Button>() is { } widget) widget.Interactable = true;
            last = WidgetRect.Of(copy);
            // With 10 levels and an unlock value of 4, levels 1 to 3 are open, 4 is open and
            // enlarged, and 5 to 10 are locked. A value of 11 opens all ten and matches none.
            if (n == lastUnlockLevel)
            {
                button?.SetLevelNumberUI(n, LevelNumberBG, false);
                targetScrollReact = last;
                _current = last;
                copy.Transform.LocalScale = new Vector3(1.3f);
            }
            else button?.SetLevelNumberUI(n, LevelNumberBG, n > lastUnlockLevel);
        }
        // Every level passed: no button is the current one, so the list shows the last.
        targetScrollReact ??= last;
        StartRoutine(SnapToAutomatic());
    }

    public void SetModeInfoManual()
    {
        lastUnlockLevel = Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(ZEL_Constants.ModesNumber), ZEL_Constants.InitiallyUnlockedLevel);
        targetScrollReact = null;
        for (var i = 0; i < LevelButtonManualInScrolView.Length; i++)
        {
            var authored = LevelButtonManualInScrolView[i];
            var button = authored.GetComponent<ZEL_LevelSelectionFourButton>();
            var widget = authored.GetComponent<Button>();
            if (widget != null) widget.Interactable = true;
            // The index runs from 0 and the unlock value from 1, hence the subtraction: a value of
            // 4 makes index 3 current, 0 to 2 open and 4 onwards locked.
            var current = i == lastUnlockLevel - 1;
            var locked = i > lastUnlockLevel - 1;
            // The last argument decides whether the number is visible, so locked levels hide
            // theirs. Padlock and interactability are set here because the manual setter leaves
            // them alone.
            button?.SetLevelNumberUIManual(i, current ? ActiveSprite : locked ? LockedSprite : UnlockedSprite, !locked);
            if (widget != null) widget.Interactable = !locked;
            if (button?.LockImage != null) button.LockImage.IsEnabled = locked;
            if (!current) continue;
            targetScrollReact = WidgetRect.Of(authored);
            authored.Transform.LocalScale = new Vector3(1.3f);
        }
        // An unlock value past the last authored button matches none, so the last one becomes the
        // target. The length check keeps the index from the end off an empty array.
        if (targetScrollReact == null && LevelButtonManualInScrolView.Length > 0)
            targetScrollReact = WidgetRect.Of(LevelButtonManualInScrolView[^1]);
        ZEL_Constants.TotalLevelsInMode = LevelButtonManualInScrolView.Length;
        StartRoutine(SnapTo());
    }

    public void DestroyAllLevelChilds()
    {
        if (ContentPivot == null) return;
        var content = ContentPivot.Transform;
        for (var i = 0; i < content.ChildCount; i++) Runtime.Destroy(content.GetChild(i).SceneObject);
    }

    /// <summary>
    /// Reuses the pivot's CanvasGroup or adds one on first need. Callers must have checked
    /// ContentPivot for null, as both do.
    /// </summary>
    CanvasGroup Group() => ContentPivot!.GetComponent<CanvasGroup>() ?? ContentPivot.SceneObject.AddComponent<CanvasGroup>();

    IEnumerator SnapToAutomatic()
    {
        yield return Wait.Seconds(0.25f);
        if (scrollRect == null || ContentPivot == null) yield break;
        LevelListSnap.SnapTo(scrollRect, ContentPivot, targetScrollReact);
        // Keeps the horizontal part of the snap and drops the vertical, so the row stays level.
        ContentPivot.AnchoredPosition = ContentPivot.AnchoredPosition with { Y = 0 };
        ContentPivot.SceneObject.SetActive(true);
        yield return Wait.Seconds(0.25f);
        // The current button was built at 1.3 and settles at 1.2 just before the list becomes
        // visible.
        if (_current != null) _current.Transform.LocalScale = new Vector3(1.2f);
        Group().Alpha = 1;
    }

    IEnumerator SnapTo()
    {
        if (scrollRect == null || ContentPivot == null) yield break;
        // Measured before it goes inactive: the layout does not place hidden widgets. Nothing is drawn in between.
        LevelListSnap.SnapTo(scrollRect, ContentPivot, targetScrollReact);
        ContentPivot.SceneObject.SetActive(false);
        yield return Wait.Seconds(0.5f);
        ContentPivot.AnchoredPosition = ContentPivot.AnchoredPosition with { Y = 0 };
        ContentPivot.SceneObject.SetActive(true);
        Runtime.Log.Write(ZEL_Constants.TotalLevelsInMode.ToString());
    }
}
