using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// A view into the scene: perspective (vertical field of view) or orthographic (half the view height). It looks along
/// its transform's forward (-Z). Projections use the window size of the runtime's input, so they work headless too.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera when a scene has several.</summary>
    public const string MainTag = "MainCamera";

    RenderRegistry? _registry;

    /// <summary>Orthographic instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;

    /// <summary>The colour behind everything when <see cref="ClearToSky"/> is off or the scene has no lighting settings.</summary>
    public Color ClearColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Whether the sky gradient of the scene's <see cref="SceneLighting"/> fills the background.</summary>
    public bool ClearToSky { get; set; } = true;

    /// <summary>The main camera of <paramref name="runtime"/>, or null.</summary>
    public static Camera? Main(Runtime runtime) => RenderRegistry.For(runtime).MainCamera;

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize => Runtime.Input.WindowSize;

    /// <summary>Width over height of the window.</summary>
    public float Aspect => ScreenSize.Y <= 0 ? 1f : ScreenSize.X / ScreenSize.Y;

    /// <summary>World to view space (the camera's pose without scale, inverted).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateLookAt(t.Position, t.Position + t.Forward, t.Up);
        }
    }

    /// <summary>View to clip space for the current window, depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = Math.Max(1e-3f, Near);
            var far = Math.Max(near + 1e-3f, Far);
            if (Orthographic)
            {
                var h = 2f * Math.Max(1e-3f, OrthographicSize);
                return Matrix4x4.CreateOrthographic(h * Aspect, h, near, far);
            }
            var fov = Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f;
            return Matrix4x4.CreatePerspectiveFieldOfView(fov, Aspect, near, far);
        }
    }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>
    /// The window pixel (origin top left) where <paramref name="world"/> appears; Z is its distance in front of the camera
    /// along the forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        var size = ScreenSize;
        var x = (clip.X / w + 1f) * 0.5f * size.X;
        var y = (1f - clip.Y / w) * 0.5f * size.Y;
        return new Vector3(x, y, Vector3.Dot(world - Transform.Position, Transform.Forward));
    }

    /// <summary>The ray from the camera through window pixel <paramref name="screen"/> (origin top left), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = ScreenSize;
        var ndc = new Vector2(screen.X / size.X * 2f - 1f, 1f - screen.Y / size.Y * 2f);
        if (!Matrix4x4.Invert(ViewProjection, out var inverse)) return new Ray(Transform.Position, Transform.Forward);
        var near = Unproject(new Vector4(ndc, 0f, 1f), inverse);
        var far = Unproject(new Vector4(ndc, 1f, 1f), inverse);
        return new Ray(near, far - near);
    }

    static Vector3 Unproject(Vector4 clip, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(clip, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    protected override void Enabled()
    {
        _registry ??= RenderRegistry.For(Runtime);
        _registry.Add(this);
    }

    protected override void Disabled() => _registry?.Remove(this);
}
