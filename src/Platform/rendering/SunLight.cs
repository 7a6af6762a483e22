using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>The directional light of the scene, shining along its transform's forward. One sun is used; it may cast shadows.</summary>
public sealed class SunLight : Component
{
    RenderRegistry? _registry;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 0.85f;

    /// <summary>Whether the sun casts shadows (one shadow map around the camera).</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>How dark a shadow is, 0 (none) to 1 (no sunlight at all).</summary>
    public float ShadowStrength { get; set; } = 0.75f;

    /// <summary>Half the width of the area around the camera's view that receives shadows, in world units.</summary>
    public float ShadowDistance { get; set; } = 40f;

    protected override void Enabled()
    {
        _registry ??= RenderRegistry.For(Runtime);
        _registry.Add(this);
    }

    protected override void Disabled() => _registry?.Remove(this);
}
