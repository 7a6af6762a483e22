using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Puts its screen's name on the menu's back stack when the screen is shown.</summary>
public sealed class ZEL_UIelementListener : Component
{
    public string ElementName = "";

    public void AddElementToTheList()
    {
        var stack = ZEL_MenuManager.instance?.UIElementsInStack;
        if (stack == null) return;
        // A screen shown twice in a row is stacked once.
        if (stack.Count == 0 || stack.Peek() != ElementName) stack.Push(ElementName);
    }
}
