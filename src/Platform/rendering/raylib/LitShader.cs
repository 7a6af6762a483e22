using System.Numerics;
using PillarPark.Engine;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// The lit surface programs, one for each kind of surface (unlit or lit, textured or not, with or without a shadow
/// tap), and the one library material they draw with: per-frame light and per-surface values.
/// </summary>
sealed unsafe class LitShader : IDisposable
{
    const int Unlit = 1, Textured = 2, Shadowed = 4;
    static readonly Vector3 DefaultAmbient = new(0.6f, 0.62f, 0.66f);

    readonly LitProgram?[] _programs = new LitProgram?[8];
    readonly Texture2D _white;
    Raylib_cs.Material _material;

    public LitShader()
    {
        for (var kind = 0; kind < _programs.Length; kind++)
            if ((kind & Unlit) == 0 || (kind & Shadowed) == 0)
                _programs[kind] = new LitProgram((kind & Unlit) != 0, (kind & Textured) != 0, (kind & Shadowed) != 0);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _programs[0]!.Shader;
        _white = _material.Maps[0].Texture;
    }

    /// <summary>Whether every program compiled; the library falls back to its flat default program for one that did not.</summary>
    public bool Compiled
    {
        get
        {
            foreach (var p in _programs)
                if (p is { Compiled: false }) return false;
            return true;
        }
    }

    /// <summary>The library material that carries the surface's program, texture and colour, and the shadow map.</summary>
    public Raylib_cs.Material Material => _material;

    /// <summary>The texture slot the shadow map is bound to.</summary>
    public Texture2D ShadowTexture
    {
        set => _material.Maps[1].Texture = value;
    }

    public void SetFrame(Vector3 eye, SunLight? sun, SceneLighting? lighting, bool shadows, Matrix4x4 lightViewProj, float shadowTexel, LampPicker lamps)
    {
        var sunOn = sun != null;
        var fog = lighting is { Fog: true };
        var frame = new LitFrame(
            eye,
            sunOn ? Vector3.Normalize(sun!.Transform.Forward) : -WorldAxes.Up,
            sunOn ? Rgb(sun!.Color) * sun.Intensity : Vector3.Zero,
            lighting == null ? DefaultAmbient : Rgb(lighting.Ambient),
            lighting == null ? DefaultAmbient * 0.7f : Rgb(lighting.GroundAmbient),
            fog ? Rgb(lighting!.FogColor) : Vector3.Zero,
            fog ? new Vector2(lighting!.FogStart, lighting.FogEnd) : new Vector2(1e9f, 2e9f),
            shadows ? Math.Clamp(sun!.ShadowStrength, 0f, 1f) : 0f,
            shadowTexel,
            lightViewProj);
        foreach (var p in _programs) p?.SetFrame(frame, lamps);
    }

    /// <summary>Picks the program for the surface and gives it the surface's values.</summary>
    public void SetSurface(Texture2D texture, Engine.Color color, Vector4 uvTransform, bool unlit, bool shadowed)
    {
        var textured = texture.Id != Rlgl.GetTextureIdDefault();
        var kind = unlit ? Unlit : shadowed ? Shadowed : 0;
        if (textured) kind |= Textured;
        var program = _programs[kind]!;
        _material.Shader = program.Shader;
        _material.Maps[0].Texture = texture;
        _material.Maps[0].Color = RaylibRenderer.ToLibrary(color);
        if (textured) program.SetTextureTransform(uvTransform);
    }

    static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        // The material would unload its program and textures too; those belong to the programs and to others.
        _material.Maps[0].Texture = _white;
        _material.Maps[1].Texture = default;
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        foreach (var p in _programs) p?.Dispose();
    }
}
