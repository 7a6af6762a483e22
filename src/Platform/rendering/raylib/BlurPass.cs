using System.Numerics;
using PillarPark.Effects;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// The camera blur: the 3D scene is drawn into a texture, then through <see cref="CameraBlur.FragmentShader"/> across
/// into a second texture and down onto the window, so the widgets drawn after it stay sharp.
/// </summary>
sealed class BlurPass : IDisposable
{
    readonly Shader _shader;
    readonly int _step, _radius;
    RenderTexture2D _scene;
    RenderTexture2D _across;

    public BlurPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null, CameraBlur.FragmentShader);
        _step = Raylib.GetShaderLocation(_shader, "blurStep");
        _radius = Raylib.GetShaderLocation(_shader, "blurRadius");
    }

    /// <summary>The framebuffer to draw the scene into, sized to the window.</summary>
    public uint Begin(int width, int height)
    {
        Fit(ref _scene, width, height);
        Fit(ref _across, width, height);
        return _scene.Id;
    }

    /// <summary>
    /// Blurs the scene drawn since <see cref="Begin"/> by <paramref name="radius"/> texels onto the window, which is
    /// <paramref name="width"/> by <paramref name="height"/> in the 2D matrices set now.
    /// </summary>
    public void Finish(float radius, int width, int height)
    {
        var texture = _scene.Texture;
        Rlgl.DisableColorBlend();
        RaylibRenderer.Bind(_across.Id);
        Pass(_scene.Texture, new Vector2(1f / texture.Width, 0f), radius, width, height);
        RaylibRenderer.Bind(0);
        // The window keeps the opaque alpha it was cleared to, or screenshots would show through.
        Rlgl.ColorMask(true, true, true, false);
        Pass(_across.Texture, new Vector2(0f, 1f / texture.Height), radius, width, height);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableColorBlend();
    }

    void Pass(Texture2D source, Vector2 step, float radius, int width, int height)
    {
        Raylib.SetShaderValue(_shader, _step, step, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _radius, radius, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_shader);
        // Textures drawn into are stored bottom row first: read them upside down.
        var all = new Rectangle(0, 0, source.Width, -source.Height);
        Raylib.DrawTexturePro(source, all, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    static void Fit(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
        if (_across.Id != 0) Raylib.UnloadRenderTexture(_across);
        Raylib.UnloadShader(_shader);
    }
}
