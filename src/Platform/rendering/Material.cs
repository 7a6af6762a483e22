using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// How a surface looks: a colour with alpha, an optional main texture with offset and tiling, and whether it is lit.
/// A material is shared by every renderer that uses it; <see cref="Clone"/> gives one renderer its own.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    /// <summary>The main colour; it multiplies the texture. Alpha below 1 blends (drawn with the transparent surfaces).</summary>
    public Color Color { get; set; }

    /// <summary>The main texture, or null for plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Shift of the texture coordinates, in repeats of the picture.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times the picture repeats across the mesh's texture coordinates.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>Shows its colour as is, ignoring sun, shadow and ambient (lamps, glow, paint that must read at night).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blends with what is behind it and is drawn after every opaque surface, far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>Whether the renderer draws it in the transparent pass.</summary>
    public bool Blends => Transparent || Color.A < 1f;

    /// <summary>A copy with the same values (the texture itself is shared).</summary>
    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => Name;
}
