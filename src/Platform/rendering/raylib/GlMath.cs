using System.Numerics;

namespace PillarPark.Rendering;

/// <summary>OpenGL-style projections (depth -1 to 1) in System.Numerics' row-vector form, and the hand-over to the window library.</summary>
static class GlMath
{
    public static Matrix4x4 Perspective(float fovRadians, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovRadians / 2f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    public static Matrix4x4 Orthographic(float width, float height, float near, float far) => new(
        2 / width, 0, 0, 0,
        0, 2 / height, 0, 0,
        0, 0, 2 / (near - far), 0,
        0, 0, (far + near) / (near - far), 1);

    /// <summary>The camera's projection for drawing.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        var near = Math.Max(1e-3f, camera.Near);
        var far = Math.Max(near + 1e-3f, camera.Far);
        if (!camera.Orthographic)
            return Perspective(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 180f, camera.Aspect, near, far);
        var h = 2f * Math.Max(1e-3f, camera.OrthographicSize);
        return Orthographic(h * camera.Aspect, h, near, far);
    }

    /// <summary>The library keeps matrices for column vectors; ours are for row vectors.</summary>
    public static Matrix4x4 ToLibrary(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
