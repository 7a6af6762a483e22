using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// A small light at its object's position that lights surfaces within <see cref="Range"/>, fading to nothing at its
/// edge: a street lamp, a brake or reversing lamp's glow on the ground, or, with <see cref="SpotAngle"/> set, a
/// headlight's cone along the object's forward. The renderer uses the lamps nearest the camera, a few at a time.
/// </summary>
public sealed class PointLamp : Component
{
    RenderRegistry? _registry;

    public Color Color { get; set; } = Color.White;

    /// <summary>How bright it is at its centre; 1 adds its colour in full to a surface facing it.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance where its light has faded out, in world units.</summary>
    public float Range { get; set; } = 8f;

    /// <summary>Full angle of the cone in degrees, or 0 for light in every direction.</summary>
    public float SpotAngle { get; set; }

    /// <summary>Lit only while the scene's lighting has its lamps on (street lamps, headlights).</summary>
    public bool NightOnly { get; set; }

    /// <summary>Where the light comes from, in the world.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>Which way the cone points, in the world.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void Enabled()
    {
        _registry ??= RenderRegistry.For(Runtime);
        _registry.Add(this);
    }

    protected override void Disabled() => _registry?.Remove(this);
}
