using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>The scene's light apart from the sun: ambient light, the sky gradient and distance fog.</summary>
public sealed class SceneLighting : Component
{
    RenderRegistry? _registry;

    /// <summary>Light that reaches every surface from the sky, shadow or not.</summary>
    public Color Ambient { get; set; } = new(0.46f, 0.52f, 0.62f);

    /// <summary>Ambient light from below (the ground's bounce), blended by how much a surface faces down.</summary>
    public Color GroundAmbient { get; set; } = new(0.34f, 0.32f, 0.29f);

    /// <summary>The sky straight up.</summary>
    public Color SkyTop { get; set; } = new(0.30f, 0.55f, 0.90f);

    /// <summary>The sky at the horizon (and below it).</summary>
    public Color SkyHorizon { get; set; } = new(0.80f, 0.88f, 0.95f);

    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.80f, 0.88f, 0.95f);

    /// <summary>Distance from the camera where fog begins, in world units.</summary>
    public float FogStart { get; set; } = 50f;

    /// <summary>Distance where the fog hides everything.</summary>
    public float FogEnd { get; set; } = 180f;

    /// <summary>Whether it is dark enough for lamps that light only at night (street lamps, headlights) to be lit.</summary>
    public bool LampsOn { get; set; }

    protected override void Enabled()
    {
        _registry ??= RenderRegistry.For(Runtime);
        _registry.Add(this);
    }

    protected override void Disabled() => _registry?.Remove(this);
}
