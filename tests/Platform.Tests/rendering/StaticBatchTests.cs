/*
 * Puts parts under one root, lets StaticBatch.Merge combine them and inspects the merged objects,
 * which are found by their name prefix. The first test covers which parts are taken in and how
 * their colours survive as vertex colours. The second covers a ground wider than one square, where
 * the pieces together must hold the same triangles and the same extent as the ground did.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

/// <summary>Static scenery merged by look into squares: colours kept, wide meshes cut up, the rest left alone.</summary>
public sealed class StaticBatchTests
{
    readonly Runtime _runtime = new();
    readonly SceneObject _root;

    public StaticBatchTests()
    {
        _runtime.Log.ToConsole = false;
        _root = _runtime.CreateObject("Level");
        // The root stands off the origin so that mixing up local and world positions in a merge
        // shows up in the checks.
        _root.Transform.Position = new Vector3(5, 0, -3);
    }

    MeshRenderer Part(Mesh mesh, Material material, Vector3 at, bool still = true)
    {
        var o = new SceneObject(_runtime, mesh.Name);
        o.Transform.SetParent(_root.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = still;
        return r;
    }

    /// <summary>
    /// Inactive objects are not asked for, and merged ones are told apart by name alone, so a
    /// changed prefix in StaticBatch makes this list empty.
    /// </summary>
    List<MeshRenderer> Merged()
    {
        var all = new List<MeshRenderer>();
        _root.GetComponentsInChildren(all);
        return all.FindAll(r => r.SceneObject.Name.StartsWith("Merged", StringComparison.Ordinal));
    }

    [Fact]
    public void PaintsOfTwoColours_BecomeOneMeshInTheirColours_AndWhatMovesOrBlendsStaysApart()
    {
        var red = Part(MeshShapes.Box(Vector3.One), new Material("red", new Color(1, 0, 0)), new Vector3(1, 0, 1));
        var blue = Part(MeshShapes.Box(Vector3.One), new Material("blue", new Color(0, 0, 1)), new Vector3(3, 0, 1));
        var car = Part(MeshShapes.Box(Vector3.One), new Material("car", Color.White), new Vector3(2, 0, 2), still: false);
        // Marked static like the boxes, but its alpha of 0.5 makes it blend, which keeps it out of
        // the merge. The car stays out because it is not static.
        var glass = Part(MeshShapes.Box(Vector3.One), new Material("glass", new Color(1, 1, 1, 0.5f)), new Vector3(2, 0, 3));

        // The result matches the two parts taken in, not the single object made from them.
        Assert.Equal(2, StaticBatch.Merge(_root));

        var merged = Assert.Single(Merged());
        Assert.False(red.Visible || blue.Visible);
        Assert.True(car.Visible && glass.Visible);
        // Hidden in their square, the parts are still the shapes a touch's highlight outlines.
        Assert.True(red.Highlightable && blue.Highlightable);
        // The paint colours now sit in the vertices, so the shared material has to be white or it
        // would tint them a second time.
        Assert.Equal(Color.White, merged.Material!.Color);
        var mesh = merged.Mesh!;
        Assert.Equal(red.Mesh!.TriangleCount * 2, mesh.TriangleCount);
        // Each vertex keeps its world place and the colour of the part it came from.
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var world = Vector3.Transform(mesh.Positions[i], merged.Transform.LocalToWorld);
            // The boxes are a metre wide and their centres two metres apart, so a vertex lies in
            // one of them at most. One outside red must then be in blue, which the next check
            // proves.
            var from = red.WorldBounds.Contains(world) ? red : blue;
            Assert.True(from.WorldBounds.Contains(world));
            Assert.Equal(from.Material!.Color, mesh.Colors![i]);
        }
    }

    [Fact]
    public void WideGround_IsCutIntoSquares_EachTriangleKept_OtherTexturesApart()
    {
        // Both materials carry a texture, and these differ, so ground and grass cannot share a
        // mesh even where they overlap.
        var asphalt = new Material("asphalt", Color.Grey) { MainTexture = new Texture("speckle", 2, 2) };
        var ground = Part(MeshShapes.Grid(200, 120, Vector2.One, 2f), asphalt, Vector3.Zero);
        var grass = Part(MeshShapes.Grid(10, 10, Vector2.One, 2f), new Material("grass", Color.Green) { MainTexture = new Texture("blades", 2, 2) }, new Vector3(20, 0.1f, 20));

        StaticBatch.Merge(_root);

        var merged = Merged();
        var chunks = merged.FindAll(r => r.Material!.MainTexture == asphalt.MainTexture);
        // An equal sum shows that no triangle was dropped at a border or given to two squares.
        Assert.Equal(ground.Mesh!.TriangleCount, chunks.Sum(c => c.Mesh!.TriangleCount));
        // Single also demands that the small grass patch end up in one piece.
        Assert.Equal(grass.Mesh!.TriangleCount, merged.Single(r => r.Material!.MainTexture == grass.Material!.MainTexture).Mesh!.TriangleCount);
        // 200 by 120 m over 40 m squares, off the squares' lines: six by four of them, none wider than a square and a grid cell.
        Assert.Equal(24, chunks.Count);
        foreach (var c in chunks)
            Assert.True(c.WorldBounds.Size.X <= StaticBatch.Cell + 2 && c.WorldBounds.Size.Z <= StaticBatch.Cell + 2, c.WorldBounds.ToString());
        // Starting from the largest value lets the first chunk set the minimum; the maximum below
        // starts from the smallest for the same reason.
        var min = chunks.Aggregate(new Vector3(float.MaxValue), (m, c) => Vector3.Min(m, c.WorldBounds.Min));
        var max = chunks.Aggregate(new Vector3(float.MinValue), (m, c) => Vector3.Max(m, c.WorldBounds.Max));
        // The match is exact, so the outer edge of the ground must come through the merge without
        // even a rounding error.
        Assert.Equal(ground.WorldBounds.Min, min);
        Assert.Equal(ground.WorldBounds.Max, max);
    }
}
