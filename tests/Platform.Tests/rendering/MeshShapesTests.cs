/*
 * Checks generated meshes by their geometry: size, normals, winding, cap area and texture
 * coordinates. Make builds a shape by name, and the loops walk its index list three at a time,
 * with Corners fetching the positions. The cross product of two triangle edges gives the facing
 * side, and its length is twice the area.
 */
using System.Numerics;
using PillarPark.Rendering;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class MeshShapesTests
{
    /// <summary>
    /// Counter-clockwise outline with one inward corner at (1, 1). Its area is 3 * 1 + 1 * 1 = 4.
    /// </summary>
    static readonly Vector2[] LShape =
    {
        new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 2), new(0, 2),
    };

    /// <summary>
    /// Expected bounding sizes. The names must match the cases in Make, and the sizes must follow
    /// its arguments: a cylinder of radius 0.5 and height 3 measures (1, 3, 1).
    /// </summary>
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "box", new Vector3(2, 1, 4) },
        { "rounded box", new Vector3(2, 1, 4) },
        { "cylinder", new Vector3(1, 3, 1) },
        { "cone", new Vector3(1, 2, 1) },
        { "sphere", new Vector3(3, 3, 3) },
        { "plane", new Vector3(10, 0, 6) },
        { "extruded", new Vector3(3, 2, 0.5f) },
    };

    static Mesh Make(string shape) => shape switch
    {
        "box" => MeshShapes.Box(new Vector3(2, 1, 4)),
        "rounded box" => MeshShapes.RoundedBox(new Vector3(2, 1, 4), 0.3f),
        "cylinder" => MeshShapes.Cylinder(0.5f, 3),
        "cone" => MeshShapes.Cone(0.5f, 2),
        "sphere" => MeshShapes.Sphere(1.5f),
        "plane" => MeshShapes.Plane(10, 6, new Vector2(5, 3)),
        "extruded" => MeshShapes.Extrude(LShape, 0.5f),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_HasItsSize_UnitNormals_AndTrianglesFacingTheirNormals(string shape, Vector3 size)
    {
        var mesh = Make(shape);

        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"{shape}: size {mesh.Bounds.Size}");
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 1e-3f);
        AssertTrianglesFaceTheirNormals(mesh);
    }

    /// <summary>
    /// Compares each triangle's facing with the direction from the origin to its middle, which
    /// works for convex shapes built around the origin. The plane encloses nothing and the L is not
    /// convex, so neither is listed.
    /// </summary>
    [Fact]
    public void ClosedShapes_FaceAwayFromTheirCentre()
    {
        foreach (var mesh in new[] { Make("box"), Make("rounded box"), Make("cylinder"), Make("sphere"), Make("cone") })
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = Corners(mesh, i);
                var normal = Vector3.Cross(b - a, c - a);
                // A triangle with almost no area has no usable direction, so it would fail the
                // check by rounding alone.
                if (normal.LengthSquared() < 1e-12f) continue;
                Assert.True(Vector3.Dot(normal, (a + b + c) / 3f) > 0, $"{mesh.Name}: triangle {i / 3} faces inwards");
            }
    }

    [Fact]
    public void Extrude_ConcaveOutlineInEitherWinding_CapsCoverExactlyItsArea()
    {
        foreach (var outline in new[] { LShape, LShape.Reverse().ToArray() })
        {
            var mesh = MeshShapes.Extrude(outline, 1f);
            var front = 0f;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = Corners(mesh, i);
                var n = Vector3.Cross(b - a, c - a);
                // Only triangles facing +Z on the front side count; the side walls have a Z of 0
                // here. Half of n.Z is the area of a cap triangle. If the caps filled the notch of
                // the L, the sum would be 5 and not 4.
                if (n.Z > 1e-6f && a.Z > 0) front += n.Z / 2f;
            }
            Assert.Equal(4f, front, 1e-4f);
        }
    }

    [Fact]
    public void Plane_TilingScalesTextureCoordinates()
    {
        var mesh = MeshShapes.Plane(10, 6, new Vector2(5, 3));

        Assert.Equal(5f, mesh.Uvs.Max(u => u.X));
        Assert.Equal(3f, mesh.Uvs.Max(u => u.Y));
        Assert.All(mesh.Normals, n => Assert.Equal(WorldAxes.Up, n));
    }

    [Fact]
    public void MeshBuilder_AddingAMirroredPart_KeepsItFacingOut()
    {
        var b = new MeshBuilder();
        // Scaling X by -1 reverses the winding of the triangles, so the builder has to swap their
        // order to match the normals again. The scale applies before the translation, which leaves
        // the centre at X 2 and not -2.
        b.Add(MeshShapes.Cone(0.5f, 1), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(2, 0, 0));
        var mesh = b.ToMesh("mirrored");

        AssertTrianglesFaceTheirNormals(mesh);
        Assert.Equal(new Vector3(2, 0, 0), mesh.Bounds.Center);
    }

    [Fact]
    public void Mesh_RejectsIndicesOutsideItsVertices()
    {
        var p = new[] { Vector3.Zero, Vector3.UnitX, WorldAxes.Up };
        // Three vertices allow the indices 0 to 2, so 3 is the first one out of range.
        var e = Assert.Throws<ArgumentException>(() => new Mesh("bad", p, p, new Vector2[3], new[] { 0, 1, 3 }));
        Assert.Contains("index 3", e.Message);
    }

    static void AssertTrianglesFaceTheirNormals(Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = Corners(mesh, i);
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue;
            // The normals at the three corners can differ on a curved surface, so their sum stands
            // for the whole triangle.
            var n = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, n) > 0, $"{mesh.Name}: triangle {i / 3} is wound against its normals");
        }
    }

    /// <summary>
    /// Takes a position in the index list, which must be the first of a group of three, and not a
    /// triangle number.
    /// </summary>
    static (Vector3, Vector3, Vector3) Corners(Mesh mesh, int i) =>
        (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
}
