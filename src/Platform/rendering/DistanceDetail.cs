using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Draws the renderer beside it with a cheaper mesh of the same shape while the main camera is farther than
/// <see cref="Distance"/> from its nearest point, where the saved triangles would cover a few pixels each.
/// </summary>
public sealed class DistanceDetail : Component, IAfterFrame
{
    MeshRenderer? _renderer;

    /// <summary>The full mesh, drawn near the camera.</summary>
    public Mesh? Near { get; set; }

    /// <summary>The cheaper mesh, drawn beyond <see cref="Distance"/>.</summary>
    public Mesh? Far { get; set; }

    /// <summary>Metres from the camera beyond which <see cref="Far"/> is drawn.</summary>
    public float Distance { get; set; } = 35f;

    protected override void Created() => _renderer = GetComponent<MeshRenderer>();

    public void AfterFrame()
    {
        if (_renderer == null || Near == null || Far == null) return;
        var camera = RenderRegistry.For(Runtime).MainCamera;
        if (camera == null) return;
        // A tenth of give on the way back, so a thing at the limit does not flicker between the two.
        var limit = _renderer.Mesh == Far ? Distance * 0.9f : Distance;
        var eye = camera.Transform.Position;
        var b = _renderer.WorldBounds;
        var want = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, b.Min, b.Max)) > limit * limit ? Far : Near;
        if (_renderer.Mesh != want) _renderer.Mesh = want;
    }
}
