using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Game;

/// <summary>
/// The numbered grid: its children are the buttons of one page, numbered for the page of the next level to play and
/// paged on with wrap-around.
/// </summary>
public sealed class ZEL_GiveNumberingToLevel : Component
{
    int TotalNumerOfLevelInPage = 15;
    public int lastUnlockLevel = 1;
    public int j;
    public int k;
    public int L;
    public int ratio;
    public int MaximumNumbersOfLevels;

    readonly List<ZEL_NewLevelUiSystem> _buttons = [];

    ProgressStore Store => GameServices.For(Runtime).Store;

    public void SetAllChildLevelButtons()
    {
        Collect();
        TotalNumerOfLevelInPage = _buttons.Count;
        if (TotalNumerOfLevelInPage == 0) return;
        lastUnlockLevel = Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(ZEL_Constants.ModesNumber), ZEL_Constants.InitiallyUnlockedLevel);
        ratio = (lastUnlockLevel - 1) / TotalNumerOfLevelInPage;
        // Every level passed puts the next one past the last page: open the last page then.
        var lastPage = Math.Max(0, (MaximumNumbersOfLevels - 1) / TotalNumerOfLevelInPage);
        ratio = Math.Clamp(ratio, 0, lastPage);
        j = TotalNumerOfLevelInPage * ratio;
        Runtime.Log.Write(TotalNumerOfLevelInPage.ToString());
        L = j;
        Number();
    }

    public void Nextpage(int l)
    {
        if (TotalNumerOfLevelInPage == 0 || _buttons.Count == 0) return;
        L += l * TotalNumerOfLevelInPage;
        if (L >= MaximumNumbersOfLevels) L = 0;
        else if (L < 0)
        {
            var r = MaximumNumbersOfLevels % TotalNumerOfLevelInPage;
            L = MaximumNumbersOfLevels - r - (r == 0 ? TotalNumerOfLevelInPage : 0);
        }
        Number();
    }

    // Levels past the mode's last are hidden, on the opening page as on every other.
    void Number()
    {
        k = 0;
        for (var i = L; i < L + TotalNumerOfLevelInPage; i++)
        {
            var button = _buttons[k];
            button.SceneObject.SetActive(i < MaximumNumbersOfLevels);
            button.LevelNumber = i;
            button.SetLevelUIOnButton();
            k++;
        }
    }

    void Collect()
    {
        _buttons.Clear();
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponent<ZEL_NewLevelUiSystem>() is { } button) _buttons.Add(button);
    }
}
