using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Where the sun's maps lie: the frame's map, a square ahead of the camera, and the kept map of what never moves, a
/// square twice as wide around it on the same texel grid and depth range. While the frame's square stays inside the
/// kept one, its part of the kept map is copied across whole texels and nothing still is drawn again.
/// </summary>
sealed class ShadowFit
{
    const float DepthReach = 150f;

    Vector3 _kept;
    bool _placed;

    /// <summary>The sun's view-projections (GL depth for drawing, 0 to 1 for culling) and the frame map's corner in the kept map.</summary>
    public readonly record struct Boxes(Matrix4x4 Draw, Matrix4x4 Cull, Matrix4x4 KeptDraw, Matrix4x4 KeptCull, int KeptX, int KeptY);

    /// <summary>Fits both squares for <paramref name="size"/> texels a side (the kept map has <paramref name="keptSize"/>).</summary>
    public Boxes Fit(Camera camera, SunLight sun, int size, int keptSize)
    {
        var dir = Vector3.Normalize(sun.Transform.Forward);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : WorldAxes.Up;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        var radius = Math.Max(1f, sun.ShadowDistance);
        var texel = 2f * radius / size;
        var keptRadius = texel * keptSize / 2f;
        var forward = camera.Transform.Forward;
        var c = Vector3.Transform(camera.Transform.Position + forward * (radius * 0.6f), view);
        // Whole texels keep shadow edges from crawling as the camera moves, and keep the copy from the kept map exact.
        c.X = MathF.Round(c.X / texel) * texel;
        c.Y = MathF.Round(c.Y / texel) * texel;
        var room = keptRadius - radius;
        if (!_placed || MathF.Abs(c.X - _kept.X) > room || MathF.Abs(c.Y - _kept.Y) > room || MathF.Abs(c.Z - _kept.Z) > DepthReach / 2f)
        {
            _kept = c;
            _placed = true;
        }
        // Both maps share the kept depth range, so copied depths mean the same in the frame's map.
        var (draw, cull) = Box(view, c.X, c.Y, radius, _kept.Z);
        var (keptDraw, keptCull) = Box(view, _kept.X, _kept.Y, keptRadius, _kept.Z);
        var x = (int)MathF.Round((c.X - radius - (_kept.X - keptRadius)) / texel);
        var y = (int)MathF.Round((c.Y - radius - (_kept.Y - keptRadius)) / texel);
        return new Boxes(draw, cull, keptDraw, keptCull, x, y);
    }

    static (Matrix4x4 Draw, Matrix4x4 Cull) Box(Matrix4x4 view, float x, float y, float radius, float z)
    {
        float l = x - radius, r = x + radius, b = y - radius, t = y + radius;
        float n = -z - DepthReach, f = -z + DepthReach;
        var draw = new Matrix4x4(
            2 / (r - l), 0, 0, 0,
            0, 2 / (t - b), 0, 0,
            0, 0, -2 / (f - n), 0,
            -(r + l) / (r - l), -(t + b) / (t - b), -(f + n) / (f - n), 1);
        return (view * draw, view * Matrix4x4.CreateOrthographicOffCenter(l, r, b, t, n, f));
    }
}
