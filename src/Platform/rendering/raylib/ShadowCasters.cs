using System.Numerics;

namespace PillarPark.Rendering;

/// <summary>
/// The meshes the sun's map was last drawn from, with their poses, so an unchanged map is not drawn again; and their
/// split into those that stood still since the frame before and those that moved, so that while only a car moves the
/// still ones come from a kept map and only the car is drawn again.
/// </summary>
sealed class ShadowCasters
{
    readonly CasterList _all = new();
    readonly CasterList _previous = new();
    readonly CasterList _still = new();
    readonly CasterList _moving = new();
    readonly CasterList _kept = new();
    Matrix4x4 _light;
    Matrix4x4 _keptLight;
    bool _drawn;
    bool _hasKept;

    public int Count => _all.Count;

    /// <summary>The casters that stood still since the frame before, drawn into the kept map.</summary>
    public CasterList Still => _still;

    /// <summary>The casters that moved since the frame before, drawn over a copy of the kept map.</summary>
    public CasterList Moving => _moving;

    /// <summary>Whether the kept map no longer shows the still casters (they changed, or the light did).</summary>
    public bool KeptIsStale => !_hasKept || _keptLight != _light || !_kept.SameAs(_still);

    /// <summary>Collects the casters inside <paramref name="frustum"/>; false when they and the light match the last map.</summary>
    public bool Gather(IReadOnlyList<MeshRenderer> renderers, Matrix4x4 light, Frustum frustum)
    {
        _all.Clear();
        _still.Clear();
        _moving.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || !r.Shows || r.Material!.Blends) continue;
            if (!frustum.Intersects(r.WorldBounds)) continue;
            var mesh = r.Mesh!;
            var pose = r.Transform.LocalToWorld;
            _all.Add(mesh, pose);
            var moved = r.CastVersion != mesh.Version || r.CastPose != pose;
            r.CastVersion = mesh.Version;
            r.CastPose = pose;
            (moved ? _moving : _still).Add(mesh, pose);
        }
        var same = _drawn && light == _light && _all.SameAs(_previous);
        _previous.CopyFrom(_all);
        _light = light;
        _drawn = true;
        return !same;
    }

    /// <summary>Remembers that the kept map now shows <see cref="Still"/> under the current light.</summary>
    public void Kept()
    {
        _kept.CopyFrom(_still);
        _keptLight = _light;
        _hasKept = true;
    }
}
