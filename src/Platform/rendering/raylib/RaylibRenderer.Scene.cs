using System.Numerics;
using Raylib_cs;

namespace PillarPark.Rendering;

// The sun's shadow map, then the 3D scene over the sky: what a camera sees.
public sealed unsafe partial class RaylibRenderer
{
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
}
