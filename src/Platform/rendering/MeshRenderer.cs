using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Whether the mesh darkens what lies behind it from the sun.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// A cheaper mesh of the same outline that the sun's map draws in place of <see cref="Mesh"/>; the mesh itself when
    /// null. A shadow a few texels across shows no rounded edge, wheel nut or mirror. It must lie within the drawn mesh:
    /// what stands out of it would shade the mesh's own surface.
    /// </summary>
    public Mesh? ShadowMesh { get; set; }

    /// <summary>
    /// Never moves, changes (nor does its material) or goes away while its scene lives (ground, paint, trees):
    /// <see cref="StaticBatch"/> may draw it merged with its neighbours that look alike.
    /// </summary>
    public bool Static { get; set; }

    /// <summary>Whether shadows fall on the mesh.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The mesh's bounds in world space; at the object's position when there is no mesh.</summary>
    public override Bounds WorldBounds =>
        Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    // Where the shadow pass last saw it, and whether it has ever moved since: what never moved is drawn once into the
    // kept shadow map, what moved is drawn each time the map changes.
    internal System.Numerics.Matrix4x4 CastPose;
    internal int CastVersion = -1;
    internal bool CastMoved;

    internal override bool Shows => Visible && Mesh != null && Material != null;

    /// <summary>Drawn as part of a <see cref="StaticBatch"/> square, not on its own; hidden, but still the shape a highlight outlines.</summary>
    internal bool Merged { get; set; }

    /// <summary>What a highlight of its object draws: what shows, and what shows merged into a square.</summary>
    internal bool Highlightable => (Visible || Merged) && Mesh != null && Material != null;
}
