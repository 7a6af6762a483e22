using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// Shapes one tile of a creative road on the grid unit of the running builder: the asphalt with its kerbs and centre
/// dashes, the props along it, the start marker (first child) and, inactive, the goal that the last tile switches on:
/// an apron past the tile's end with the finish bay and a barrier behind it.
/// </summary>
/// <remarks>
/// The tile's origin is the middle of its entry edge; the road runs in world axes (forward +x, up +z, down -z), so
/// a tile is laid unrotated. The ends match the builder's advances, so tiles join without a seam.
/// </remarks>
public sealed class RoadTile : Component
{
    /// <summary>The seven tiles: three straights and four turns.</summary>
    public enum Shape { Strait, StraitUp, StraitDown, ForwardToUp, ForwardToDown, UpToForward, DownToForword }

    public Shape Kind;

    const int ArcSteps = 12;
    const float KerbWidth = 0.3f;
    const float KerbHeight = 0.1f;
    /// <summary>Length of the finish bay inside its lines.</summary>
    public const float BayLength = 6.5f;

    /// <summary>Length of the goal's apron past the last tile's end.</summary>
    public const float ApronLength = BayLength + 4;

    /// <summary>Metres from the last tile's end to the middle of the finish bay.</summary>
    public const float BayDistance = ApronLength - 1.5f - BayLength / 2;

