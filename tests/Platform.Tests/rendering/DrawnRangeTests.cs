/*
 * Checks that a Mesh can draw just the first part of its index list, and that its triangle count,
 * vertex count and bounds follow that part. Row builds three quads spaced far apart along X, so
 * the right edge of the bounds tells how many quads were measured. MarkChanged with a number sets
 * the drawn triangles, and without one it draws all of them again.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class DrawnRangeTests
{
    // Three quads in a row, one a metre wide near the origin, the next two far out along X.
    static Mesh Row()
    {
        var positions = new Vector3[12];
        float[] at = [0f, 50f, 100f];
        for (var q = 0; q < 3; q++)
        {
            positions[q * 4] = new Vector3(at[q], 0f, 0f);
            positions[q * 4 + 1] = new Vector3(at[q] + 1f, 0f, 0f);
            positions[q * 4 + 2] = new Vector3(at[q] + 1f, 0f, 1f);
            positions[q * 4 + 3] = new Vector3(at[q], 0f, 1f);
        }
        var indices = new int[18];
        for (var q = 0; q < 3; q++)
        {
            // Each quad owns four vertices and two triangles, so quad q starts at vertex q * 4 and
            // index q * 6, and a drawn prefix of whole quads uses a prefix of the vertices.
            int[] quad = [0, 3, 2, 0, 2, 1];
            for (var k = 0; k < 6; k++) indices[q * 6 + k] = q * 4 + quad[k];
        }
        return new Mesh("row", positions, new Vector3[12], new Vector2[12], indices);
    }

    /// <summary>
    /// Four triangles are two quads, hence 8 vertices and a right edge at 50 + 1 = 51. Asking for
    /// 40 is cut to the 6 the mesh has.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 4, 1f)]
    [InlineData(4, 4, 8, 51f)]
    [InlineData(6, 6, 12, 101f)]
    [InlineData(40, 6, 12, 101f)]
    public void OnlyTheDrawnTriangles_AreDrawnMeasuredAndSent(int asked, int drawn, int vertices, float farthestX)
    {
        var mesh = Row();
        mesh.MarkChanged(asked);
        Assert.Equal((drawn, vertices), (mesh.DrawnTriangles, mesh.DrawnVertices));
        Assert.Equal(farthestX, mesh.Bounds.Max.X, 3);
        Assert.Equal(0f, mesh.Bounds.Min.X, 3);
    }

    [Fact]
    public void NoneDrawn_KeepsTheLastBounds_AndMarkChangedDrawsAllAgain()
    {
        var mesh = Row();
        mesh.MarkChanged(2);
        var version = mesh.Version;
        mesh.MarkChanged(0);
        Assert.Equal((0, 0), (mesh.DrawnTriangles, mesh.DrawnVertices));
        Assert.Equal(1f, mesh.Bounds.Max.X, 3);
        // The version must rise even when nothing is drawn, or a holder of the old version could
        // not tell that the mesh changed.
        Assert.True(mesh.Version > version);
        mesh.MarkChanged();
        Assert.Equal((6, 12), (mesh.DrawnTriangles, mesh.DrawnVertices));
        Assert.Equal(101f, mesh.Bounds.Max.X, 3);
    }
}
