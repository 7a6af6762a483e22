using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// Base of the controls the player presses (button, toggle, scroll bar): the interactable flag, the hover, pressed
/// and greyed looks, and keyboard and gamepad focus.
/// </summary>
public abstract class Selectable : Component, IPointerTarget
{
    WidgetRect? _rect;
    WidgetSystem? _system;
    float _flash;

    /// <summary>Whether the control reacts; a control that does not looks greyed and still blocks the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether keyboard and gamepad focus may land here (turn off for driving controls).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsHovered { get; private set; }
    /// <summary>Whether the pointer is held down on the control.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether keyboard or gamepad focus is on this control.</summary>
    public bool IsFocused => _system?.Focused == this;

    /// <summary>The control's rectangle.</summary>
    public WidgetRect Rect => _rect ??= WidgetRect.Of(SceneObject);

    /// <summary>Whether a press now would do something (interactable, active, and not in a group that is switched off).</summary>
    public bool AcceptsPointer => Interactable && IsActiveAndEnabled && Rect.Interactable;

    protected override void Created()
    {
        Rect.Selectable = this;
        _system = WidgetSystem.For(Runtime);
    }

    protected override void Enabled() => _system?.Add(this);

    protected override void Disabled()
    {
        _system?.Remove(this);
        IsHovered = false;
        IsPressed = false;
        Rect.LookScale = 1;
        Rect.LookTint = Color.White;
    }

    protected override void Destroyed()
    {
        if (_rect != null && _rect.Selectable == this) _rect.Selectable = null;
    }

    void IPointerTarget.PointerEnter() => IsHovered = true;
    void IPointerTarget.PointerExit() => IsHovered = false;

    void IPointerTarget.PointerDown(Vector2 at)
    {
        IsPressed = true;
        Pressed(at);
    }

    void IPointerTarget.PointerUp(Vector2 at) => IsPressed = false;

    void IPointerTarget.PointerClick()
    {
        if (AcceptsPointer) Perform();
    }

    /// <summary>The pointer went down on the control.</summary>
    protected virtual void Pressed(Vector2 at) { }

    /// <summary>What a click (or Enter on the focused control) does.</summary>
    protected abstract void Perform();

    /// <summary>Presses the control from the keyboard or gamepad, with a short pressed look.</summary>
    internal void Submit()
    {
        if (!AcceptsPointer) return;
        _flash = 0.12f;
        Perform();
    }

    internal void UpdateLook(float seconds)
    {
        if (_flash > 0) _flash -= seconds;
        var target = !Interactable ? SelectableLook.Disabled
            : IsPressed || _flash > 0 ? SelectableLook.Pressed
            : IsHovered || IsFocused ? SelectableLook.Hover
            : SelectableLook.Normal;
        var rect = Rect;
        var k = 1 - MathF.Exp(-seconds * 24);
        rect.LookScale += (target.Scale - rect.LookScale) * k;
        rect.LookTint = Color.Lerp(rect.LookTint, target.Tint, k);
    }
}
