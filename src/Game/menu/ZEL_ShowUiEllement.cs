using PillarPark.Engine;
using PillarPark.Screens;

namespace PillarPark.Game;

/// <summary>A control that shows a named screen.</summary>
public sealed class ZEL_ShowUiEllement : Component
{
    public string category = "Menu";
    public string UiElementName = "";

    public void ShowUIElement() => ScreenManager.For(Runtime).Show(UiElementName, category);
}
