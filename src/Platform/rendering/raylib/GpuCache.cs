using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// Meshes and textures on the GPU, uploaded on first use and again when their version changes. What has not been drawn
/// for a while is released, so scene after scene of meshes built in code does not fill the GPU.
/// </summary>
sealed unsafe class GpuCache : IDisposable
{
    // A minute unseen: long enough that a street out of view while the car turns is not sent to the GPU again when it
    // comes back (a stall mid-drive), short enough that a left scene's meshes go soon after.
    const int SweepEvery = 600;
    const int KeepUnused = 3600;

    // Handles are made with the cache and taken back when released, so a mesh or texture first drawn mid-drive (a
    // street coming into view) allocates nothing; past these counts new ones are made.
    const int MeshHandles = 2048;
    const int TextureHandles = 256;

    sealed class GpuMesh
    {
        public Mesh Owner = null!;
        public Raylib_cs.Mesh Data;
        public int Version;
        public long LastUsed;
    }

    sealed class GpuTexture
    {
        public Texture Owner = null!;
        public Texture2D Data;
        public int Version;
        public long LastUsed;
    }

    readonly List<GpuMesh> _meshes = new(MeshHandles);
    readonly TextureFilter _groundFilter;
    readonly List<GpuTexture> _textures = new(TextureHandles);
    readonly Stack<GpuMesh> _spareMeshes = new(MeshHandles);
    readonly Stack<GpuTexture> _spareTextures = new(TextureHandles);
    long _frame;

    /// <param name="software">Drawing on a software rasteriser, where blending two mipmap levels per pixel costs twice one.</param>
    public GpuCache(bool software)
    {
        _groundFilter = software ? TextureFilter.Bilinear : TextureFilter.Trilinear;
        for (var i = 0; i < MeshHandles; i++) _spareMeshes.Push(new GpuMesh());
        for (var i = 0; i < TextureHandles; i++) _spareTextures.Push(new GpuTexture());
    }

    /// <summary>The mesh on the GPU, sent first if it is not there or changed, set to draw only its drawn triangles.</summary>
    public Raylib_cs.Mesh Get(Mesh mesh)
    {
        var data = Held(mesh);
        data.TriangleCount = mesh.DrawnTriangles;
        return data;
    }

    Raylib_cs.Mesh Held(Mesh mesh)
    {
        if (mesh.GpuHandle is GpuMesh held && held.Owner == mesh)
        {
            held.LastUsed = _frame;
            if (held.Version == mesh.Version) return held.Data;
            // Meshes rewritten every frame (skid marks, smoke) keep their size: their buffers are refilled in place.
            if (!Refill(held.Data, mesh))
            {
                Raylib.UnloadMesh(held.Data);
                held.Data = Upload(mesh);
            }
            held.Version = mesh.Version;
            return held.Data;
        }
        var g = _spareMeshes.Count > 0 ? _spareMeshes.Pop() : new GpuMesh();
        g.Owner = mesh;
        g.Data = Upload(mesh);
        g.Version = mesh.Version;
        g.LastUsed = _frame;
        mesh.GpuHandle = g;
        _meshes.Add(g);
        return g.Data;
    }

    public Texture2D Get(Texture texture)
    {
        if (texture.GpuHandle is GpuTexture held && held.Owner == texture)
        {
            held.LastUsed = _frame;
            if (held.Version == texture.Version) return held.Data;
            fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(held.Data, p);
            if (held.Data.Mipmaps > 1) Raylib.GenTextureMipmaps(ref held.Data);
            held.Version = texture.Version;
            return held.Data;
        }
        var g = _spareTextures.Count > 0 ? _spareTextures.Pop() : new GpuTexture();
        g.Owner = texture;
        g.Data = Upload(texture);
        g.Version = texture.Version;
        g.LastUsed = _frame;
        texture.GpuHandle = g;
        _textures.Add(g);
        return g.Data;
    }

