using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>A button: its <see cref="Clicked"/> list runs when the player presses and releases it while it is interactable.</summary>
public sealed class Button : Selectable
{
    /// <summary>The callbacks of a press, in the order the scene bound them.</summary>
    public EventList Clicked { get; } = new();

    protected override void Perform() => Clicked.Invoke();
}
