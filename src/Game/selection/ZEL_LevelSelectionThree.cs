using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Game;

/// <summary>
/// The paged grid: a fixed set of buttons shows one page of the current mode's levels, opening on the page of the
/// next level to play, with controls to the next and the previous page.
/// </summary>
public sealed class ZEL_LevelSelectionThree : Component
{
    public List<ZEL_LevelSelectionThreeButton> zEL_LevelSelectionThreeButtons = [];
    public int ActivePageNumber;
    int lastUnlockLevel;
    int MaximumPagesAllowed;
    public SceneObject? NextButton;
    public SceneObject? PriviousButton;

    ProgressStore Store => GameServices.For(Runtime).Store;

    int PageSize => zEL_LevelSelectionThreeButtons.Count;

    int LevelCount
    {
        get
        {
            var modes = ZEL_MenuManager.instance?.modeDatas ?? [];
            var mode = ZEL_Constants.ModesNumber;
            return mode >= 0 && mode < modes.Length ? modes[mode].NumberOfLevelsInMode : 0;
        }
    }

    /// <summary>Opens the grid on the page that holds the next level to play.</summary>
    public void SetAllChildLevelButtons()
    {
        if (PageSize == 0) return;
        lastUnlockLevel = Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(ZEL_Constants.ModesNumber), ZEL_Constants.InitiallyUnlockedLevel);
        var levels = LevelCount;
        MaximumPagesAllowed = Math.Max(0, (levels - 1) / PageSize);
        ActivePageNumber = lastUnlockLevel / PageSize - (lastUnlockLevel % PageSize == 0 ? 1 : 0);
        // Every level passed puts the next one past the last page.
        ActivePageNumber = Math.Clamp(ActivePageNumber, 0, MaximumPagesAllowed);
        ZEL_Constants.TotalLevelsInMode = levels;
        // The controls follow the page opened, so neither end offers a page that is not there.
        NextButton?.SetActive(ActivePageNumber < MaximumPagesAllowed);
        PriviousButton?.SetActive(ActivePageNumber > 0);
        FillPage();
    }

    public void NextPage()
    {
        if (ActivePageNumber >= MaximumPagesAllowed) return;
        ActivePageNumber++;
        PriviousButton?.SetActive(true);
        if (ActivePageNumber >= MaximumPagesAllowed) NextButton?.SetActive(false);
        FillPage();
    }

    public void PreviousPage()
    {
        if (ActivePageNumber <= 0) return;
        ActivePageNumber--;
        NextButton?.SetActive(true);
        if (ActivePageNumber <= 0) PriviousButton?.SetActive(false);
        FillPage();
    }

    void FillPage()
    {
        var levels = LevelCount;
        for (var p = 0; p < PageSize; p++)
        {
            var n = ActivePageNumber * PageSize + p + 1;
            var button = zEL_LevelSelectionThreeButtons[p];
            // Past the mode's last level there is no button, and so no mark beside it.
            button.SetLevelButtonUI(n, n > lastUnlockLevel, n == lastUnlockLevel && n <= levels);
            button.SceneObject.SetActive(n <= levels);
        }
    }
}
