using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>
/// An outline and a glow around the meshes of a target object, while highlighting is on. The renderer draws it; headless
/// runs keep only the state.
/// </summary>
/// <remarks>
/// The target is this component's own object unless <see cref="Target"/> is set; every mesh on the target and below it
/// is highlighted. Nothing is drawn while the component is disabled or the target is inactive or destroyed.
/// </remarks>
public sealed class HighlightEffect : Component
{
    /// <summary>The object to highlight; null means this component's own object.</summary>
    public Transform? Target { get; set; }

    /// <summary>Whether highlighting is switched on.</summary>
    public bool Highlighted { get; set; }

    /// <summary>Colour of the outline drawn around the target's silhouette.</summary>
    public Color OutlineColor { get; set; } = new(1f, 0.85f, 0.1f);

    /// <summary>Width of the outline in pixels of a 720-pixel-high window.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>Colour added to the target's surfaces; its alpha is the strength of the glow.</summary>
    public Color GlowColor { get; set; } = new(1f, 0.55f, 0.1f, 0.45f);

    /// <summary>The object whose meshes are highlighted.</summary>
    public Transform HighlightedTarget => Target ?? Transform;

    /// <summary>Whether the renderer should draw the highlight now.</summary>
    public bool IsShowing => Highlighted && IsActiveAndEnabled && HighlightedTarget.SceneObject.ActiveInHierarchy;

    /// <summary>Switches highlighting on or off.</summary>
    public void SetHighlighted(bool on) => Highlighted = on;

    protected override void Enabled() => RenderedEffects.For(Runtime).Add(this);

    protected override void Disabled() => RenderedEffects.For(Runtime).Remove(this);
}
