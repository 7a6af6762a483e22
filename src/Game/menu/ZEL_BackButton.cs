using PillarPark.Engine;
using PillarPark.Screens;

namespace PillarPark.Game;

/// <summary>Goes back one screen through the menu's back stack.</summary>
public sealed class ZEL_BackButton : Component
{
    public string ElementCatagory = "Menu";

    public void MoveBackToLastPannel()
    {
        var stack = ZEL_MenuManager.instance?.UIElementsInStack;
        // The first screen has nowhere to go back to.
        if (stack == null || stack.Count < 2) return;
        var screens = ScreenManager.For(Runtime);
        screens.Hide(stack.Pop(), ElementCatagory);
        screens.Show(stack.Peek(), ElementCatagory);
    }
}
