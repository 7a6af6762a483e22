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
public sealed unsafe class RaylibRenderer : IDisposable
{
    readonly Runtime _runtime;
    readonly RenderRegistry _registry;
    readonly GpuCache _cache = new();
    readonly ShadowMap? _shadowMap;
    readonly LitShader _lit;
    readonly Raylib_cs.Material _depthMaterial;
    readonly SkyShader _sky;
    readonly Texture2D _white;
    readonly Mesh _quad;
    readonly RaylibDrawSurface _surface;
    readonly HighlightPass _highlights;
    readonly ShadowCasters _casters = new();
    readonly BlurPass _blur = new();
    readonly List<IOverlayDraw> _overlays = new();
    readonly HashSet<object> _failed = new();
    MeshRenderer[] _opaque = new MeshRenderer[64];
    float[] _opaqueKeys = new float[64];
    MeshRenderer[] _blended = new MeshRenderer[16];
    float[] _blendedKeys = new float[16];
    SpriteRenderer[] _sprites = new SpriteRenderer[16];
    float[] _spriteKeys = new float[16];

    public RaylibRenderer(Runtime runtime)
    {
        _runtime = runtime;
        _registry = RenderRegistry.For(runtime);
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _lit = new LitShader();
        if (!_lit.Compiled) runtime.Log.Write("The lit shader did not compile: surfaces are drawn flat");
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = Raylib.LoadShaderFromMemory(Shaders.PositionVertex, Shaders.DepthFragment);
        _sky = new SkyShader();
        _shadowMap = ShadowMap.Create(out var failure);
        if (failure != null) runtime.Log.Write(failure);
        var quad = new MeshBuilder();
        quad.AddQuad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0), Vector2.One);
        _quad = quad.ToMesh("Sprite quad");
        _surface = new RaylibDrawSurface(_cache, runtime.Log);
        _highlights = new HighlightPass(_cache);
    }

    /// <summary>Draws one frame; with <paramref name="screenshot"/> the finished picture is also saved there as PNG.</summary>
    /// <returns>False when the screenshot could not be written.</returns>
    public bool Draw(string? screenshot = null)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        var camera = _registry.MainCamera;
        if (camera == null) Raylib.ClearBackground(RColor.Black);
        else DrawCamera(camera, width, height);
        DrawScreen(width, height);
        var saved = screenshot == null || Save(screenshot);
        Raylib.EndDrawing();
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

    /// <summary>Draws the 3D scene into <paramref name="target"/> (0 for the window) and leaves the window bound.</summary>
    void DrawScene(Camera camera, int width, int height, uint target)
    {
        var sun = _registry.Sun;
        var lighting = _registry.Lighting;
        var shadows = _shadowMap != null && sun is { Shadows: true, ShadowStrength: > 0f };
        var lightDraw = Matrix4x4.Identity;
        if (shadows)
        {
            var (draw, cull) = ShadowMap.Fit(camera, sun!);
            lightDraw = draw;
            DrawShadowCasters(draw, cull);
            Reset2D(width, height);
        }
        Bind(target);
        Raylib.ClearBackground(ToLibrary(camera.ClearColor));
        var view = camera.ViewMatrix;
        var projection = GlMath.Projection(camera);
        _lit.SetFrame(camera.Transform.Position, sun, lighting, shadows, lightDraw);
        _lit.ShadowTexture = _shadowMap?.Depth ?? _white;

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlMath.ToLibrary(projection));
        Rlgl.SetMatrixModelView(GlMath.ToLibrary(view));
        Rlgl.EnableDepthTest();
        var frustum = Frustum.Of(camera);
        var eye = camera.Transform.Position;
        // Opaque surfaces ignore their texture's alpha.
        Rlgl.DisableColorBlend();
        var blended = DrawOpaque(frustum, eye);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        if (camera.ClearToSky && lighting != null) _sky.Draw(view * projection, lighting);
        DrawBlended(blended);
        DrawSprites(frustum, eye);
        _highlights.Draw(_runtime, view * projection, target, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Reset2D(width, height);
        if (target != 0) Bind(0);
    }

    void DrawShadowCasters(Matrix4x4 draw, Matrix4x4 cull)
    {
        // A map of the same casters at the same poses is the same map: still scenes skip the pass.
        if (!_casters.Gather(_registry.MeshRenderers, draw, Frustum.Of(cull))) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_shadowMap!.Framebuffer);
        Rlgl.Viewport(0, 0, ShadowMap.Size, ShadowMap.Size);
        Rlgl.ClearColor(255, 255, 255, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(GlMath.ToLibrary(draw));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        for (var i = 0; i < _casters.Count; i++)
            Raylib.DrawMesh(_cache.Get(_casters.Mesh(i)), _depthMaterial, GlMath.ToLibrary(_casters.Pose(i)));
        Rlgl.DisableDepthTest();
    }

    int DrawOpaque(Frustum frustum, Vector3 eye)
    {
        var count = 0;
        var opaque = 0;
        var meshes = _registry.MeshRenderers;
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!r.Shows) continue;
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            var distance = Vector3.DistanceSquared(eye, bounds.Center);
            if (!r.Material!.Blends)
            {
                Grow(ref _opaque, ref _opaqueKeys, opaque);
                _opaque[opaque] = r;
                _opaqueKeys[opaque] = distance;
                opaque++;
                continue;
            }
            Grow(ref _blended, ref _blendedKeys, count);
            _blended[count] = r;
            _blendedKeys[count] = -distance;
            count++;
        }
        // Near to far, so the depth test turns away hidden pixels before they are shaded: wide ground, whose centre
        // lies far off, comes after the roads and cars that cover most of it.
        Array.Sort(_opaqueKeys, _opaque, 0, opaque);
        for (var i = 0; i < opaque; i++) DrawMesh(_opaque[i]);
        Array.Clear(_opaque, 0, opaque);
        return count;
    }

    void DrawBlended(int count)
    {
        Array.Sort(_blendedKeys, _blended, 0, count);
        for (var i = 0; i < count; i++) DrawMesh(_blended[i]);
        Array.Clear(_blended, 0, count);
    }

    void DrawMesh(MeshRenderer r)
    {
        var m = r.Material!;
        var texture = m.MainTexture == null ? _white : _cache.Get(m.MainTexture);
        _lit.SetSurface(texture, m.Color, new Vector4(m.TextureTiling, m.TextureOffset.X, m.TextureOffset.Y), m.Unlit, r.ReceiveShadows);
        Raylib.DrawMesh(_cache.Get(r.Mesh!), _lit.Material, GlMath.ToLibrary(r.Transform.LocalToWorld));
    }

    void DrawSprites(Frustum frustum, Vector3 eye)
    {
        var count = 0;
        var sprites = _registry.SpriteRenderers;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (!s.Shows) continue;
            var bounds = s.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            Grow(ref _sprites, ref _spriteKeys, count);
            _sprites[count] = s;
            // Sorting order first, then far to near within an order.
            _spriteKeys[count] = s.SortingOrder * 1e7f - Vector3.Distance(eye, bounds.Center);
            count++;
        }
        if (count == 0) return;
        Array.Sort(_spriteKeys, _sprites, 0, count);
        Rlgl.DisableBackfaceCulling();
        var quad = _cache.Get(_quad);
        for (var i = 0; i < count; i++) DrawSprite(_sprites[i], quad);
        Rlgl.EnableBackfaceCulling();
        Array.Clear(_sprites, 0, count);
    }

    void DrawSprite(SpriteRenderer s, Raylib_cs.Mesh quad)
    {
        var sprite = s.Sprite!;
        var tex = sprite.Texture;
        var src = sprite.Source;
        // The quad's texture coordinates (V up) mapped onto the source rectangle (origin top left).
        var scale = new Vector2(src.Width / tex.Width, src.Height / tex.Height);
        var offset = new Vector2(src.X / tex.Width, 1f - src.YMax / tex.Height);
        if (s.FlipX) { offset.X += scale.X; scale.X = -scale.X; }
        if (s.FlipY) { offset.Y += scale.Y; scale.Y = -scale.Y; }
        _lit.SetSurface(_cache.Get(tex), s.Color, new Vector4(scale, offset.X, offset.Y), unlit: true, receiveShadows: false);
        var b = sprite.Bounds;
        var local = Matrix4x4.CreateScale(b.Size.X, b.Size.Y, 1f) * Matrix4x4.CreateTranslation(b.Center);
        Raylib.DrawMesh(quad, _lit.Material, GlMath.ToLibrary(local * s.Transform.LocalToWorld));
    }

    void DrawScreen(int width, int height)
    {
        _surface.BeginFrame(width, height);
        var drawers = _registry.ScreenDrawers;
        for (var i = 0; i < drawers.Count; i++) Guard(drawers[i]);
        CollectOverlays();
        for (var i = 0; i < _overlays.Count; i++) Guard(_overlays[i]);
        _overlays.Clear();
        _surface.EndFrame();
    }

    void Guard(IScreenDrawer drawer)
    {
        try { drawer.DrawScreen(_surface); }
        catch (Exception e) { Report(drawer, e); }
        _surface.ResetClip();
    }

    void Guard(IOverlayDraw overlay)
    {
        try { overlay.OverlayDraw(_surface); }
        catch (Exception e) { Report(overlay, e); }
        _surface.ResetClip();
    }

    // A drawer that throws would throw every frame; the log hears of it once.
    void Report(object drawer, Exception e)
    {
        if (_failed.Add(drawer)) _runtime.Log.Write($"Exception in {drawer}: {e}");
    }

    void CollectOverlays()
    {
        Collect(_runtime.Scenes.Active.Roots);
        Collect(_runtime.Scenes.Persistent.Roots);
        // Insertion sort: stable, so equal orders keep scene order, and it allocates nothing.
        for (var i = 1; i < _overlays.Count; i++)
        {
            var item = _overlays[i];
            var j = i - 1;
            while (j >= 0 && _overlays[j].OverlayOrder > item.OverlayOrder)
            {
                _overlays[j + 1] = _overlays[j];
                j--;
            }
            _overlays[j + 1] = item;
        }
    }

    void Collect(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) Collect(roots[i]);
    }

    void Collect(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IOverlayDraw d && components[i].IsActiveAndEnabled) _overlays.Add(d);
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).SceneObject);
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

    static void Reset2D(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    static void Grow<T>(ref T[] items, ref float[] keys, int count)
    {
        if (count < items.Length) return;
        Array.Resize(ref items, items.Length * 2);
        Array.Resize(ref keys, keys.Length * 2);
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
        _lit.Dispose();
        _sky.Dispose();
        Raylib.UnloadMaterial(_depthMaterial);
        _cache.Dispose();
    }
}
