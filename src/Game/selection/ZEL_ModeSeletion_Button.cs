using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// One mode on the mode screen. A mode may be locked until enough levels of a prerequisite mode are unlocked; choosing
/// an open mode writes its number and scene and opens its level list, or its scene at once.
/// </summary>
public sealed class ZEL_ModeSeletion_Button : Component
{
    public int ModeResourcesIndex;
    public int ModeSceneIndex;
    public bool HasModeRequirements;
    public int PreQuieredModeIndex;
    public int RequiredNumbersOfLevelsToUnlockThisMode;
    bool IsLocked;
    ModeData? modeData;
    int lastUnlockLevel;
    public SceneObject? LockedImage;
    public bool UseAlphaHit;

    /// <summary>The lock state worked out on the first frame.</summary>
    public bool Locked => IsLocked;

    protected override void FirstFrame()
    {
        if (UseAlphaHit && GetComponent<Image>() is { } image) image.AlphaHitThreshold = 0.1f;
        var modes = ZEL_MenuManager.instance?.modeDatas ?? [];
        modeData = PreQuieredModeIndex >= 0 && PreQuieredModeIndex < modes.Length ? modes[PreQuieredModeIndex] : null;
        lastUnlockLevel = GameServices.For(Runtime).Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(PreQuieredModeIndex),
            ZEL_Constants.InitiallyUnlockedLevel);
        IsLocked = HasModeRequirements && lastUnlockLevel < RequiredNumbersOfLevelsToUnlockThisMode;
        LockedImage?.SetActive(IsLocked);
    }

    public void SelectMode()
    {
        if (IsLocked)
        {
            Notify(" Levels in ");
            return;
        }
        Choose();
        Screens.Show("LevelSelection", "Menu");
        Screens.Hide("ModesScreen", "Menu");
    }

    public void DirectLoadScene()
    {
        if (IsLocked)
        {
            Notify(" in ");
            return;
        }
        Choose();
        Screens.Show("Loading", "Menu");
        Screens.Hide("ModesScreen", "Menu");
    }

    ScreenManager Screens => ScreenManager.For(Runtime);

    void Choose()
    {
        ZEL_Constants.ModesNumber = ModeResourcesIndex;
        ZEL_Constants.ModeSceneIndex = ModeSceneIndex;
    }

    void Notify(string middle) =>
        ZEL_Notification.instance?.ShowNotification(
            "you have to unlock " + RequiredNumbersOfLevelsToUnlockThisMode + middle + (modeData?.ModeName ?? ""), 0, 2);
}
