using System.Numerics;

namespace PillarPark.Rendering;

/// <summary>Meshes with their poses and versions, kept in arrays that only grow, for the shadow pass.</summary>
sealed class CasterList
{
    // Room for a chase's cars and wrecks, so they do not grow it mid-drive.
    Mesh?[] _meshes = new Mesh?[256];
    int[] _versions = new int[256];
    Matrix4x4[] _poses = new Matrix4x4[256];

    public int Count { get; private set; }
    public Mesh?[] Meshes => _meshes;
    public Matrix4x4[] Poses => _poses;

    public void Add(Mesh mesh, Matrix4x4 pose)
    {
        if (Count == _meshes.Length)
        {
            Array.Resize(ref _meshes, Count * 2);
            Array.Resize(ref _versions, Count * 2);
            Array.Resize(ref _poses, Count * 2);
        }
        _meshes[Count] = mesh;
        _versions[Count] = mesh.Version;
        _poses[Count] = pose;
        Count++;
    }

    /// <summary>Empties the list, dropping its references so meshes that left the scene can be collected.</summary>
    public void Clear()
    {
        Array.Clear(_meshes, 0, Count);
        Count = 0;
    }

    public bool SameAs(CasterList other)
    {
        if (other.Count != Count) return false;
        for (var i = 0; i < Count; i++)
            if (_meshes[i] != other._meshes[i] || _versions[i] != other._versions[i] || _poses[i] != other._poses[i]) return false;
        return true;
    }

    public void CopyFrom(CasterList other)
    {
        Clear();
        for (var i = 0; i < other.Count; i++) Add(other._meshes[i]!, other._poses[i]);
        for (var i = 0; i < other.Count; i++) _versions[i] = other._versions[i];
    }
}
