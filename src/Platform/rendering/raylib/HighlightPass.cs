using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// Draws the highlights of <see cref="RenderedEffects"/> into the 3D scene: the glow is added onto the target's visible
/// surfaces, and the outline is grown around the target's whole silhouette from a mask, so hard-edged meshes get a
/// closed, evenly wide line with soft edges.
/// </summary>
sealed unsafe class HighlightPass : IDisposable
{
    // Wider outlines would cost a square of taps per pixel for little gain.
    const float MaxWidth = 16f;

    // The mask is drawn at half the window's size: the outline's taps (a square of them for every pixel around a
    // large target) cost a quarter, and a blinking wall no longer doubles the frame at 1920x1080; its soft edge hides
    // the coarser silhouette.
    const int MaskScale = 2;

    // Moves clip depth toward the eye by a few steps of a 24-bit depth buffer.
    static readonly Matrix4x4 Nearer = Matrix4x4.Identity with { M43 = -2e-6f };

    readonly GpuCache _cache;
    readonly Raylib_cs.Material _flat;
    readonly Shader _rows;
    readonly Shader _outline;
    readonly int _rowsTexel, _rowsWidth, _texel, _width, _color;
    readonly List<MeshRenderer> _meshes = new();
    readonly List<MeshRenderer> _found = new();
    RenderTexture2D _mask;
    RenderTexture2D _rowDistances;
    RenderTexture2D _line;

    public HighlightPass(GpuCache cache)
    {
        _cache = cache;
        _flat = Raylib.LoadMaterialDefault();
        // One colour over the whole target: the library's shader would tint it by the mesh's vertex colours, and a
        // dark body would then fall out of the mask and take no glow.
        _flat.Shader = Raylib.LoadShaderFromMemory(Shaders.PositionVertex, Shaders.FlatFragment);
        _rows = Raylib.LoadShaderFromMemory(null, Shaders.OutlineRowFragment);
        _rowsTexel = Raylib.GetShaderLocation(_rows, "texel");
        _rowsWidth = Raylib.GetShaderLocation(_rows, "outlineWidth");
        _outline = Raylib.LoadShaderFromMemory(null, Shaders.OutlineFragment);
        _texel = Raylib.GetShaderLocation(_outline, "texel");
        _width = Raylib.GetShaderLocation(_outline, "outlineWidth");
        _color = Raylib.GetShaderLocation(_outline, "outlineColor");
    }

    /// <summary>
    /// Draws every showing highlight. Call with the scene's 3D matrices set and <paramref name="target"/> (0 for the
    /// window) bound; both are as they were on return.
    /// </summary>
    public void Draw(Runtime runtime, Matrix4x4 viewProjection, uint target, int width, int height)
    {
        var effects = runtime.System<RenderedEffects>();
        if (effects == null) return;
        var highlights = effects.Highlights;
        for (var i = 0; i < highlights.Count; i++)
        {
            var h = highlights[i];
            if (!h.IsShowing || !Gather(h.HighlightedTarget)) continue;
            DrawGlow(h.GlowColor);
            var pixels = Math.Clamp(h.OutlineWidth * height / 720f, 0f, MaxWidth);
            if (pixels <= 0f || h.OutlineColor.A <= 0f) continue;
            DrawMask(target, width, height);
            DrawOutline(h.OutlineColor, pixels, viewProjection, target, width, height);
        }
        _meshes.Clear();
    }

    bool Gather(Engine.Transform root)
    {
        _meshes.Clear();
        Walk(root);
        return _meshes.Count > 0;
    }