    /// <summary>
    /// The middle of the road from entry to exit, in (x, z) relative to the tile's origin, for grid unit
    /// <paramref name="s"/>: what the tile's mesh follows and what a driver aims along.
    /// </summary>
    public static Vector2[] Centreline(Shape kind, float s) => kind switch
    {
        Shape.Strait => [new(0, 0), new(2 * s, 0)],
        Shape.StraitUp => [new(0, 0), new(0, 2 * s)],
        Shape.StraitDown => [new(0, 0), new(0, -2 * s)],
        // Quarter turns of radius s; where the advance is longer than the turn, a straight finishes the tile.
        Shape.ForwardToUp => [.. Arc(new(0, s), s, -90, 0), new(s, 2 * s)],
        Shape.ForwardToDown => Arc(new(0, -s), s, 90, 0),
        Shape.UpToForward => [.. Arc(new(s, 0), s, 180, 90), new(2 * s, s)],
        Shape.DownToForword => [new(0, 0), .. Arc(new(s, -s), s, 180, 270), new(2 * s, -2 * s)],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Direction of travel where the tile begins, in (x, z).</summary>
    public static Vector2 EntryHeading(Shape kind) => kind switch
    {
        Shape.StraitUp or Shape.UpToForward => new(0, 1),
        Shape.StraitDown or Shape.DownToForword => new(0, -1),
        _ => new(1, 0),
    };

    /// <summary>Direction of travel where the tile ends, in (x, z).</summary>
    public static Vector2 ExitHeading(Shape kind) => kind switch
    {
        Shape.StraitUp or Shape.ForwardToUp => new(0, 1),
        Shape.StraitDown or Shape.ForwardToDown => new(0, -1),
        _ => new(1, 0),
    };

    // Points on a circle about centre (x, z) from one angle to another (degrees, measured from +x towards +z).
    static Vector2[] Arc(Vector2 centre, float radius, float from, float to)
    {
        var points = new Vector2[ArcSteps + 1];
        for (var i = 0; i <= ArcSteps; i++)
        {
            var a = (from + (to - from) * i / ArcSteps) * MathF.PI / 180;
            points[i] = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }

    protected override void Created()
    {
        var builder = ZEL_CreativParking.instance;
        var s = builder != null ? (float)builder.ScaleMultiplayer : 10;
        var road = builder?.Road;
        var width = road?.RoadWidth ?? 7;
        var line = Centreline(Kind, s);

        var start = new SceneObject(Runtime, "Start");
        start.Transform.SetParent(Transform, keepWorldPose: false);
        var entry = EntryHeading(Kind);
        start.Transform.LocalPosition = new Vector3(entry.X, 0, entry.Y) * 3.5f;
        start.Transform.LocalRotation = Facing(entry);

        Pave(SceneObject, "Road", line, width, entry, ExitHeading(Kind));
        if (road != null && road.PropEvery > 0 && road.Prop.Length > 0) Props(line, width, road);

        var goal = new SceneObject(Runtime, "Goal");
        goal.SetActive(false);
        goal.Transform.SetParent(Transform, keepWorldPose: false);
        Goal(goal, line[^1], ExitHeading(Kind), width, road?.BayWidth ?? 3.4f);
    }

    void Goal(SceneObject goal, Vector2 end, Vector2 heading, float width, float bayWidth)
    {
        Pave(goal, "Apron", [end, end + heading * ApronLength], width, heading, heading);
        var bay = Runtime.Templates.Find("Bay")!.Build(Runtime);
        bay.GetComponent<FinishBay>()!.Size = new Vector2(bayWidth, BayLength);
        var middle = end + heading * BayDistance;
        Place(bay, goal, middle, heading);
        var barrier = Runtime.Templates.Find("Barrier")!.Build(Runtime);
        Place(barrier, goal, end + heading * (ApronLength - 0.5f), heading);
    }

    void Props(Vector2[] line, float width, CreativeRoad road)
    {
        var template = Runtime.Templates.Find(road.Prop);
        if (template == null) return;
        var length = Length(line);
        var side = width / 2 - KerbWidth - road.PropInset;
        var n = 0;
        for (var d = road.PropEvery / 2; d < length; d += road.PropEvery, n++)
        {
            var (at, tangent) = Along(line, d);
            var normal = new Vector2(-tangent.Y, tangent.X);
            var offset = n % 2 == 0 || !road.PropsAlternate ? side : -side;
            Place(template.Build(Runtime), SceneObject, at + normal * offset, tangent);
            if (!road.PropsAlternate) Place(template.Build(Runtime), SceneObject, at - normal * side, tangent);
        }
    }

    void Place(SceneObject o, SceneObject parent, Vector2 at, Vector2 heading)
    {
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
        o.Transform.LocalRotation = Facing(heading);
    }

    // The rotation that turns an object's forward (-z) to the heading (x, z).
    static Quaternion Facing(Vector2 heading) =>
        Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.Atan2(-heading.X, -heading.Y));

    /// <summary>The asphalt along <paramref name="line"/>: drawn and driven on, with kerbs and centre dashes drawn only.</summary>
    static void Pave(SceneObject parent, string name, Vector2[] line, float width, Vector2 entry, Vector2 exit)
    {
        var o = new SceneObject(parent.Runtime, name);
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var asphalt = new MeshBuilder();
        var kerbs = new MeshBuilder();
        var paint = new MeshBuilder();
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var travelled = 0f;
        for (var i = 0; i < line.Length - 1; i++)
        {
            var (a, b) = (line[i], line[i + 1]);
            // The ends are cut square to the tile's headings, so neighbouring tiles meet without a gap.
            var na = i == 0 ? Across(entry) : Normal(line, i);
            var nb = i + 1 == line.Length - 1 ? Across(exit) : Normal(line, i + 1);
            var step = Vector2.Distance(a, b);
            Strip(asphalt, a, b, na, nb, -width / 2, width / 2, 0, travelled, step, vertices, indices);
            Strip(kerbs, a, b, na, nb, width / 2 - KerbWidth, width / 2, KerbHeight, travelled, step, null, null);
            Strip(kerbs, a, b, na, nb, -width / 2, -width / 2 + KerbWidth, KerbHeight, travelled, step, null, null);
            Face(kerbs, a, b, na, nb, width / 2 - KerbWidth);
            Face(kerbs, a, b, na, nb, -width / 2 + KerbWidth);
            travelled += step;
        }
        Dashes(paint, line);
        var textured = Look.Textured("Road asphalt", LevelColours.Asphalt, Textures.Speckle);
        var top = Part(o, "Asphalt", asphalt.ToMesh(name + " asphalt"), textured);
        top.GetComponent<MeshRenderer>()!.CastShadows = false;
        Part(o, "Kerbs", kerbs.ToMesh(name + " kerbs"), Look.Paint("Kerb", LevelColours.Kerb));
        if (paint.VertexCount > 0)
            Part(o, "Dashes", paint.ToMesh(name + " dashes"), Look.Paint("Line", LevelColours.LineWhite)).GetComponent<MeshRenderer>()!.CastShadows = false;
        o.AddComponent<MeshCollider>().SetTriangles(vertices.ToArray(), indices.ToArray());
    }

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(parent.Runtime, name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return o;
    }

    // A band between two offsets from the centre line, counter-clockwise seen from above; the collider takes the asphalt's.
    static void Strip(MeshBuilder mesh, Vector2 a, Vector2 b, Vector2 na, Vector2 nb, float from, float to, float y,
        float travelled, float step, List<Vector3>? vertices, List<int>? indices)
    {
        var p0 = At(a + na * from, y);
        var p1 = At(a + na * to, y);
        var p2 = At(b + nb * to, y);
        var p3 = At(b + nb * from, y);
        var u0 = travelled / 4;
        var u1 = (travelled + step) / 4;
        var i = mesh.AddVertex(p0, WorldAxes.Up, new Vector2(from / 4, u0));
        mesh.AddVertex(p1, WorldAxes.Up, new Vector2(to / 4, u0));
        mesh.AddVertex(p2, WorldAxes.Up, new Vector2(to / 4, u1));
        mesh.AddVertex(p3, WorldAxes.Up, new Vector2(from / 4, u1));
        // The normal points to the right of travel, so p0-p1-p2 and p0-p2-p3 turn counter-clockwise seen from above.
        mesh.AddTriangle(i, i + 1, i + 2);
        mesh.AddTriangle(i, i + 2, i + 3);
        if (vertices == null || indices == null) return;
        var v = vertices.Count;
        vertices.AddRange([p0, p1, p2, p3]);
        indices.AddRange([v, v + 1, v + 2, v, v + 2, v + 3]);
    }

    // The kerb's upright inner face, wound both ways so it shows from either side.
    static void Face(MeshBuilder mesh, Vector2 a, Vector2 b, Vector2 na, Vector2 nb, float offset)
    {
        var p0 = At(a + na * offset, 0);
        var p1 = At(b + nb * offset, 0);
        var p2 = At(b + nb * offset, KerbHeight);
        var p3 = At(a + na * offset, KerbHeight);
        var n = new Vector3(-na.X, 0, -na.Y) * MathF.Sign(offset);
        var i = mesh.AddVertex(p0, n, Vector2.Zero);
        mesh.AddVertex(p1, n, Vector2.UnitX);
        mesh.AddVertex(p2, n, Vector2.One);
        mesh.AddVertex(p3, n, new Vector2(0, 1));
        mesh.AddTriangle(i, i + 1, i + 2);
        mesh.AddTriangle(i, i + 2, i + 3);
        mesh.AddTriangle(i, i + 2, i + 1);
        mesh.AddTriangle(i, i + 3, i + 2);
    }

    static void Dashes(MeshBuilder paint, Vector2[] line)
    {
        var length = Length(line);
        for (var d = 1f; d + 1.5f < length; d += 4)
        {
            var (a, ta) = Along(line, d);
            var (b, tb) = Along(line, d + 1.5f);
            var na = new Vector2(-ta.Y, ta.X);
            var nb = new Vector2(-tb.Y, tb.X);
            Strip(paint, a, b, na, nb, -0.08f, 0.08f, 0.012f, 0, 0, null, null);
        }
    }

    static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);

    // The normal across the road at point i (to the right of travel), averaged over the segments that meet there.
    static Vector2 Normal(Vector2[] line, int i)
    {
        var before = i > 0 ? line[i] - line[i - 1] : line[1] - line[0];
        var after = i < line.Length - 1 ? line[i + 1] - line[i] : before;
        return Across(Vector2.Normalize(Vector2.Normalize(before) + Vector2.Normalize(after)));
    }

    static Vector2 Across(Vector2 tangent) => new(-tangent.Y, tangent.X);

    static float Length(Vector2[] line)
    {
        var sum = 0f;
        for (var i = 0; i < line.Length - 1; i++) sum += Vector2.Distance(line[i], line[i + 1]);
        return sum;
    }

    // The point at distance d along the line and the direction of travel there.
    static (Vector2 At, Vector2 Tangent) Along(Vector2[] line, float d)
    {
        for (var i = 0; i < line.Length - 1; i++)
        {
            var step = Vector2.Distance(line[i], line[i + 1]);
            var tangent = (line[i + 1] - line[i]) / step;
            if (d <= step || i == line.Length - 2) return (line[i] + tangent * MathF.Min(d, step), tangent);
            d -= step;
        }
        return (line[^1], Vector2.UnitX);
    }
}
