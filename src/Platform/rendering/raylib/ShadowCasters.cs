using System.Numerics;

namespace PillarPark.Rendering;

/// <summary>The meshes the sun's map was last drawn from, with their poses, so an unchanged map is not drawn again.</summary>
sealed class ShadowCasters
{
    Mesh[] _meshes = new Mesh[64];
    int[] _versions = new int[64];
    Matrix4x4[] _poses = new Matrix4x4[64];
    Matrix4x4 _light;
    bool _drawn;

    public int Count { get; private set; }

    public Mesh Mesh(int i) => _meshes[i];
    public Matrix4x4 Pose(int i) => _poses[i];

    /// <summary>Collects the casters inside <paramref name="frustum"/>; false when they and the light match the last map.</summary>
    public bool Gather(IReadOnlyList<MeshRenderer> renderers, Matrix4x4 light, Frustum frustum)
    {
        var same = _drawn && light == _light;
        var count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || !r.Shows || r.Material!.Blends) continue;
            if (!frustum.Intersects(r.WorldBounds)) continue;
            if (count == _meshes.Length) Grow();
            var mesh = r.Mesh!;
            var pose = r.Transform.LocalToWorld;
            same = same && count < Count && _meshes[count] == mesh && _versions[count] == mesh.Version && _poses[count] == pose;
            _meshes[count] = mesh;
            _versions[count] = mesh.Version;
            _poses[count] = pose;
            count++;
        }
        same = same && count == Count;
        // Drop references past the end, so meshes that left the scene can be collected.
        if (count < Count) Array.Clear(_meshes, count, Count - count);
        Count = count;
        _light = light;
        _drawn = true;
        return !same;
    }

    void Grow()
    {
        Array.Resize(ref _meshes, _meshes.Length * 2);
        Array.Resize(ref _versions, _versions.Length * 2);
        Array.Resize(ref _poses, _poses.Length * 2);
    }
}
