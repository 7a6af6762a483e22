using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// The sun's casters split in two: those that have never moved, drawn once into the kept map over a wide square, and
/// those that have moved at least once (cars, wheels, anything knocked), drawn over a copy of it each time the map
/// changes. It also remembers what the frame's map was last drawn from, so an unchanged map is not drawn again.
/// </summary>
sealed class ShadowCasters
{
    readonly CasterList _still = new();
    readonly CasterList _moving = new();
    readonly CasterList _previousMoving = new();
    readonly CasterList _kept = new();
    // Sized for a chase's cars and wrecks, so they do not grow it mid-drive.
    readonly List<Bounds> _shading = new(256);
    Matrix4x4 _frameLight;
    Matrix4x4 _keptLight;
    Matrix4x4 _keptShown;
    bool _drawn;
    bool _hasKept;

    /// <summary>Casters that have never moved, inside the kept map's square.</summary>
    public CasterList Still => _still;

    /// <summary>Casters that have moved, inside the frame map's square.</summary>
    public CasterList Moving => _moving;

    /// <summary>Whether the kept map no longer shows the still casters (they changed, or its square did).</summary>
    public bool KeptIsStale => !_hasKept || _keptShown != _keptLight || !_kept.SameAs(_still);

    /// <summary>
    /// Collects the casters of the frame's map (inside <paramref name="frame"/>, lit by <paramref name="light"/>) and of
    /// the kept map (inside <paramref name="kept"/>, lit by <paramref name="keptLight"/>); false when the frame's map
    /// would come out as it was last drawn.
    /// </summary>
    public bool Gather(IReadOnlyList<MeshRenderer> renderers, Matrix4x4 light, Frustum frame, Matrix4x4 keptLight, Frustum kept)
    {
        _still.Clear();
        _moving.Clear();
        _shading.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || !r.Shows || r.Material!.Blends) continue;
            var mesh = r.ShadowMesh ?? r.Mesh!;
            var pose = r.Transform.LocalToWorld;
            // The first sight of a caster is not a move: what a level builds stands still until it is pushed.
            if (r.CastVersion != -1 && (r.CastVersion != mesh.Version || r.CastPose != pose)) r.CastMoved = true;
            r.CastVersion = mesh.Version;
            r.CastPose = pose;
            var bounds = r.WorldBounds;
            var inFrame = frame.Intersects(bounds);
            if (inFrame) _shading.Add(bounds);
            if (r.CastMoved)
            {
                if (inFrame) _moving.Add(mesh, pose);
            }
            else if (kept.Intersects(bounds)) _still.Add(mesh, pose);
        }
        _keptLight = keptLight;
        var same = _drawn && !KeptIsStale && light == _frameLight && _moving.SameAs(_previousMoving);
        _previousMoving.CopyFrom(_moving);
        _frameLight = light;
        _drawn = true;
        return !same;
    }

    /// <summary>
    /// Whether a caster in the frame's square can throw its shadow onto <paramref name="receiver"/>, the sun shining
    /// along <paramref name="sun"/>: a surface no shadow can reach is drawn without the shadow tap.
    /// </summary>
    public bool MayShade(Bounds receiver, Vector3 sun)
    {
        // A sun at the horizon throws shadows too far for boxes to bound cheaply.
        if (sun.Y > -0.05f) return true;
        for (var i = 0; i < _shading.Count; i++)
        {
            var caster = _shading[i];
            if (caster.Max.Y < receiver.Min.Y) continue;
            // The caster's box swept along the sun down to the receiver's bottom holds its shadow there.
            var reach = sun * ((caster.Max.Y - receiver.Min.Y) / -sun.Y);
            var swept = Bounds.FromMinMax(Vector3.Min(caster.Min, caster.Min + reach), Vector3.Max(caster.Max, caster.Max + reach));
            if (swept.Intersects(receiver)) return true;
        }
        return false;
    }

    /// <summary>Remembers that the kept map now shows <see cref="Still"/> in its current square.</summary>
    public void Kept()
    {
        _kept.CopyFrom(_still);
        _keptShown = _keptLight;
        _hasKept = true;
    }
}
