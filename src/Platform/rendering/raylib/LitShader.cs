using System.Numerics;
using PillarPark.Engine;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>The lit surface program and the one library material it draws with: per-frame light and per-surface values.</summary>
sealed unsafe class LitShader : IDisposable
{
    static readonly Vector3 DefaultAmbient = new(0.6f, 0.62f, 0.66f);

    readonly Shader _shader;
    readonly int _sunDirection, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogRange, _viewPosition;
    readonly int _shadowStrength, _shadowTexel, _shadowsOn, _lightViewProj, _receiveShadows, _unlit, _uvTransform, _textured;
    readonly int _lampCount, _lampPosition, _lampColor, _lampSpot;
    readonly Texture2D _white;
    Raylib_cs.Material _material;
    bool _surfaceSent;
    Vector4 _uvSent;
    int _flagsSent;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        _sunDirection = Loc("sunDirection");
        _sunColor = Loc("sunColor");
        _ambientSky = Loc("ambientSky");
        _ambientGround = Loc("ambientGround");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _viewPosition = Loc("viewPosition");
        _shadowStrength = Loc("shadowStrength");
        _shadowTexel = Loc("shadowTexel");
        _shadowsOn = Loc("shadowsOn");
        _lightViewProj = Loc("lightViewProj");
        _receiveShadows = Loc("receiveShadows");
        _unlit = Loc("unlit");
        _uvTransform = Loc("uvTransform");
        _textured = Loc("textured");
        _lampCount = Loc("lampCount");
        _lampPosition = Loc("lampPosition");
        _lampColor = Loc("lampColor");
        _lampSpot = Loc("lampSpot");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _white = _material.Maps[0].Texture;
    }

    /// <summary>Whether the program compiled; the library falls back to its flat default program when not.</summary>
    public bool Compiled => _shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>The library material that carries this program, the surface's texture and colour, and the shadow map.</summary>
    public Raylib_cs.Material Material => _material;

    /// <summary>The texture slot the shadow map is bound to.</summary>
    public Texture2D ShadowTexture
    {
        set => _material.Maps[1].Texture = value;
    }

    int Loc(string name) => Raylib.GetShaderLocation(_shader, name);

    public void SetFrame(Vector3 eye, SunLight? sun, SceneLighting? lighting, bool shadows, Matrix4x4 lightViewProj, float shadowTexel)
    {
        var sunOn = sun != null;
        Set(_sunDirection, sunOn ? Vector3.Normalize(sun!.Transform.Forward) : -WorldAxes.Up);
        Set(_sunColor, sunOn ? Rgb(sun!.Color) * sun.Intensity : Vector3.Zero);
        Set(_ambientSky, lighting == null ? DefaultAmbient : Rgb(lighting.Ambient));
        Set(_ambientGround, lighting == null ? DefaultAmbient * 0.7f : Rgb(lighting.GroundAmbient));
        var fog = lighting is { Fog: true };
        Set(_fogColor, fog ? Rgb(lighting!.FogColor) : Vector3.Zero);
        var range = fog ? new Vector2(lighting!.FogStart, lighting.FogEnd) : new Vector2(1e9f, 2e9f);
        Raylib.SetShaderValue(_shader, _fogRange, range, ShaderUniformDataType.Vec2);
        Set(_viewPosition, eye);
        Raylib.SetShaderValue(_shader, _shadowStrength, shadows ? Math.Clamp(sun!.ShadowStrength, 0f, 1f) : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _shadowTexel, shadowTexel, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _shadowsOn, shadows ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValueMatrix(_shader, _lightViewProj, GlMath.ToLibrary(lightViewProj));
    }

    /// <summary>The lamps lighting this frame, as picked.</summary>
    public void SetLamps(LampPicker lamps)
    {
        Raylib.SetShaderValue(_shader, _lampCount, lamps.Count, ShaderUniformDataType.Int);
        if (lamps.Count == 0) return;
        Raylib.SetShaderValueV(_shader, _lampPosition, lamps.Positions, ShaderUniformDataType.Vec4, lamps.Count);
        Raylib.SetShaderValueV(_shader, _lampColor, lamps.Colors, ShaderUniformDataType.Vec4, lamps.Count);
        Raylib.SetShaderValueV(_shader, _lampSpot, lamps.Spots, ShaderUniformDataType.Vec4, lamps.Count);
    }

    public void SetSurface(Texture2D texture, Engine.Color color, Vector4 uvTransform, bool unlit, bool receiveShadows)
    {
        _material.Maps[0].Texture = texture;
        _material.Maps[0].Color = RaylibRenderer.ToLibrary(color);
        // The program keeps its values between draws: most surfaces repeat the last one's, so only changes are sent.
        var flags = (unlit ? 1 : 0) | (receiveShadows ? 2 : 0) | (texture.Id != Rlgl.GetTextureIdDefault() ? 4 : 0);
        if (_surfaceSent && uvTransform == _uvSent && flags == _flagsSent) return;
        Raylib.SetShaderValue(_shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _unlit, flags & 1, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _receiveShadows, (flags >> 1) & 1, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _textured, (flags >> 2) & 1, ShaderUniformDataType.Int);
        _uvSent = uvTransform;
        _flagsSent = flags;
        _surfaceSent = true;
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        // The material would unload its textures too; the shadow map and surfaces' textures belong to others.
        _material.Maps[0].Texture = _white;
        _material.Maps[1].Texture = default;
        Raylib.UnloadMaterial(_material);
    }
}
