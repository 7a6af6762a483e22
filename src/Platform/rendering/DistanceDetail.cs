using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Draws the renderer beside it with a cheaper mesh of the same shape while the main camera is farther than
/// <see cref="Distance"/> from its nearest point, where the saved triangles would cover a few pixels each; with a
/// <see cref="Middle"/> mesh, that one from <see cref="MiddleDistance"/> on. With <see cref="HideFar"/> it instead
/// hides the renderer beyond <see cref="Distance"/> (a layer of fine detail that would be lost there anyway).
/// </summary>
public sealed class DistanceDetail : Component, IAfterFrame
{
    MeshRenderer? _renderer;
    Mesh? _near;
    Mesh? _middle;
    Mesh? _far;
    bool _hideFar;

    // 0 near, 1 middle, 2 far.
    int _level;

    /// <summary>The full mesh, drawn near the camera.</summary>
    public Mesh? Near { get => _near; set { _near = value; Apply(); } }

    /// <summary>A mesh between the two, drawn from <see cref="MiddleDistance"/> to <see cref="Distance"/>; none by default.</summary>
    public Mesh? Middle { get => _middle; set { _middle = value; Apply(); } }

    /// <summary>The cheaper mesh, drawn beyond <see cref="Distance"/>.</summary>
    public Mesh? Far { get => _far; set { _far = value; Apply(); } }

    /// <summary>Metres from the camera beyond which <see cref="Far"/> is drawn.</summary>
    public float Distance { get; set; } = 35f;

    /// <summary>Metres from the camera beyond which <see cref="Middle"/> is drawn.</summary>
    public float MiddleDistance { get; set; } = 15f;

    /// <summary>Whether the renderer is hidden beyond <see cref="Distance"/>, its mesh left as it is.</summary>
    public bool HideFar { get => _hideFar; set { _hideFar = value; Apply(); } }

    /// <summary>Whether the camera was beyond <see cref="Distance"/> at the end of the last frame.</summary>
    public bool IsFar => _level == 2;

    protected override void Created() => _renderer ??= GetComponent<MeshRenderer>();

    public void AfterFrame()
    {
        if (_renderer == null) return;
        var camera = RenderRegistry.For(Runtime).MainCamera;
        if (camera == null) return;
        var eye = camera.Transform.Position;
        var b = _renderer.WorldBounds;
        var level = LevelAt(Vector3.DistanceSquared(eye, Vector3.Clamp(eye, b.Min, b.Max)));
        if (level == _level) return;
        _level = level;
        Apply();
    }

    int LevelAt(float squared)
    {
        // A tenth of give on the way back, so a thing at a limit does not flicker between two meshes.
        var far = _level == 2 ? Distance * 0.9f : Distance;
        if (squared > far * far) return 2;
        var middle = _level >= 1 ? MiddleDistance * 0.9f : MiddleDistance;
        return _middle != null && squared > middle * middle ? 1 : 0;
    }

    void Apply()
    {
        _renderer ??= SceneObject.GetComponent<MeshRenderer>();
        if (_renderer == null) return;
        if (_hideFar)
        {
            _renderer.Visible = _level < 2;
            return;
        }
        if (_near == null || _far == null) return;
        var want = _level switch { 2 => _far, 1 => _middle ?? _near, _ => _near };
        if (_renderer.Mesh != want) _renderer.Mesh = want;
    }
}
