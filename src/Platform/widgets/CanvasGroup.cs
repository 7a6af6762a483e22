using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>Fades a widget and everything under it, and can make the subtree ignore or let through the pointer.</summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1;

    /// <summary>Opacity of the subtree, 0 to 1, multiplied with the groups above.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons and other controls of the subtree react (false: they look normal but do nothing).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the subtree's widgets catch the pointer (false: it passes through them to what lies behind).</summary>
    public bool BlocksPointer { get; set; } = true;

    protected override void Created() => WidgetRect.Of(SceneObject).Group = this;

    protected override void Destroyed()
    {
        var rect = GetComponent<WidgetRect>();
        if (rect != null && rect.Group == this) rect.Group = null;
    }
}
