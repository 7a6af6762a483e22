using System.Numerics;
using PillarPark.Engine;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// The yardstick of the renderer's cost, for the bench: the shapes of the live scene that the main camera sees as they
/// are now (the same meshes, one draw each, as the renderer draws after culling), drawn by the window library alone (its
/// own camera, default shader, no shadows, sky or fog), with no runtime in between. Given a renderer, the frame also
/// draws that renderer's interface over the meshes: it is the library's own 2D calls either way, so the two frames then
/// differ only in how the 3D scene is drawn.
/// </summary>
public sealed class BareRaylibFrame : IDisposable
{
    readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Color)> _shapes = new();
    readonly Raylib_cs.Material _material;
    readonly Camera3D _camera;
    readonly RaylibRenderer? _interface;

    /// <summary>Copies the meshes, poses and colours the main camera of <paramref name="runtime"/> would draw. Needs the window.</summary>
    public BareRaylibFrame(Runtime runtime, RaylibRenderer? withInterfaceOf = null)
    {
        _interface = withInterfaceOf;
        var registry = RenderRegistry.For(runtime);
        var camera = registry.MainCamera ?? throw new InvalidOperationException("the scene has no camera");
        var t = camera.Transform;
        _camera = new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
        _material = Raylib.LoadMaterialDefault();
        var frustum = Frustum.Of(camera);
        for (var i = 0; i < registry.MeshRenderers.Count; i++)
        {
            var r = registry.MeshRenderers[i];
            if (!r.Shows || r.Mesh!.DrawnTriangles == 0 || !frustum.Intersects(r.WorldBounds)) continue;
            var mesh = Upload(r.Mesh!);
            Triangles += r.Mesh!.DrawnTriangles;
            _shapes.Add((mesh, GlMath.ToLibrary(r.Transform.LocalToWorld), RaylibRenderer.ToLibrary(r.Material!.Color)));
        }
    }

    /// <summary>Meshes drawn each frame.</summary>
    public int DrawCalls => _shapes.Count;

    /// <summary>Triangles drawn each frame.</summary>
    public int Triangles { get; }

    /// <summary>Draws one frame and presents it.</summary>
    public unsafe void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(_camera);
        for (var i = 0; i < _shapes.Count; i++)
        {
            var (mesh, transform, color) = _shapes[i];
            _material.Maps[0].Color = color;
            Raylib.DrawMesh(mesh, _material, transform);
        }
        Raylib.EndMode3D();
        _interface?.DrawScreen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    // As far as the game draws it: a mesh may draw only its first triangles (skid marks laid so far).
    static unsafe Raylib_cs.Mesh Upload(Mesh source)
    {
        var n = source.DrawnVertices;
        var indices = source.DrawnTriangles * 3;
        var m = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = source.DrawnTriangles };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(indices * sizeof(ushort)));
        for (var i = 0; i < n; i++)
        {
            m.Vertices[i * 3] = source.Positions[i].X; m.Vertices[i * 3 + 1] = source.Positions[i].Y; m.Vertices[i * 3 + 2] = source.Positions[i].Z;
            m.Normals[i * 3] = source.Normals[i].X; m.Normals[i * 3 + 1] = source.Normals[i].Y; m.Normals[i * 3 + 2] = source.Normals[i].Z;
        }
        for (var i = 0; i < indices; i++) m.Indices[i] = (ushort)source.Indices[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var s in _shapes) Raylib.UnloadMesh(s.Mesh);
        Raylib.UnloadMaterial(_material);
    }
}
