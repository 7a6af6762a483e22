/*
 * Draws one level of the environment grid and handles its press. ZEL_LevelMenuTwo calls
 * SetLevelButtonUI on the buttons of the environment it shows, and that call loads the unlock
 * value and leaves the lock state and level index that SelectLevel reads later. Pressing an open
 * level stores its number, counted from 1, in ZEL_Constants and swaps the level list for the play
 * submenu.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Storage;
using PillarPark.Tweens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>One button of the environment grid: its level's label, stars and padlock, glowing on the next level to play.</summary>
public sealed class ZEL_LevelMenuTwoButton : Component
{
    /// <summary>The level index from 0, counted across all environments.</summary>
    public int TotalLevelNumber;

    public Text? TotalLevelNumberUIText;
    public SceneObject? LockImage;
    public SceneObject? star1;
    public SceneObject? star2;
    public SceneObject? star3;
    int lastUnlockLevel = 1;
    /// <summary>
    /// Starts locked, so a press before the first fill is refused.
    /// </summary>
    bool isLocked = true;
    public bool CheckForStarsWithMissions;
    public bool ShowLevelNumberOnLockedLevel;
    public bool UseEnveromentLevelNumber;
    public SceneObject? GlowOrbit;

    /// <summary>Whether the level shown is locked.</summary>
    public bool IsLocked => isLocked;

    /// <summary>
    /// Indexes come in from 0 and are shown from 1. With 10 buttons per environment, place 2 of
    /// environment 1 arrives as index 12: level 13, labelled "2-3" or "13". An unlock value of 13
    /// opens it with the glow, while 12 leaves it locked.
    /// </summary>
    public void SetLevelButtonUI(int TotallevelNumber, int EnvieronmentNumbr, int envieromentlevelNumber)
    {
        lastUnlockLevel = GameServices.For(Runtime).Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL, ZEL_Constants.InitiallyUnlockedLevel);
        TotalLevelNumber = TotallevelNumber;
        var level = TotallevelNumber + 1;
        if (TotalLevelNumberUIText != null)
            TotalLevelNumberUIText.Content = UseEnveromentLevelNumber
                ? (EnvieronmentNumbr + 1) + "-" + (envieromentlevelNumber + 1)
                : level.ToString();
        if (CheckForStarsWithMissions) ShowStars(level);

        // A pulse left from an earlier visit of this environment ends before another may start.
        var tweens = TweenService.For(Runtime);
        tweens.KillAll(SceneObject);
        Transform.LocalScale = Vector3.One;
        if (level > lastUnlockLevel)
        {
            LockImage?.SetActive(true);
            if (TotalLevelNumberUIText != null && !ShowLevelNumberOnLockedLevel) TotalLevelNumberUIText.IsEnabled = false;
            isLocked = true;
            GlowOrbit?.SetActive(false);
            return;
        }
        LockImage?.SetActive(false);
        // Undoes the hiding done by the locked branch, since the same button is filled again on
        // later visits.
        if (TotalLevelNumberUIText != null) TotalLevelNumberUIText.IsEnabled = true;
        isLocked = false;
        if (GetComponent<Button>() is { } button) button.Interactable = true;
        var current = level == lastUnlockLevel;
        GlowOrbit?.SetActive(current);
        // Loops without end, so it runs until the KillAll of the next fill.
        if (current) tweens.Scale(Transform, 1.1f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InBounce);
    }

    public void SelectLevel()
    {
        if (isLocked)
        {
            Runtime.Log.Write("Currently Selected Level is Locked");
            return;
        }
        ZEL_Constants.CurrentlySelectedLevel = TotalLevelNumber + 1;
        var screens = ScreenManager.For(Runtime);
        screens.Show("FinalPlaySubMenu", "Menu");
        screens.Hide("LevelSelection", "Menu");
    }

    // No recorder in the scene: no stars rather than a fault.
    void ShowStars(int level)
    {
        // All three go dark first, so a refill cannot keep stars drawn by an earlier one.
        star1?.SetActive(false);
        star2?.SetActive(false);
        star3?.SetActive(false);
        var recorder = ZEL_LevelInfoSaverAndLoader.instance;
        if (!Alive(recorder)) return;
        recorder!.StartsForMenuLevelButton(level, out var first, out var second, out var third);
        if (first) star1?.SetActive(true);
        if (second) star2?.SetActive(true);
        if (third) star3?.SetActive(true);
    }
}
