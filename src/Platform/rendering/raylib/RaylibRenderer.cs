using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace PillarPark.Rendering;

/// <summary>
/// Draws the live scenes of a runtime into the open window once per frame: the sun's shadow map, the sky, opaque
/// meshes, transparent meshes far to near, sprites, then the screen drawers and the overlay components in window pixels.
/// It only reads the scene. Needs an open window (see <see cref="WindowHost"/>).
/// </summary>
public sealed unsafe partial class RaylibRenderer : IDisposable
{
    readonly Runtime _runtime;
    readonly RenderRegistry _registry;
    readonly GpuCache _cache;
    readonly ShadowMap? _shadowMap;
    readonly ShadowMap? _keptMap;
    readonly LitShader _lit;
    readonly Raylib_cs.Material _depthMaterial;
    readonly SkyShader _sky;
    readonly Texture2D _white;
    readonly Mesh _quad;
    readonly RaylibDrawSurface _surface;
    readonly HighlightPass _highlights;
    readonly ShadowCasters _casters = new();
    readonly ShadowFit _shadowFit = new();
    readonly LampPicker _lamps = new();
    readonly BlurPass _blur = new();
    readonly List<IOverlayDraw> _overlays = new();
    readonly FrameTimeCounter _frameTime = new();
    readonly DisplaySettings _display;
    readonly HashSet<object> _failed = new();
    readonly bool _software;
    Frustum? _shadowArea;
    int _sendAhead;
    Vector3 _sunDirection;
    MeshRenderer[] _opaque = new MeshRenderer[64];
    float[] _opaqueKeys = new float[64];
    MeshRenderer[] _blended = new MeshRenderer[16];
    float[] _blendedKeys = new float[16];
    SpriteRenderer[] _sprites = new SpriteRenderer[16];
    float[] _spriteKeys = new float[16];

    /// <summary>When set, each part of every frame is timed into it (the bench's breakdown); null draws at full speed.</summary>
    public FrameParts? Parts { get; set; }

    public RaylibRenderer(Runtime runtime)
    {
        _runtime = runtime;
        _registry = RenderRegistry.For(runtime);
        var software = _software = GlDriver.IsSoftware();
        _cache = new GpuCache(software);
        _display = DisplaySettings.For(runtime);
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _lit = new LitShader();
        if (!_lit.Compiled) runtime.Log.Write("The lit shader did not compile: surfaces are drawn flat");
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = Raylib.LoadShaderFromMemory(Shaders.PositionVertex, Shaders.DepthFragment);
        _sky = new SkyShader();
        // A software rasteriser fills every texel of the map on the CPU: a quarter of the texels costs a quarter.
        _shadowMap = ShadowMap.Create(software ? ShadowMap.SoftwareSize : ShadowMap.FullSize, out var failure);
        if (failure != null) runtime.Log.Write(failure);
        // Without the kept map every caster is drawn each time the map changes.
        if (_shadowMap != null) _keptMap = ShadowMap.Create(_shadowMap.Size * 2, out _);
        var quad = new MeshBuilder();
        quad.AddQuad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0), Vector2.One);
        _quad = quad.ToMesh("Sprite quad");
        _surface = new RaylibDrawSurface(_cache, runtime.Log);
        _highlights = new HighlightPass(_cache);
        _highlights.Prepare(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Draws one frame; with <paramref name="screenshot"/> the finished picture is also saved there as PNG.</summary>
    /// <returns>False when the screenshot could not be written.</returns>
    public bool Draw(string? screenshot = null)
    {
        Parts?.Begin();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        var camera = _registry.MainCamera;
        if (camera == null) Raylib.ClearBackground(RColor.Black);
        else DrawCamera(camera, width, height);
        DrawScreen(width, height);
        Parts?.EndInterface();
        var saved = screenshot == null || Save(screenshot);
        Raylib.EndDrawing();
        Parts?.EndPresent();
        // The sort lists grow with the scene here, after the frame, so a level's first frame of play (its scene made
        // while the loading screen showed) does not grow them.
        Fit(ref _opaque, ref _opaqueKeys, _registry.MeshRenderers.Count);
        Fit(ref _blended, ref _blendedKeys, _registry.MeshRenderers.Count);
        Fit(ref _sprites, ref _spriteKeys, _registry.SpriteRenderers.Count);
        SendAhead();
        _cache.EndFrame();
        return saved;
    }

    void DrawCamera(Camera camera, int width, int height)
    {
        var blur = camera.SceneObject.GetComponent<CameraBlur>();
        if (blur is not { IsBlurring: true })
        {
            DrawScene(camera, width, height, 0);
            return;
        }
        Raylib.ClearBackground(RColor.Black);
        var renderHeight = Raylib.GetRenderHeight();
        DrawScene(camera, width, height, _blur.Begin(Raylib.GetRenderWidth(), renderHeight));
        _blur.Finish(blur.RadiusPixels(renderHeight), width, height);
    }

    // A few of the scene's meshes and textures not yet on the GPU are sent each frame, whether in view or not, so what
    // comes into view mid-drive (the far side of the town, a car behind the camera) or shows for the first time (a
    // first scratch's texture: 2-10 ms on software GL) is already there and no frame stalls on it. What the scene
    // holds is looked at in turn and so stays sent however long it goes unseen.
    void SendAhead()
    {
        const int Looks = 64, Sends = 4;
        var meshes = _registry.MeshRenderers;
        var sent = 0;
        for (var i = 0; i < Looks && i < meshes.Count && sent < Sends; i++)
        {
            _sendAhead = (_sendAhead + 1) % meshes.Count;
            var r = meshes[_sendAhead];
            if (r.Material?.MainTexture is { } texture && _cache.Keep(texture)) sent++;
            if (r.Mesh is { } mesh && r.Visible && _cache.Keep(mesh)) sent++;
        }
    }

    bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) _runtime.Log.Write($"Screenshot could not be written to {path}");
        return ok;
    }

    /// <summary>Binds <paramref name="framebuffer"/> (0 for the window) with a viewport over all of it.</summary>
    internal static void Bind(uint framebuffer)
    {
        Rlgl.DrawRenderBatchActive();
        if (framebuffer == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    // A software rasteriser fills pixels only once it is handed the queued draws: at a flush, a change of target or the
    // frame's end. Handing them over every few draws lets its threads fill while this one still sends the rest, where
    // otherwise they would wait for the whole frame (a third of the frame on llvmpipe). A GPU needs no such help.
    void HandOver()
    {
        if (!_software) return;
        Rlgl.DrawRenderBatchActive();
        GlDriver.Flush();
    }

    void HandOverEvery(int drawn)
    {
        const int Draws = 8;
        if (drawn % Draws == 0) HandOver();
    }

    static void Reset2D(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    // Sized to the registry, grown only when it is: a frame never grows them part-way through.
    static void Fit<T>(ref T[] items, ref float[] keys, int count)
    {
        if (count <= items.Length) return;
        // Room to spare: a chase's wrecks and arrivals add renderers a few at a time.
        count += count / 2;
        Array.Resize(ref items, count);
        Array.Resize(ref keys, count);
    }

    internal static RColor ToLibrary(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    public void Dispose()
    {
        _surface.Dispose();
        _highlights.Dispose();
        _blur.Dispose();
        _shadowMap?.Dispose();
        _keptMap?.Dispose();
        _lit.Dispose();
        _sky.Dispose();
        Raylib.UnloadMaterial(_depthMaterial);
        _cache.Dispose();
    }
}
