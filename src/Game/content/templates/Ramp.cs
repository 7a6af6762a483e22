using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>A ramp rising along the object's forward (-z) from the ground to <see cref="Height"/>.</summary>
public sealed class Ramp : Component
{
    /// <summary>Width (x) and length along the ground (z).</summary>
    public Vector2 Size = new(4, 10);

    public float Height = 2;

    public Color Tint = new(0.62f, 0.62f, 0.60f);

    const float Slab = 0.3f;

    protected override void Created()
    {
        var angle = MathF.Atan2(Height, Size.Y);
        var length = MathF.Sqrt(Size.Y * Size.Y + Height * Height);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var up = Vector3.Transform(WorldAxes.Up, tilt);
        var centre = new Vector3(0, Height / 2, 0) - up * (Slab / 2);
        var surface = new SceneObject(Runtime, "Slope");
        surface.Transform.SetParent(Transform, keepWorldPose: false);
        surface.Transform.LocalPosition = centre;
        surface.Transform.LocalRotation = tilt;
        var box = surface.AddComponent<BoxCollider>();
        box.Size = new Vector3(Size.X, Slab, length);
        var top = Look.Mesh("ramp top", new Vector3(Size.X, length, 0), () => MeshShapes.Plane(Size.X, length, new Vector2(Size.X, length) / 4));
        var part = Look.Part(surface, "Top", top, Look.Textured("Ramp", Tint, Textures.Speckle), new Vector3(0, Slab / 2, 0));
        part.GetComponent<MeshRenderer>()!.CastShadows = false;
        var wedge = Look.Mesh("ramp side", new Vector3(Size.X, Size.Y, Height), () => Wedge(Size.X, Size.Y, Height));
        Look.Part(SceneObject, "Wedge", wedge, Look.Paint("Ramp side", Tint * new Color(0.8f, 0.8f, 0.8f)), new Vector3(0, -0.01f, 0));
    }

    // The solid under the slope, so the ramp does not look like a floating board.
    static Mesh Wedge(float width, float length, float height)
    {
        var outline = new[] { new Vector2(length / 2, 0), new Vector2(-length / 2, 0), new Vector2(-length / 2, height) };
        var side = MeshShapes.Extrude(outline, width * 0.98f, "Ramp wedge");
        var b = new MeshBuilder();
        // The outline is drawn in x (along the ramp) and y; turn it so that x runs along -z.
        b.Add(side, Matrix4x4.CreateRotationY(-MathF.PI / 2));
        return b.ToMesh("Ramp wedge");
    }
}
