using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>A parked car in the colour the level gives it, facing -z; a solid obstacle.</summary>
public sealed class ParkedCar : Component
{
    public Color Tint = new(0.20f, 0.45f, 0.85f);

    public const float Length = 4.3f;
    public const float Width = 1.8f;

    protected override void Created()
    {
        var key = new Vector3(Tint.R, Tint.G, Tint.B);
        var mesh = Look.Mesh("parked car", key, () => Build(Tint, bevels: 3, tyreSides: 16));
        var part = Look.Part(SceneObject, "Model", mesh, Model.Material, Vector3.Zero);
        // Rows of parked cars fill a car park: past a few lengths the rounded edges take one bevel, and from afar
        // they keep their outline with a tenth of the triangles.
        var detail = part.AddComponent<DistanceDetail>();
        detail.MiddleDistance = 15f;
        detail.Near = mesh;
        detail.Middle = Look.Mesh("middle parked car", key, () => Build(Tint, bevels: 1, tyreSides: 12));
        detail.Far = Look.Mesh("far parked car", key, () => Plain(Tint));
        var body = SceneObject.AddComponent<BoxCollider>();
        body.Size = new Vector3(Width, 1.0f, Length);
        body.Center = new Vector3(0, 0.75f, 0);
        var cabin = SceneObject.AddComponent<BoxCollider>();
        cabin.Size = new Vector3(Width - 0.2f, 0.55f, 2.2f);
        cabin.Center = new Vector3(0, 1.5f, 0.2f);
    }

    // Rounded boxes in <paramref name="bevels"/> steps a quarter turn, on tyres of <paramref name="tyreSides"/> sides
    // (a multiple of four, so a corner stands on the ground).
    static Mesh Build(Color tint, int bevels, int tyreSides)
    {
        var m = new Model()
            .Add(MeshShapes.RoundedBox(new Vector3(Width, 0.7f, Length), 0.18f, bevels), tint, new Vector3(0, 0.7f, 0))
            .Add(MeshShapes.RoundedBox(new Vector3(Width - 0.2f, 0.58f, 2.2f), 0.14f, bevels), tint, new Vector3(0, 1.28f, 0.2f));
        Lamps(Glass(m));
        var side = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        foreach (var (x, z) in Wheels)
        {
            m.Add(MeshShapes.Cylinder(0.34f, 0.24f, tyreSides), LevelColours.Tyre, new Vector3(x, 0.34f, z), side);
            m.Add(MeshShapes.Cylinder(0.2f, 0.26f, tyreSides * 3 / 4), LevelColours.Metal, new Vector3(x, 0.34f, z), side);
        }
        return m.ToMesh(bevels > 1 ? "Parked car" : "Middle parked car");
    }

    // The same outline from plain boxes and eight-sided tyres, for afar.
    static Mesh Plain(Color tint)
    {
        var m = new Model()
            .Add(MeshShapes.Box(new Vector3(Width, 0.7f, Length)), tint, new Vector3(0, 0.7f, 0))
            .Add(MeshShapes.Box(new Vector3(Width - 0.2f, 0.58f, 2.2f)), tint, new Vector3(0, 1.28f, 0.2f));
        Lamps(Glass(m));
        var side = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        foreach (var (x, z) in Wheels) m.Add(MeshShapes.Cylinder(0.34f, 0.24f, 8), LevelColours.Tyre, new Vector3(x, 0.34f, z), side);
        return m.ToMesh("Far parked car");
    }

    static readonly (float X, float Z)[] Wheels = [(-0.82f, -1.35f), (0.82f, -1.35f), (-0.82f, 1.35f), (0.82f, 1.35f)];

    static Model Glass(Model m) =>
        m.Add(MeshShapes.Box(new Vector3(Width - 0.16f, 0.42f, 2.0f)), LevelColours.Glass, new Vector3(0, 1.3f, 0.2f));

    static void Lamps(Model m) => m
        .Add(MeshShapes.Box(new Vector3(0.4f, 0.12f, 0.04f)), new Color(1f, 0.95f, 0.8f), new Vector3(-0.6f, 0.8f, -Length / 2))
        .Add(MeshShapes.Box(new Vector3(0.4f, 0.12f, 0.04f)), new Color(1f, 0.95f, 0.8f), new Vector3(0.6f, 0.8f, -Length / 2))
        .Add(MeshShapes.Box(new Vector3(0.4f, 0.12f, 0.04f)), new Color(0.85f, 0.1f, 0.1f), new Vector3(-0.6f, 0.8f, Length / 2))
        .Add(MeshShapes.Box(new Vector3(0.4f, 0.12f, 0.04f)), new Color(0.85f, 0.1f, 0.1f), new Vector3(0.6f, 0.8f, Length / 2));
}
