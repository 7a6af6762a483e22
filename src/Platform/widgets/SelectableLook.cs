using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>How a button or other control looks in one state: a scale about its pivot and a tint over its subtree.</summary>
public readonly record struct SelectableLook(float Scale, Color Tint)
{
    /// <summary>At rest.</summary>
    public static readonly SelectableLook Normal = new(1, Color.White);
    /// <summary>Under the pointer or focused: a little larger.</summary>
    public static readonly SelectableLook Hover = new(1.05f, Color.White);
    /// <summary>Held down: pushed in and darker.</summary>
    public static readonly SelectableLook Pressed = new(0.93f, new Color(0.84f, 0.84f, 0.86f));
    /// <summary>Not interactable: greyed.</summary>
    public static readonly SelectableLook Disabled = new(1, new Color(0.58f, 0.58f, 0.62f, 0.9f));
}
