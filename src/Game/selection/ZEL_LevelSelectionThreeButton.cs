/*
 * Shows one slot of the paged grid and handles its press. ZEL_LevelSelectionThree reuses the same
 * buttons for each page, so SetLevelButtonUI sets label, padlock, sprite and overlay for either
 * state, leaving nothing from the page before. It also keeps the lock state and number that
 * SelectLevel reads to refuse a locked level with a notice, or to store an open one and move to
 * the loading screen.
 */
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>One button of the paged grid: its level's number, state sprite, padlock and the mark of the next level.</summary>
public sealed class ZEL_LevelSelectionThreeButton : Component
{
    public bool ShowLevelNumberWhenLocked;
    public Text? LevelNumberText;
    public Image? BackGroundImage;
    public Image? LockImage;
    public SceneObject? ActiveLevelOverlay;
    bool isLocked;
    int levelnumber;
    public Sprite? LockedSprite;
    public Sprite? UnlockedSprite;
    public Sprite? ActiveLevelSprite;

    /// <summary>The level's recorded stars, when the button shows them.</summary>
    public LevelStarRow? Stars;

    /// <summary>Whether the level shown is locked.</summary>
    public bool IsLocked => isLocked;

    /// <summary>The level number shown, from 1.</summary>
    public int Level => levelnumber;

    /// <summary>
    /// With 10 buttons per page, place 2 on page 1 arrives as level 13. An unlock value of 13 makes
    /// it open and marked; 12 makes it locked.
    /// </summary>
    public void SetLevelButtonUI(int LevelNumber, bool IsLocked, bool IsLastActiveLevelNumber)
    {
        if (LevelNumberText != null) LevelNumberText.Content = LevelNumber.ToString();
        isLocked = IsLocked;
        levelnumber = LevelNumber;
        if (IsLocked)
        {
            if (LockImage != null) LockImage.IsEnabled = true;
            if (BackGroundImage != null) BackGroundImage.Sprite = LockedSprite;
            if (LevelNumberText != null) LevelNumberText.IsEnabled = ShowLevelNumberWhenLocked;
        }
        else
        {
            if (LockImage != null) LockImage.IsEnabled = false;
            if (LevelNumberText != null) LevelNumberText.IsEnabled = true;
            if (BackGroundImage != null) BackGroundImage.Sprite = UnlockedSprite;
        }
        // Has to follow the lock branches, as it replaces the sprite they chose.
        if (IsLastActiveLevelNumber && BackGroundImage != null) BackGroundImage.Sprite = ActiveLevelSprite;
        ActiveLevelOverlay?.SetActive(IsLastActiveLevelNumber);
        Stars?.Show(LevelNumber);
    }

    public void SelectLevel()
    {
        if (isLocked)
        {
            ZEL_Notification.instance?.ShowNotification("Selected Level is Locked", 0, 0.5f);
            return;
        }
        // The number already counts from 1, so it is stored without an offset.
        ZEL_Constants.CurrentlySelectedLevel = levelnumber;
        var screens = ScreenManager.For(Runtime);
        screens.Show("Loading", "Menu");
        screens.Hide("LevelSelection", "Menu");
    }
}
