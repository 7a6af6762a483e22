using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Marks a text widget with the kind of text it is, so the scene's font settings give it that kind's look.</summary>
public sealed class ZEL_UI_Element : Component
{
    /// <summary>The kinds of styled text.</summary>
    public enum UIElement
    {
        RibbonText = 0,
        LS_ButtonText = 1,
        GeneralText = 2,
    }

    public UIElement UI_Element_Type;

    /// <summary>Marks the text on <paramref name="text"/>'s object as <paramref name="kind"/>; returns the text.</summary>
    public static T Mark<T>(T text, UIElement kind) where T : Component
    {
        var marker = text.GetComponent<ZEL_UI_Element>() ?? text.SceneObject.AddComponent<ZEL_UI_Element>();
        marker.UI_Element_Type = kind;
        return text;
    }
}
