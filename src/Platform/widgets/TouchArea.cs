using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// A place on screen that reports the pointer going down and up on it (pedals, one-touch driving). It needs a graphic
/// on its object or below it to catch the pointer.
/// </summary>
public sealed class TouchArea : Component, IPointerTarget
{
    WidgetRect? _rect;

    /// <summary>Runs when the pointer goes down on the area.</summary>
    public EventList Down { get; } = new();

    /// <summary>Runs when the pointer that went down on the area goes up, wherever it is then.</summary>
    public EventList Up { get; } = new();

    /// <summary>Whether the pointer is held down on the area.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Whether the area reacts now.</summary>
    public bool AcceptsPointer => IsActiveAndEnabled && (_rect ??= WidgetRect.Of(SceneObject)).Interactable;

    void IPointerTarget.PointerDown(Vector2 at)
    {
        IsHeld = true;
        Down.Invoke();
    }

    void IPointerTarget.PointerUp(Vector2 at) => Let();

    // A held pedal whose area goes away must not stay pressed.
    protected override void Disabled() => Let();

    void Let()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Up.Invoke();
    }
}
