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
        var shadows = _shadowMap != null && sun is { Shadows: true, ShadowStrength: > 0f } && !(_software && Faint(sun));
        var lightDraw = Matrix4x4.Identity;
        _shadowArea = null;
        if (shadows)
        {
            var boxes = _shadowFit.Fit(camera, sun!, _shadowMap!.Size, _keptMap?.Size ?? _shadowMap.Size);
            lightDraw = boxes.Draw;
            _sunDirection = Vector3.Normalize(sun!.Transform.Forward);
            _shadowArea = Frustum.Of(boxes.Cull);
            DrawShadowCasters(boxes);
            Reset2D(width, height);
        }
        Parts?.EndShadows();
        Bind(target);
        // The sky leaves what lies under the horizon to the clear, so that is the horizon's colour.
        var sky = camera.ClearToSky && lighting != null;
        Raylib.ClearBackground(ToLibrary(sky ? lighting!.SkyHorizon : camera.ClearColor));
        var view = camera.ViewMatrix;
        var projection = GlMath.Projection(camera);
        _lamps.Pick(_registry.Lamps, lighting is { LampsOn: true }, camera.Transform.Position, camera.Transform.Forward);
        _lit.SetFrame(camera.Transform.Position, sun, lighting, shadows, lightDraw, _shadowMap?.Texel ?? 1f, _lamps);
        _lit.ShadowTexture = _shadowMap?.Depth ?? _white;

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlMath.ToLibrary(projection));
        Rlgl.SetMatrixModelView(GlMath.ToLibrary(view));
        Rlgl.EnableDepthTest();
        var frustum = Frustum.Of(camera);
        var eye = camera.Transform.Position;
        // Opaque surfaces ignore their texture's alpha.
        Rlgl.DisableColorBlend();
        var blended = DrawOpaque(frustum, eye, ViewCulling.Farthest(camera, lighting));
        Parts?.EndOpaque();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        if (sky) _sky.Draw(view * projection, lighting!);
        Parts?.EndSky();
        DrawBlended(blended);
        DrawSprites(frustum, eye);
        _highlights.Draw(_runtime, view * projection, target, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        HandOver();
        Parts?.EndTransparent();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Reset2D(width, height);
        if (target != 0) Bind(0);
    }

    // How much a sun's shadow darkens a white surface it falls on square. On software GL the shadow tap costs a fifth
    // of a night frame at 1920x1080, for a moon's shadow that darkens the ground by a few levels of grey: below this,
    // there it casts none.
    const float FaintestShadow = 0.12f;

    static bool Faint(SunLight sun) =>
        sun.Intensity * sun.ShadowStrength * MathF.Max(sun.Color.R, MathF.Max(sun.Color.G, sun.Color.B)) < FaintestShadow;

    void DrawShadowCasters(ShadowFit.Boxes boxes)
    {
        // A map of the same casters at the same poses is the same map: still scenes skip the pass.
        if (!_casters.Gather(_registry.MeshRenderers, boxes.Draw, _shadowArea!.Value, boxes.KeptDraw, Frustum.Of(boxes.KeptCull))) return;
        Rlgl.DrawRenderBatchActive();
        var map = _shadowMap!;
        var whole = _keptMap == null || _casters.KeptIsStale;
        Parts?.CountShadowMap(whole);
        if (_keptMap == null)
        {
            Fill(map, _casters.Still, boxes.Draw, clear: true);
            Fill(map, _casters.Moving, boxes.Draw, clear: false);
            _casters.Kept();
            return;
        }
        // What never moved is drawn once into the wide kept map; each frame copies the frame's square of it and adds
        // the casters that move.
        if (whole)
        {
            Fill(_keptMap, _casters.Still, boxes.KeptDraw, clear: true);
            _casters.Kept();
        }
        GlDriver.CopyDepth(_keptMap.Framebuffer, boxes.KeptX, boxes.KeptY, map.Framebuffer, map.Size);
        Fill(map, _casters.Moving, boxes.Draw, clear: false);
    }

    void Fill(ShadowMap map, CasterList casters, Matrix4x4 draw, bool clear)
    {
        Rlgl.EnableFramebuffer(map.Framebuffer);
        Rlgl.Viewport(0, 0, map.Size, map.Size);
        if (clear)
        {
            Rlgl.ClearColor(255, 255, 255, 255);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.SetMatrixProjection(GlMath.ToLibrary(draw));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        for (var i = 0; i < casters.Count; i++)
        {
            Raylib.DrawMesh(_cache.Get(casters.Meshes[i]!), _depthMaterial, GlMath.ToLibrary(casters.Poses[i]));
            HandOverEvery(i + 1);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
    }
}
