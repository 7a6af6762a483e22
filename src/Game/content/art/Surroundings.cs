using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// The town around a level's yard, made from the yard's extent: a fence, pavements with lamp posts and trees, a street
/// with its markings, a row of buildings with lit windows and a taller row behind, on ground that runs to the horizon.
/// Each side is cut into pieces of about 40 m, one mesh for the solid parts and one for the windows and lamp heads, so
/// far pieces are culled and a piece costs two draws.
/// </summary>
static class Surroundings
{
    /// <summary>Outward from the yard's edge: fence, pavement, kerb, street, kerb, pavement, then buildings.</summary>
    public const float Fence = 0.6f;
    const float InnerPavement = 3.6f;
    const float StreetStart = 3.8f;
    const float StreetEnd = 12.8f;
    const float OuterPavement = 17f;
    const float Depth = 34f;
    const float Piece = 40f;

    // A window is seen only from the street, so it is just the face towards it (local -z), where a thin box's front was.
    static readonly Mesh Pane = PaneFace(new Vector2(1.3f, 1.1f), 0.05f);
    static readonly Color LitPane = new(1f, 0.86f, 0.55f);
    static readonly Color DimPane = new(0.55f, 0.5f, 0.42f);
    static readonly Color FenceGreen = new(0.16f, 0.3f, 0.22f);
    static readonly Color StreetGrey = new(0.27f, 0.28f, 0.3f);

    static readonly Color[] Facades =
    [
        new(0.86f, 0.78f, 0.66f), new(0.74f, 0.46f, 0.36f), new(0.9f, 0.88f, 0.84f), new(0.62f, 0.66f, 0.72f),
        new(0.93f, 0.82f, 0.55f), new(0.56f, 0.6f, 0.52f), new(0.8f, 0.62f, 0.54f),
    ];

    /// <summary>One piece of a side: the mesh of its solid parts and the mesh of what glows at night.</summary>
    public readonly record struct Chunk(Mesh Solid, Mesh Glow);

    /// <summary>The pieces around the yard from <paramref name="min"/> to <paramref name="max"/> (X and Z of the world).</summary>
    public static List<Chunk> Around(Vector2 min, Vector2 max)
    {
        var pieces = new List<Chunk>();
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        // North and south run past the corners so that the four sides meet.
        Side(pieces, new Vector3(centre.X, 0, min.Y), -Vector3.UnitZ, half.X + Depth, half.X);
        Side(pieces, new Vector3(centre.X, 0, max.Y), Vector3.UnitZ, half.X + Depth, half.X);
        Side(pieces, new Vector3(min.X, 0, centre.Y), -Vector3.UnitX, half.Y, half.Y);
        Side(pieces, new Vector3(max.X, 0, centre.Y), Vector3.UnitX, half.Y, half.Y);
        return pieces;
    }

