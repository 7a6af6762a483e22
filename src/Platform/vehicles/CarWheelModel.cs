using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>One drawn wheel as a single mesh: tyre with a tread, a rim with five spokes on its outer face and a hub.</summary>
static class CarWheelModel
{
    static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    static readonly Color Wall = new(0.14f, 0.14f, 0.15f);
    static readonly Color Rim = new(0.78f, 0.8f, 0.83f);
    static readonly Color Hub = new(0.3f, 0.31f, 0.33f);

    /// <summary>The wheel of a car's left (<paramref name="side"/> -1) or right (+1) side, axle along X.</summary>
    public static Mesh Build(CarSetup spec, float side, Color? rims)
    {
        var b = new MeshBuilder();
        var r = spec.WheelRadius;
        var w = spec.WheelWidth;
        var onSide = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f);
        b.Add(MeshShapes.Cylinder(r, w, 20), onSide, Tyre);
        b.Add(MeshShapes.Cylinder(r * 0.9f, w + 0.01f, 20), onSide, Wall);
        var rim = rims ?? Rim;
        var face = side * (w * 0.5f + 0.006f);
        b.Add(MeshShapes.Cylinder(r * 0.64f, w + 0.015f, 16), onSide, Hub);
        b.Add(MeshShapes.Cylinder(r * 0.66f, 0.02f, 16), onSide * Matrix4x4.CreateTranslation(face, 0f, 0f), rim);
        b.Add(MeshShapes.Cylinder(r * 0.56f, 0.02f, 16), onSide * Matrix4x4.CreateTranslation(face + side * 0.004f, 0f, 0f), Hub);
        for (var k = 0; k < 5; k++)
        {
            // Spokes on the outer face, so the spin shows.
            var turn = Matrix4x4.CreateTranslation(0f, r * 0.3f, 0f) * Matrix4x4.CreateRotationX(k * MathF.PI * 0.4f);
            b.Add(MeshShapes.Box(new Vector3(0.03f, r * 0.52f, 0.07f)), turn * Matrix4x4.CreateTranslation(face + side * 0.014f, 0f, 0f), rim);
        }
        b.Add(MeshShapes.Cylinder(r * 0.16f, 0.05f, 10), onSide * Matrix4x4.CreateTranslation(face + side * 0.02f, 0f, 0f), Hub);
        return b.ToMesh("Wheel");
    }
}
