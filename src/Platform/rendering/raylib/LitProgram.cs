/*
 * Builds one variant of the lit shader and looks up where its uniforms live once, so that later
 * calls only send values. The owner calls SetFrame once a frame on each program, then
 * SetTextureTransform on the one picked for a surface. Sent values stay in the GPU program between
 * draws, which is why a repeated texture placement can be skipped.
 */
using System.Numerics;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>One compiled kind of the lit surface program, with the places of its values.</summary>
sealed class LitProgram : IDisposable
{
    /// <summary>
    /// A location is -1 when the compiled program has no active uniform of that name, and the
    /// setters take a negative location as "do not send".
    /// </summary>
    readonly int _sunDirection, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogRange, _viewPosition;
    readonly int _shadowStrength, _shadowTexel, _lightViewProj, _uvTransform;
    readonly int _lampCount, _lampPosition, _lampColor, _lampSpot;
    /// <summary>
    /// NaN equals nothing, not even itself, so the first placement is always sent.
    /// </summary>
    Vector4 _uvSent = new(float.NaN);

    public LitProgram(bool unlit, bool textured, bool shadowed)
    {
        var (vertex, fragment) = Shaders.Lit(unlit, textured, shadowed);
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        _sunDirection = Loc("sunDirection");
        _sunColor = Loc("sunColor");
        _ambientSky = Loc("ambientSky");
        _ambientGround = Loc("ambientGround");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _viewPosition = Loc("viewPosition");
        _shadowStrength = Loc("shadowStrength");
        _shadowTexel = Loc("shadowTexel");
        _lightViewProj = Loc("lightViewProj");
        _uvTransform = Loc("uvTransform");
        _lampCount = Loc("lampCount");
        _lampPosition = Loc("lampPosition");
        _lampColor = Loc("lampColor");
        _lampSpot = Loc("lampSpot");
    }

    public Shader Shader { get; }

    /// <summary>Whether it compiled; the library falls back to its flat default program when not.</summary>
    public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>The frame's light; values the program does not use are skipped by their missing place.</summary>
    public void SetFrame(in LitFrame frame, LampPicker lamps)
    {
        Set(_sunDirection, frame.SunDirection);
        Set(_sunColor, frame.SunColor);
        Set(_ambientSky, frame.AmbientSky);
        Set(_ambientGround, frame.AmbientGround);
        Set(_fogColor, frame.FogColor);
        Set(_viewPosition, frame.Eye);
        if (_fogRange >= 0) Raylib.SetShaderValue(Shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
        if (_shadowStrength >= 0) Raylib.SetShaderValue(Shader, _shadowStrength, frame.ShadowStrength, ShaderUniformDataType.Float);
        if (_shadowTexel >= 0) Raylib.SetShaderValue(Shader, _shadowTexel, frame.ShadowTexel, ShaderUniformDataType.Float);
        if (_lightViewProj >= 0) Raylib.SetShaderValueMatrix(Shader, _lightViewProj, GlMath.ToLibrary(frame.LightViewProj));
        // The lamp count's location stands for the three arrays as well: a program without it gets
        // no lamp data.
        if (_lampCount < 0) return;
        Raylib.SetShaderValue(Shader, _lampCount, lamps.Count, ShaderUniformDataType.Int);
        // A zero count has already been sent here, replacing the previous frame's; the arrays keep
        // their old entries.
        if (lamps.Count == 0) return;
        // Only the filled front of each array goes up: with 3 lamps, 3 of the 8 vectors.
        Raylib.SetShaderValueV(Shader, _lampPosition, lamps.Positions, ShaderUniformDataType.Vec4, lamps.Count);
        Raylib.SetShaderValueV(Shader, _lampColor, lamps.Colors, ShaderUniformDataType.Vec4, lamps.Count);
        Raylib.SetShaderValueV(Shader, _lampSpot, lamps.Spots, ShaderUniformDataType.Vec4, lamps.Count);
    }

    /// <summary>The surface's texture placement; the program keeps it between draws, so only a change is sent.</summary>
    public void SetTextureTransform(Vector4 uvTransform)
    {
        // _uvSent belongs to this program alone, so switching programs between surfaces does not
        // make it stale.
        if (_uvTransform < 0 || uvTransform == _uvSent) return;
        Raylib.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
        _uvSent = uvTransform;
    }

    void Set(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
