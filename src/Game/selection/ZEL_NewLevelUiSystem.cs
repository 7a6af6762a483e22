using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Storage;
using PillarPark.Tweens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>One button of the numbered grid: shows level index + 1, locked or open, pulsing on the next level to play.</summary>
public sealed class ZEL_NewLevelUiSystem : Component
{
    /// <summary>The level index, from 0; set by the grid's numbering.</summary>
    public int LevelNumber;

    public Text? levelNumnerUIText;
    public SceneObject? LockImage;
    int lastUnlockLevel = 1;
    bool isLocked = true;
    Tween? LastLevelThatUnlock;
    public bool ShowLevelNumberIfLocked;

    /// <summary>The level's recorded stars, when the button shows them.</summary>
    public LevelStarRow? Stars;

    /// <summary>Whether the level shown is locked.</summary>
    public bool IsLocked => isLocked;

    /// <summary>Whether the button pulses as the next level to play.</summary>
    public bool IsPulsing => LastLevelThatUnlock is { IsPlaying: true };

    ProgressStore Store => GameServices.For(Runtime).Store;

    public void SetLevelUIOnButton()
    {
        lastUnlockLevel = Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(ZEL_Constants.ModesNumber), ZEL_Constants.InitiallyUnlockedLevel);
        // Back to the rest scale, and the old pulse gone, before the button shows another level.
        if (LastLevelThatUnlock != null)
        {
            LastLevelThatUnlock.Rewind();
            LastLevelThatUnlock.Kill();
        }
        LastLevelThatUnlock = TweenService.For(Runtime).Scale(Transform, 1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo);
        LastLevelThatUnlock.Pause();

        var shown = LevelNumber + 1;
        if (levelNumnerUIText != null) levelNumnerUIText.Content = shown.ToString();
        var button = GetComponent<Button>();
        isLocked = shown > lastUnlockLevel;
        LockImage?.SetActive(isLocked);
        if (levelNumnerUIText != null) levelNumnerUIText.IsEnabled = !isLocked || ShowLevelNumberIfLocked;
        if (button != null) button.Interactable = !isLocked;
        Stars?.Show(shown);
        if (!isLocked && shown == lastUnlockLevel) LastLevelThatUnlock.Play();
    }

    public void SelectLevel()
    {
        if (isLocked)
        {
            Runtime.Log.Write("Currently Selected Level is Locked");
            return;
        }
        ZEL_Constants.CurrentlySelectedLevel = LevelNumber + 1;
        var screens = ScreenManager.For(Runtime);
        screens.Show("Loading", "Menu");
        screens.Hide("LevelSelection", "Menu");
    }
}
