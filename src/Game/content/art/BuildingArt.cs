using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// The looks of creative parking's building view: the grid the road is laid on, and the marker where the next tile
/// joins (a bold line across the road's end, a glowing pad and chevrons pointing the way it runs on).
/// </summary>
static class BuildingArt
{
    public static readonly Color GridLine = new(1f, 1f, 1f, 0.28f);
    public static readonly Color JoinLine = new(1f, 0.85f, 0.2f, 0.95f);
    public static readonly Color Pad = new(1f, 0.85f, 0.2f, 0.3f);
    public static readonly Color ChevronGlow = new(0.25f, 0.95f, 1f, 0.9f);

    /// <summary>
    /// Lines every <paramref name="unit"/> metres over a field of <paramref name="cellsX"/> by <paramref name="cellsZ"/>
    /// cells each side of its middle, lying flat, one crossing at the origin.
    /// </summary>
    public static Mesh Grid(float unit, int cellsX, int cellsZ) => Look.Mesh("building grid", new Vector3(unit, cellsX, cellsZ), () =>
    {
        const float Half = 0.07f;
        var b = new MeshBuilder();
        var (x, z) = (unit * cellsX, unit * cellsZ);
        for (var i = -cellsX; i <= cellsX; i++) Flat(b, i * unit - Half, i * unit + Half, -z, z);
        // The lines across stop at those along, so no spot is drawn twice and brighter.
        for (var j = -cellsZ; j <= cellsZ; j++)
            for (var i = -cellsX; i < cellsX; i++)
                Flat(b, i * unit + Half, (i + 1) * unit - Half, j * unit - Half, j * unit + Half);
        return b.ToMesh("Building grid");
    });

    /// <summary>The bold line across the road's end, <paramref name="width"/> wide, along x.</summary>
    public static Mesh JoinBar(float width) => Look.Mesh("join bar", new Vector3(width, 0, 0), () =>
    {
        var b = new MeshBuilder();
        Flat(b, -width / 2, width / 2, -0.25f, 0.25f);
        return b.ToMesh("Join bar");
    });

    /// <summary>The pad on the ground the next tile will cover first: <paramref name="width"/> across, <paramref name="length"/> from the join along +z.</summary>
    public static Mesh JoinPad(float width, float length) => Look.Mesh("join pad", new Vector3(width, length, 0), () =>
    {
        var b = new MeshBuilder();
        Flat(b, -width / 2, width / 2, 0.25f, length);
        return b.ToMesh("Join pad");
    });

    /// <summary>A chevron pointing along +z, <paramref name="width"/> across its arms.</summary>
    public static Mesh Chevron(float width) => Look.Mesh("join chevron", new Vector3(width, 0, 0), () =>
    {
        var b = new MeshBuilder();
        var half = width / 2;
        const float Depth = 0.8f, Thick = 0.45f;
        // Two bands meeting at the tip, each a quad counter-clockwise seen from above.
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var outer = new Vector3(side * half, 0, 0);
            var tip = new Vector3(0, 0, Depth);
            Vector3[] quad = [outer, outer + new Vector3(0, 0, Thick), tip + new Vector3(0, 0, Thick), tip];
            if (side > 0) Array.Reverse(quad);
            b.AddQuad(quad[0], quad[1], quad[2], quad[3], Vector2.One);
        }
        return b.ToMesh("Join chevron");
    });

    // A flat up-facing rectangle from (x0, z0) to (x1, z1).
    static void Flat(MeshBuilder b, float x0, float x1, float z0, float z1) =>
        b.AddQuad(new Vector3(x0, 0, z0), new Vector3(x0, 0, z1), new Vector3(x1, 0, z1), new Vector3(x1, 0, z0), Vector2.One);
}
