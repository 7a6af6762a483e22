using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Storage;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>One button of the static grid, one per level, by the unlock value that ignores the mode.</summary>
public sealed class ZEL_Level_UI : Component
{
    /// <summary>The level index from 0, given by the grid's numbering.</summary>
    public int LevelNumber;

    public Text? levelNumnerUIText;
    public SceneObject? LockImage;
    int lastUnlockLevel = 1;
    bool isLocked = true;

    /// <summary>The level's recorded stars, when the button shows them.</summary>
    public LevelStarRow? Stars;

    /// <summary>Whether the level is locked.</summary>
    public bool IsLocked => isLocked;

    protected override void FirstFrame()
    {
        lastUnlockLevel = GameServices.For(Runtime).Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL, ZEL_Constants.InitiallyUnlockedLevel);
        isLocked = LevelNumber + 1 > lastUnlockLevel;
        LockImage?.SetActive(isLocked);
        if (levelNumnerUIText != null)
        {
            levelNumnerUIText.IsEnabled = !isLocked;
            levelNumnerUIText.Content = (LevelNumber + 1).ToString();
        }
        Stars?.Show(LevelNumber + 1);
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
        screens.Show("FinalPlaySubMenu", "Menu");
        screens.Hide("LevelSelection", "Menu");
    }
}
