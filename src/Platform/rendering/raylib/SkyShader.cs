using System.Numerics;
using PillarPark.Engine;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>Fills the background with the sky gradient of the camera's view; drawn after opaque surfaces, with depth test.</summary>
sealed class SkyShader : IDisposable
{
    readonly Shader _shader;
    readonly int _inverseViewProj, _skyTop, _skyHorizon;

    public SkyShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        _inverseViewProj = Raylib.GetShaderLocation(_shader, "inverseViewProj");
        _skyTop = Raylib.GetShaderLocation(_shader, "skyTop");
        _skyHorizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
    }

    public void Draw(Matrix4x4 viewProjection, SceneLighting lighting)
    {
        if (!Matrix4x4.Invert(viewProjection, out var inverse)) return;
        Raylib.SetShaderValueMatrix(_shader, _inverseViewProj, GlMath.ToLibrary(inverse));
        Raylib.SetShaderValue(_shader, _skyTop, Rgb(lighting.SkyTop), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _skyHorizon, Rgb(lighting.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(_shader);
        Rlgl.DisableBackfaceCulling();
        const int Rows = 24, Columns = 4;
        for (var row = 0; row < Rows; row++)
        {
            // Rows wholly below the horizon are left to the clear colour, which is the horizon's.
            var top = -1f + 2f * (row + 1) / Rows;
            if (Below(inverse, -1f, top) && Below(inverse, 1f, top)) continue;
            for (var column = 0; column < Columns; column++)
                Raylib.DrawRectangleRec(new Rectangle(-1f + 2f * column / Columns, -1f + 2f * row / Rows, 2f / Columns, 2f / Rows), Raylib_cs.Color.White);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndShaderMode();
    }

    // Whether the view ray through a point of the screen (in clip space) points below the horizon.
    static bool Below(Matrix4x4 inverseViewProjection, float x, float y)
    {
        var near = Vector4.Transform(new Vector4(x, y, -1f, 1f), inverseViewProjection);
        var far = Vector4.Transform(new Vector4(x, y, 1f, 1f), inverseViewProjection);
        return far.Y / far.W - near.Y / near.W < 0f;
    }

    static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
