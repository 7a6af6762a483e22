using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// One drawn wheel as a single mesh, axle along X: near, a tyre with a tread and wall, a rim with five spokes on its
/// outer face and a hub; afar, the tyre and a plain rim; and the cheap solid inside the tyre that the sun's map draws.
/// Only faces that can be seen are made: a tube's end hidden under the next layer is left out.
/// </summary>
static class CarWheelModel
{
    static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    static readonly Color Wall = new(0.14f, 0.14f, 0.15f);
    static readonly Color Rim = new(0.78f, 0.8f, 0.83f);
    static readonly Color Hub = new(0.3f, 0.31f, 0.33f);

    /// <summary>The wheel of a car's left (<paramref name="side"/> -1) or right (+1) side.</summary>
    public static Mesh Build(CarSetup spec, float side, Color? rims)
    {
        var b = new MeshBuilder();
        var r = spec.WheelRadius;
        var half = spec.WheelWidth * 0.5f;
        var rim = rims ?? Rim;
        // Layers outwards from the tyre's sides: the wall, then on the outer face the rim with its lip, the dark
        // middle, the spokes and the hub's cap.
        Tube(b, r, -half, half, 20, Tyre);
        Disc(b, r, half, 20, Tyre);
        Disc(b, r, -half, 20, Tyre);
        Disc(b, r * 0.9f, half + 0.005f, 20, Wall);
        Disc(b, r * 0.9f, -half - 0.005f, 20, Wall);
        Disc(b, r * 0.64f, -half - 0.0075f, 16, Hub);
        var face = half + 0.006f;
        Tube(b, r * 0.66f, half + 0.005f, face + 0.01f, 16, rim);
        Disc(b, r * 0.66f, face + 0.01f, 16, rim);
        Disc(b, r * 0.56f, face + 0.014f, 16, Hub);
        for (var k = 0; k < 5; k++)
        {
            // Spokes on the outer face, so the spin shows.
            var turn = Matrix4x4.CreateTranslation(0f, r * 0.3f, 0f) * Matrix4x4.CreateRotationX(k * MathF.PI * 0.4f);
            b.Add(MeshShapes.Box(new Vector3(0.03f, r * 0.52f, 0.07f)), turn * Matrix4x4.CreateTranslation(face + 0.014f, 0f, 0f), rim);
        }
        Tube(b, r * 0.16f, half, face + 0.045f, 10, Hub);
        Disc(b, r * 0.16f, face + 0.045f, 10, Hub);
        return Turned(b, side, "Wheel");
    }

    /// <summary>
    /// The wheel from afar, a few dozen pixels across: the same rings and spokes, flat and with fewer sides, so it keeps
    /// its tone and its spin.
    /// </summary>
    public static Mesh BuildFar(CarSetup spec, float side, Color? rims)
    {
        var b = new MeshBuilder();
        var r = spec.WheelRadius;
        var half = spec.WheelWidth * 0.5f;
        var rim = rims ?? Rim;
        Tube(b, r, -half, half, 12, Tyre);
        Disc(b, r, half + 0.005f, 12, Wall);
        Disc(b, r, -half - 0.005f, 12, Wall);
        var face = half + 0.016f;
        Disc(b, r * 0.66f, face, 12, rim);
        Disc(b, r * 0.56f, face + 0.004f, 10, Hub);
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.PI * 0.4f;
            var (along, across) = (new Vector3(0f, MathF.Cos(a), MathF.Sin(a)), new Vector3(0f, -MathF.Sin(a), MathF.Cos(a)) * 0.035f);
            var (from, to) = (along * r * 0.04f + Vector3.UnitX * (face + 0.03f), along * r * 0.56f + Vector3.UnitX * (face + 0.03f));
            var i = b.AddVertex(from - across, Vector3.UnitX, Vector2.Zero, rim);
            b.AddVertex(to - across, Vector3.UnitX, Vector2.Zero, rim);
            b.AddVertex(to + across, Vector3.UnitX, Vector2.Zero, rim);
            b.AddVertex(from + across, Vector3.UnitX, Vector2.Zero, rim);
            b.AddTriangle(i, i + 1, i + 2);
            b.AddTriangle(i, i + 2, i + 3);
        }
        Disc(b, r * 0.16f, face + 0.035f, 6, Hub);
        return Turned(b, side, "Far wheel");
    }

    /// <summary>A ten-sided solid just inside the tyre, for the sun's map.</summary>
    public static Mesh ShadowHull(CarSetup spec)
    {
        var b = new MeshBuilder();
        // A 20-sided tyre's flat faces lie at 0.988 of its radius: the hull's corners stay inside them.
        var r = spec.WheelRadius * 0.96f;
        var half = spec.WheelWidth * 0.5f - 0.01f;
        Tube(b, r, -half, half, 10, Tyre);
        Disc(b, r, half, 10, Tyre);
        Disc(b, r, -half, 10, Tyre);
        return b.ToMesh("Wheel shadow hull");
    }

    // Built with the outer face at +X; the left wheel's outer face is at -X.
    static Mesh Turned(MeshBuilder b, float side, string name)
    {
        if (side > 0f) return b.ToMesh(name);
        var turned = new MeshBuilder();
        turned.Add(b.ToMesh(name), Matrix4x4.CreateRotationY(MathF.PI));
        return turned.ToMesh(name);
    }

    static Vector3 Around(int k, int sides, float radius, float x)
    {
        var a = k * MathF.Tau / sides;
        return new Vector3(x, MathF.Cos(a) * radius, MathF.Sin(a) * radius);
    }

    // The side of a cylinder round X from one X to another, smooth, open at both ends.
    static void Tube(MeshBuilder b, float radius, float from, float to, int sides, Color color)
    {
        var start = b.VertexCount;
        for (var k = 0; k <= sides; k++)
        {
            var p = Around(k, sides, radius, from);
            var n = new Vector3(0f, p.Y, p.Z) / radius;
            b.AddVertex(p, n, new Vector2(k / (float)sides, 0f), color);
            b.AddVertex(Around(k, sides, radius, to), n, new Vector2(k / (float)sides, 1f), color);
        }
        for (var k = 0; k < sides; k++)
        {
            var a = start + 2 * k;
            b.AddTriangle(a, a + 2, a + 3);
            b.AddTriangle(a, a + 3, a + 1);
        }
    }

    // A flat disc across X at <paramref name="x"/>, facing away from the wheel's middle.
    static void Disc(MeshBuilder b, float radius, float x, int sides, Color color)
    {
        var facing = MathF.Sign(x);
        var n = new Vector3(facing, 0f, 0f);
        var centre = b.AddVertex(new Vector3(x, 0f, 0f), n, new Vector2(0.5f), color);
        for (var k = 0; k < sides; k++)
        {
            var p = Around(k, sides, radius, x);
            b.AddVertex(p, n, new Vector2(0.5f + p.Y / radius * 0.5f, 0.5f + p.Z / radius * 0.5f), color);
        }
        for (var k = 0; k < sides; k++)
        {
            int a = centre + 1 + k, c = centre + 1 + (k + 1) % sides;
            if (facing > 0f) b.AddTriangle(centre, a, c);
            else b.AddTriangle(centre, c, a);
        }
    }
}
