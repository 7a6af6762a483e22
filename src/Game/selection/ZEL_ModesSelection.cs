using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Pages of the mode screen: one shown at a time, with controls to the next and the previous page.</summary>
public sealed class ZEL_ModesSelection : Component
{
    public SceneObject[] Pages = [];
    public Button? NextPage;
    public Button? PreviousPage;
    public int CurrentPageIndex;

    public void Next()
    {
        // Held at the last page: the control is greyed there, but the key or a stale press must not run past it.
        if (CurrentPageIndex + 1 >= Pages.Length) return;
        CurrentPageIndex++;
        ShowPage();
        if (CurrentPageIndex + 1 == Pages.Length && NextPage != null) NextPage.Interactable = false;
    }

    public void Previous()
    {
        if (CurrentPageIndex <= 0) return;
        CurrentPageIndex--;
        ShowPage();
        if (CurrentPageIndex == 0 && PreviousPage != null) PreviousPage.Interactable = false;
    }

    void ShowPage()
    {
        foreach (var page in Pages) page.SetActive(false);
        Pages[CurrentPageIndex].SetActive(true);
        if (NextPage != null) NextPage.Interactable = true;
        if (PreviousPage != null) PreviousPage.Interactable = true;
    }
}
