using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Game;

/// <summary>Records a level's lasting results: its stars, the mode-independent unlock value and a coin bonus.</summary>
public sealed class ZEL_LevelInfoSaverAndLoader : Component
{
    public static ZEL_LevelInfoSaverAndLoader? instance;

    ProgressStore Store => GameServices.For(Runtime).Store;

    protected override void Created() => instance = this;

    public void FirstStarSecured() => Secure(ProgressKeys.LEVEL_FIRST(ZEL_Constants.CurrentlySelectedLevel));

    public void SecondStarSecured() => Secure(ProgressKeys.LEVEL_SECOND(ZEL_Constants.CurrentlySelectedLevel));

    public void ThirdStarSecured() => Secure(ProgressKeys.LEVEL_THIRD(ZEL_Constants.CurrentlySelectedLevel));

    public void StartsForMenuLevelButton(int LevelNumber, out bool star1, out bool star2, out bool star3)
    {
        star1 = Store.Load(ProgressKeys.LEVEL_FIRST(LevelNumber), false);
        star2 = Store.Load(ProgressKeys.LEVEL_SECOND(LevelNumber), false);
        star3 = Store.Load(ProgressKeys.LEVEL_THIRD(LevelNumber), false);
    }

    /// <summary>Raises the unsuffixed unlock value only when the level just played is the highest unlocked one.</summary>
    public void SaveLevelUnlockStatusAndSaveAnalytics()
    {
        Runtime.Log.Write("Data is Saved Scccessfully");
        var unlocked = Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL, ZEL_Constants.InitiallyUnlockedLevel);
        if (unlocked == ZEL_Constants.CurrentlySelectedLevel) Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL, unlocked + 1);
    }

    public void SaveBonusAmmount(int ammountOfBonus)
    {
        Runtime.Log.Write("the bonus added is " + ammountOfBonus);
        var coins = Store.Load(ProgressKeys.COINS, ZEL_Constants.InitialCoins);
        Store.Save(ProgressKeys.COINS, coins + ammountOfBonus);
    }

    // A star once earned is never cleared, and an earned one is not written again.
    void Secure(string key)
    {
        if (Store.Load(key, false)) return;
        Store.Save(key, true);
    }

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