    void Walk(Engine.Transform t)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return;
        _found.Clear();
        o.GetComponents(_found);
        for (var i = 0; i < _found.Count; i++)
            if (_found[i].IsActiveAndEnabled && _found[i].Highlightable) _meshes.Add(_found[i]);
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }

    void DrawGlow(Engine.Color glow)
    {
        if (glow.A <= 0f) return;
        // Added onto what the surfaces already show. A surface drawn merged into a square came out of other sums than
        // the same one drawn on its own, so its depths may differ in the last bit: the glow is drawn a hair nearer.
        var (r, g, b, _) = new Engine.Color(glow.R * glow.A, glow.G * glow.A, glow.B * glow.A).ToBytes();
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.Transpose(projection) * Nearer));
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendFactors(1, 1, 0x8006);
        Rlgl.SetBlendMode(BlendMode.Custom);
        DrawMeshes(new Raylib_cs.Color(r, g, b, (byte)255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>
    /// Makes the mask for a window of this size and draws one outline where it cannot be seen, so a first highlight
    /// (a touched pillar blinking) finds its target made and its programs built: 10 ms on software GL otherwise.
    /// </summary>
    public void Prepare(int width, int height)
    {
        FitMask(width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_mask.Id);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        RaylibRenderer.Bind(0);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 0, 0);
        DrawOutlineIn(new Rect(0, 0, 1, 1), Engine.Color.White, 1f, 0, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        // The outline leaves the depth test on for the 3D pass it belongs to; outside one, 2D drawing needs it off.
        Rlgl.DisableDepthTest();
    }

    void FitMask(int width, int height)
    {
        (width, height) = (Math.Max(1, width / MaskScale), Math.Max(1, height / MaskScale));
        if (_mask.Texture.Width == width && _mask.Texture.Height == height) return;
        Unload();
        _mask = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureWrap(_mask.Texture, TextureWrap.Clamp);
        _rowDistances = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureWrap(_rowDistances.Texture, TextureWrap.Clamp);
        _line = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureWrap(_line.Texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(_line.Texture, TextureFilter.Bilinear);
    }

    void DrawMask(uint target, int width, int height)
    {
        FitMask(width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_mask.Id);
        Rlgl.Viewport(0, 0, _mask.Texture.Width, _mask.Texture.Height);
        // Depth writes on first: a clear leaves depth alone while they are off.
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableColorBlend();
        DrawMeshes(Raylib_cs.Color.White);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        RaylibRenderer.Bind(target);
    }

    void DrawMeshes(Raylib_cs.Color color)
    {
        _flat.Maps[0].Color = color;
        for (var i = 0; i < _meshes.Count; i++)
        {
            var r = _meshes[i];
            Raylib.DrawMesh(_cache.Get(r.Mesh!), _flat, GlMath.ToLibrary(r.Transform.LocalToWorld));
        }
    }

    void DrawOutline(Engine.Color color, float pixels, Matrix4x4 viewProjection, uint target, int width, int height)
    {
        // Only the pixels near the silhouette are worth the taps: the targets' screen rectangle, grown by the width.
        var area = ScreenArea(viewProjection, width, height, MathF.Ceiling(pixels) + 1f);
        if (area.Width <= 0 || area.Height <= 0) return;
        DrawOutlineIn(area, color, pixels, target, width, height);
    }

    // The line is worked out at the mask's size, where its taps cost a quarter, then drawn up over the window with one
    // filtered read a pixel.
    void DrawOutlineIn(Rect area, Engine.Color color, float pixels, uint target, int width, int height)
    {
        var (maskWidth, maskHeight) = (_mask.Texture.Width, _mask.Texture.Height);
        var (sx, sy) = (maskWidth / (float)width, maskHeight / (float)height);
        var texel = new Vector2(1f / maskWidth, 1f / maskHeight);
        Raylib.SetShaderValue(_rows, _rowsTexel, texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_rows, _rowsWidth, pixels * sx, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_outline, _texel, texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_outline, _width, pixels * sx, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_outline, _color, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.DisableDepthTest();
        var small = new Rectangle(MathF.Floor(area.X * sx), MathF.Floor(area.Y * sy), MathF.Ceiling(area.Width * sx) + 1f, MathF.Ceiling(area.Height * sy) + 1f);
        // Both targets are stored bottom row first, like the window; their rectangles are read upside down to match.
        var flipped = new Rectangle(small.X, maskHeight - small.Y - small.Height, small.Width, -small.Height);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        // Rows the first pass leaves out lie farther than the width from the mask: none within reach.
        Rlgl.EnableFramebuffer(_rowDistances.Id);
        Rlgl.Viewport(0, 0, maskWidth, maskHeight);
        Rlgl.ClearColor(255, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, maskWidth, maskHeight, 0, -1, 1)));
        Raylib.BeginShaderMode(_rows);
        Raylib.DrawTexturePro(_mask.Texture, flipped, small, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableFramebuffer(_line.Id);
        // Clear to the line's colour with no cover, so its filtered edge fades out rather than darkening.
        var (r, g, b, _) = color.ToBytes();
        Rlgl.ClearColor(r, g, b, 0);
        Rlgl.ClearScreenBuffers();
        Raylib.BeginShaderMode(_outline);
        Raylib.DrawTexturePro(_rowDistances.Texture, flipped, small, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        RaylibRenderer.Bind(target);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, -1, 1)));
        var onWindow = new Rectangle(small.X / sx, small.Y / sy, small.Width / sx, small.Height / sy);
        Raylib.DrawTexturePro(_line.Texture, flipped, onWindow, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>The window rectangle (origin top left) around the gathered meshes, or the whole window when one reaches behind the eye.</summary>
    Rect ScreenArea(Matrix4x4 viewProjection, int width, int height, float margin)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < _meshes.Count; i++)
        {
            var b = _meshes[i].WorldBounds;
            for (var c = 0; c < 8; c++)
            {
                var corner = b.Center + b.Extents * new Vector3((c & 1) == 0 ? -1 : 1, (c & 2) == 0 ? -1 : 1, (c & 4) == 0 ? -1 : 1);
                var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
                if (clip.W <= 1e-4f) return new Rect(0, 0, width, height);
                var x = (clip.X / clip.W + 1f) * 0.5f * width;
                var y = (1f - clip.Y / clip.W) * 0.5f * height;
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            }
        }
        var left = MathF.Floor(Math.Clamp(minX - margin, 0, width));
        var top = MathF.Floor(Math.Clamp(minY - margin, 0, height));
        var right = MathF.Ceiling(Math.Clamp(maxX + margin, 0, width));
        var bottom = MathF.Ceiling(Math.Clamp(maxY + margin, 0, height));
        return new Rect(left, top, right - left, bottom - top);
    }

    void Unload()
    {
        if (_mask.Id != 0) Raylib.UnloadRenderTexture(_mask);
        if (_rowDistances.Id != 0) Raylib.UnloadRenderTexture(_rowDistances);
        if (_line.Id != 0) Raylib.UnloadRenderTexture(_line);
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(_rows);
        Raylib.UnloadShader(_outline);
        Raylib.UnloadMaterial(_flat);
    }
}
