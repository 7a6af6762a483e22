using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>The six planes of a camera's view volume, normals pointing inwards.</summary>
public readonly struct Frustum
{
    readonly Plane _left, _right, _bottom, _top, _near, _far;

    Frustum(Matrix4x4 m)
    {
        // Planes of a row-vector clip matrix: combinations of its columns (depth range 0 to 1).
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Make(c4 + c1);
        _right = Make(c4 - c1);
        _bottom = Make(c4 + c2);
        _top = Make(c4 - c2);
        _near = Make(c3);
        _far = Make(c4 - c3);
    }

    /// <summary>The view volume of <paramref name="camera"/> for the current window size.</summary>
    public static Frustum Of(Camera camera) => new(camera.ViewProjection);

    /// <summary>The view volume of a world-to-clip matrix.</summary>
    public static Frustum Of(Matrix4x4 viewProjection) => new(viewProjection);

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>Whether any part of <paramref name="b"/> may lie inside (conservative near the corners).</summary>
    public bool Intersects(Bounds b) =>
        Inside(_left, b) && Inside(_right, b) && Inside(_bottom, b) && Inside(_top, b) && Inside(_near, b) && Inside(_far, b);

    static bool Inside(Plane p, Bounds b)
    {
        var e = b.Extents;
        var r = e.X * MathF.Abs(p.Normal.X) + e.Y * MathF.Abs(p.Normal.Y) + e.Z * MathF.Abs(p.Normal.Z);
        return Vector3.Dot(p.Normal, b.Center) + p.D >= -r;
    }
}