    static void Side(List<Chunk> pieces, Vector3 edge, Vector3 outward, float reach, float fenceReach)
    {
        var along = Vector3.Cross(WorldAxes.Up, outward);
        var turn = Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.Atan2(outward.X, outward.Z));
        var count = Math.Max(1, (int)MathF.Ceiling(2f * reach / Piece));
        var length = 2f * reach / count;
        for (var i = 0; i < count; i++)
        {
            var from = -reach + i * length;
            var to = from + length;
            var solid = new Model();
            var glow = new Model();
            var at = new Frame(edge, along, outward, turn);
            Ground(solid, at, from, to, fenceReach);
            Lamps(solid, glow, at, from, to);
            Trees(solid, at, from, to);
            Buildings(solid, glow, at, from, to);
            pieces.Add(new Chunk(solid.ToMesh("Surroundings"), glow.ToMesh("Surroundings glow")));
        }
    }

    // Where a side's local (along, up, outward) lands in the world.
    readonly record struct Frame(Vector3 Edge, Vector3 Along, Vector3 Outward, Quaternion Turn)
    {
        public Vector3 At(float u, float y, float d) => Edge + Along * u + WorldAxes.Up * y + Outward * d;
    }

    static void Strip(Model m, Frame f, float from, float to, float d0, float d1, float y, float height, Color color) =>
        m.Add(MeshShapes.Box(new Vector3(to - from, height, d1 - d0)), color, f.At((from + to) * 0.5f, y + height * 0.5f, (d0 + d1) * 0.5f), f.Turn);

    // Flat ground as a grid, so street lamps light pools on it at night.
    static void Flat(Model m, Frame f, float from, float to, float d0, float d1, float y, Color color) =>
        m.Add(MeshShapes.Grid(to - from, d1 - d0, Vector2.One, 2.5f), color, f.At((from + to) * 0.5f, y, (d0 + d1) * 0.5f), f.Turn);

    static void Ground(Model m, Frame f, float from, float to, float fenceReach)
    {
        Flat(m, f, from, to, 0.2f, InnerPavement, 0.06f, LevelColours.Pavement);
        Strip(m, f, from, to, InnerPavement, StreetStart, 0f, 0.14f, LevelColours.Kerb);
        Flat(m, f, from, to, StreetStart, StreetEnd, 0.02f, StreetGrey);
        Strip(m, f, from, to, StreetEnd, StreetEnd + 0.2f, 0f, 0.14f, LevelColours.Kerb);
        Flat(m, f, from, to, StreetEnd + 0.2f, OuterPavement + 2f, 0.06f, LevelColours.Pavement);
        var mid = (StreetStart + StreetEnd) * 0.5f;
        for (var u = MathF.Ceiling(from / 6f) * 6f; u + 3f <= to; u += 6f)
            Strip(m, f, u, u + 3f, mid - 0.07f, mid + 0.07f, 0.02f, 0.005f, LevelColours.LineWhite);
        // The fence stands along the yard only; the street's corners stay open.
        var fenceFrom = MathF.Max(from, -fenceReach);
        var fenceTo = MathF.Min(to, fenceReach);
        if (fenceTo <= fenceFrom) return;
        foreach (var y in new[] { 0.45f, 1.05f })
            Strip(m, f, fenceFrom, fenceTo, Fence - 0.03f, Fence + 0.03f, y, 0.06f, FenceGreen);
        for (var u = fenceFrom; u <= fenceTo; u += 2.5f)
            m.Add(MeshShapes.Box(new Vector3(0.07f, 1.2f, 0.07f)), FenceGreen, f.At(u, 0.6f, Fence), f.Turn);
    }

    static void Lamps(Model solid, Model glow, Frame f, float from, float to)
    {
        for (var u = MathF.Ceiling(from / 18f) * 18f; u < to; u += 18f)
        {
            solid.Add(MeshShapes.Cylinder(0.09f, 6f, 8), LevelColours.Metal, f.At(u, 3f, 3f), f.Turn);
            solid.Add(MeshShapes.Box(new Vector3(0.14f, 0.12f, 1.6f)), LevelColours.Metal, f.At(u, 6f, 3.7f), f.Turn);
            glow.Add(MeshShapes.Box(new Vector3(0.34f, 0.08f, 0.7f)), new Color(1f, 0.93f, 0.7f), f.At(u, 5.92f, 4.2f), f.Turn);
        }
    }

    /// <summary>The street lamps' heads along a side, where their light falls from (for the night).</summary>
    public static IEnumerable<Vector3> LampHeads(Vector2 min, Vector2 max)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        foreach (var (edge, outward, reach) in new[]
                 {
                     (new Vector3(centre.X, 0, min.Y), -Vector3.UnitZ, half.X + Depth), (new Vector3(centre.X, 0, max.Y), Vector3.UnitZ, half.X + Depth),
                     (new Vector3(min.X, 0, centre.Y), -Vector3.UnitX, half.Y), (new Vector3(max.X, 0, centre.Y), Vector3.UnitX, half.Y),
                 })
        {
            var along = Vector3.Cross(WorldAxes.Up, outward);
            for (var u = MathF.Ceiling(-reach / 18f) * 18f; u < reach; u += 18f)
                yield return edge + along * u + WorldAxes.Up * 5.8f + outward * 4.2f;
        }
    }

    static void Trees(Model m, Frame f, float from, float to)
    {
        for (var u = MathF.Ceiling((from - 6f) / 12f) * 12f + 6f; u < to; u += 12f)
        {
            var size = 0.8f + 0.3f * Pick(u, 3) / 3f;
            m.Add(MeshShapes.Cylinder(0.16f, 2f, 6), LevelColours.Bark, f.At(u, 1f, 15f), f.Turn);
            m.Add(MeshShapes.Sphere(1.5f * size, 8, 6), LevelColours.Leaf, f.At(u, 2.2f + 1.4f * size, 15f), f.Turn);
        }
    }

    static void Buildings(Model solid, Model glow, Frame f, float from, float to)
    {
        var u = from;
        while (u < to - 4f)
        {
            var width = MathF.Min(10f + Pick(u, 7), to - u);
            var height = 6f + 3f * Pick(u * 1.3f, 6);
            var depth = 10f + Pick(u * 0.7f, 5);
            var facade = Facades[Pick(u, Facades.Length)];
            var centre = u + width * 0.5f;
            solid.Add(MeshShapes.Box(new Vector3(width - 0.6f, height, depth)), facade, f.At(centre, height * 0.5f, OuterPavement + 0.5f + depth * 0.5f), f.Turn);
            solid.Add(MeshShapes.Box(new Vector3(width - 0.4f, 0.4f, depth + 0.2f)), facade * new Color(0.8f, 0.8f, 0.8f), f.At(centre, height + 0.2f, OuterPavement + 0.5f + depth * 0.5f), f.Turn);
            // Windows on the street side, a row a floor.
            var panes = Math.Max(1, (int)((width - 1.6f) / 2.4f));
            var step = (width - 0.6f) / panes;
            for (var y = 1.6f; y + 1.2f < height; y += 3f)
                for (var k = 0; k < panes; k++)
                    glow.Add(Pane, Pick(u + k, 4) == 0 ? DimPane : LitPane, f.At(u + 0.3f + step * (k + 0.5f), y + 0.55f, OuterPavement + 0.47f), f.Turn);
            // A taller row behind, plain: it only shows as a skyline through the haze.
            var far = 14f + 4f * Pick(u * 2.1f, 6);
            solid.Add(MeshShapes.Box(new Vector3(width - 1f, far, 12f)), facade * new Color(0.85f, 0.88f, 0.95f), f.At(centre, far * 0.5f, OuterPavement + Depth - 6f), f.Turn);
            u += width;
        }
    }

    static Mesh PaneFace(Vector2 size, float front)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(x, -y, -front), new Vector3(-x, -y, -front), new Vector3(-x, y, -front), new Vector3(x, y, -front), Vector2.One);
        return b.ToMesh("Pane");
    }

    // A fixed pick from 0 to count - 1 for a place along a side, so the town looks the same every time it is built.
    static int Pick(float at, int count)
    {
        var h = (uint)(int)MathF.Round(at * 10f) * 2654435761u;
        h ^= h >> 15;
        return (int)(h % (uint)count);
    }
}
