/*
 * Builds the level list of the mode in ZEL_Constants.ModesNumber from a button template and
 * scrolls to the current level within the same call. SetModeInfo reads the mode's data and stored
 * unlock value, then sets the lock state on each copy itself, because the button's
 * SetLevelNumberUI draws only number, background and stars. Copies from an earlier fill stay under
 * ContentPivot until DestroyAllLevelChilds is called, so that belongs before a refill.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>A scrolling level list of the chosen mode, built from a button template and scrolled to the current level at once.</summary>
public sealed class ZEL_LevelSelectionModes : Component
{
    ModeData? modeData;
    public Text? ModeNameText;
    Sprite? LevelNumberBG;
    public Template? LevelButton;
    int NumberOfMaximumlevels;
    public WidgetRect? ContentPivot;
    public ScrollView? scrollRect;
    public WidgetRect? targetScrollReact;
    int lastUnlockLevel;

    ProgressStore Store => GameServices.For(Runtime).Store;

    public void SetModeInfo()
    {
        var modes = ZEL_MenuManager.instance?.modeDatas ?? [];
        var mode = ZEL_Constants.ModesNumber;
        // An unusable mode index or a missing pivot or template ends the call with the list
        // untouched.
        if (mode < 0 || mode >= modes.Length || ContentPivot == null || LevelButton == null) return;
        modeData = modes[mode];
        LevelNumberBG = modeData.ModeBGImage;
        NumberOfMaximumlevels = modeData.NumberOfLevelsInMode;
        if (ModeNameText != null) ModeNameText.Content = modeData.ModeName;
        lastUnlockLevel = Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(mode), ZEL_Constants.InitiallyUnlockedLevel);

        targetScrollReact = null;
        WidgetRect? last = null;
        for (var n = 1; n <= NumberOfMaximumlevels; n++)
        {
            var copy = Runtime.Instantiate(LevelButton, ContentPivot.Transform);
            var widget = copy.GetComponent<Button>();
            var button = copy.GetComponent<ZEL_LevelSelectionModesButton>();
            if (widget != null) widget.Interactable = true;
            button?.SetLevelNumberUI(n, LevelNumberBG);
            // Recorded for each copy before the loop can skip ahead, so the fallback after the
            // loop has the final button.
            last = WidgetRect.Of(copy);
            // With an unlock value of 4, level 5 is the first locked one, and level 4 is open,
            // enlarged and the scroll target.
            var locked = n > lastUnlockLevel;
            if (widget != null) widget.Interactable = !locked;
            if (button?.LockImage != null) button.LockImage.IsEnabled = locked;
            if (n != lastUnlockLevel) continue;
            targetScrollReact = last;
            copy.Transform.LocalScale = new Vector3(1.3f);
        }
        // Every level passed: no button is the current one, so the list shows the last.
        targetScrollReact ??= last;
        if (scrollRect != null) LevelListSnap.SnapTo(scrollRect, ContentPivot, targetScrollReact);
    }

    public void DestroyAllLevelChilds()
    {
        if (ContentPivot == null) return;
        var content = ContentPivot.Transform;
        for (var i = 0; i < content.ChildCount; i++) Runtime.Destroy(content.GetChild(i).SceneObject);
    }
}