    /// <summary>Sends <paramref name="mesh"/> if it is not on the GPU, else keeps it there as if drawn; true when it was sent.</summary>
    public bool Keep(Mesh mesh)
    {
        if (mesh.GpuHandle is GpuMesh held && held.Owner == mesh)
        {
            held.LastUsed = _frame;
            return false;
        }
        Held(mesh);
        return true;
    }

    /// <summary>Sends <paramref name="texture"/> if it is not on the GPU, else keeps it there as if drawn; true when it was sent.</summary>
    public bool Keep(Texture texture)
    {
        if (texture.GpuHandle is GpuTexture held && held.Owner == texture)
        {
            held.LastUsed = _frame;
            return false;
        }
        Get(texture);
        return true;
    }

    /// <summary>Counts the frame and now and then releases what went unused.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0) return;
        for (var i = _meshes.Count - 1; i >= 0; i--)
        {
            var g = _meshes[i];
            if (_frame - g.LastUsed < KeepUnused) continue;
            Raylib.UnloadMesh(g.Data);
            g.Owner.GpuHandle = null;
            g.Owner = null!;
            _meshes.RemoveAt(i);
            _spareMeshes.Push(g);
        }
        for (var i = _textures.Count - 1; i >= 0; i--)
        {
            var g = _textures[i];
            if (_frame - g.LastUsed < KeepUnused) continue;
            Raylib.UnloadTexture(g.Data);
            g.Owner.GpuHandle = null;
            g.Owner = null!;
            _textures.RemoveAt(i);
            _spareTextures.Push(g);
        }
    }

    static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var n = mesh.VertexCount;
        var m = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = mesh.TriangleCount };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.Indices.Length * sizeof(ushort)));
        if (mesh.Colors != null) m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        Copy(ref m, mesh, n);
        for (var i = 0; i < mesh.Indices.Length; i++) m.Indices[i] = (ushort)mesh.Indices[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    // Same counts and the same indices: only the vertex buffers change, and they are rewritten where they are, as far
    // as the drawn triangles reach.
    static bool Refill(Raylib_cs.Mesh m, Mesh mesh)
    {
        if (m.VertexCount != mesh.VertexCount || m.TriangleCount != mesh.TriangleCount || (m.Colors != null) != (mesh.Colors != null)) return false;
        for (var i = 0; i < mesh.Indices.Length; i++)
            if (m.Indices[i] != mesh.Indices[i]) return false;
        var n = mesh.DrawnVertices;
        if (n == 0) return true;
        Copy(ref m, mesh, n);
        Raylib.UpdateMeshBuffer(m, 0, m.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, 1, m.TexCoords, n * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, 2, m.Normals, n * 3 * sizeof(float), 0);
        if (m.Colors != null) Raylib.UpdateMeshBuffer(m, 3, m.Colors, n * 4, 0);
        return true;
    }

    static void Copy(ref Raylib_cs.Mesh m, Mesh mesh, int n)
    {
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            var q = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = q.X; m.Normals[i * 3 + 1] = q.Y; m.Normals[i * 3 + 2] = q.Z;
            m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
        }
        if (mesh.Colors == null) return;
        for (var i = 0; i < n; i++)
        {
            var (r, g, b, a) = mesh.Colors[i].ToBytes();
            m.Colors[i * 4] = r; m.Colors[i * 4 + 1] = g; m.Colors[i * 4 + 2] = b; m.Colors[i * 4 + 3] = a;
        }
    }

    Texture2D Upload(Texture texture)
    {
        Texture2D t;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image
            {
                Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Repeat)
        {
            // Repeating ground and paint is seen at a slant from afar: mipmaps keep it from shimmering.
            if (texture.Mipmaps) Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, texture.Mipmaps ? _groundFilter : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(t, TextureWrap.Repeat);
        }
        else
        {
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        }
        return t;
    }

    public void Dispose()
    {
        foreach (var g in _meshes)
        {
            Raylib.UnloadMesh(g.Data);
            g.Owner.GpuHandle = null;
        }
        foreach (var g in _textures)
        {
            Raylib.UnloadTexture(g.Data);
            g.Owner.GpuHandle = null;
        }
        _meshes.Clear();
        _textures.Clear();
    }
}
