using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// Sizes a finish bay: its painted lines, the two pillar triggers at its ends (the first where cars come in, at +z)
/// and the stop point in its middle, facing the bay's forward (-z).
/// </summary>
public sealed class FinishBay : Component
{
    /// <summary>Width (x) and length (z) of the bay inside its lines.</summary>
    public Vector2 Size = new(3.4f, 6.5f);

    public Color Tint = LevelColours.LineYellow;

    /// <summary>
    /// The gap between the pillars: shorter than the shortest car, so a car inside the bay always reaches both,
    /// and long enough that a car only just past the entry line does not.
    /// </summary>
    public const float PillarGap = 3.2f;

    const float PillarHeight = 1.6f;

    const float MarkerHeight = 3.4f;

    protected override void Created()
    {
        var pulse = SceneObject.AddComponent<GoalPulse>();
        BayLines.Paint(SceneObject, Size, Tint, BoldLine);
        var floor = Glow("Bay floor", Tint with { A = 0.3f }, pulse);
        Decal(Look.Part(SceneObject, "Floor", Look.Box(new Vector3(Size.X, 0.01f, Size.Y)), floor, new Vector3(0, 0.008f, 0)));
        var depth = MathF.Max(0.4f, (Size.Y - PillarGap) / 2);
        var first = Transform.Find("First Pillar")!;
        var second = Transform.Find("Second Pillar")!;
        Place(first, Size.Y / 2 - depth / 2, depth, Glow("Entry pad", LevelColours.FinishGreen, pulse));
        Place(second, -Size.Y / 2 + depth / 2, depth, Glow("Goal pad", LevelColours.FinishGoal, pulse));
        var entryHalo = Glow("Entry halo", LevelColours.FinishGreen with { A = 0.5f }, pulse);
        var goalHalo = Glow("Goal halo", LevelColours.FinishGoal with { A = 0.5f }, pulse);
        Corner(new Vector3(-Size.X / 2, 0, Size.Y / 2), LevelColours.FinishGreen, entryHalo);
        Corner(new Vector3(Size.X / 2, 0, Size.Y / 2), LevelColours.FinishGreen, entryHalo);
        Corner(new Vector3(-Size.X / 2, 0, -Size.Y / 2), LevelColours.FinishGoal, goalHalo);
        Corner(new Vector3(Size.X / 2, 0, -Size.Y / 2), LevelColours.FinishGoal, goalHalo);
        pulse.Marker = Marker();
        pulse.MarkerHeight = MarkerHeight;
    }

    const float BoldLine = 0.22f;

    static Material Glow(string name, Color color, GoalPulse pulse)
    {
        // Each bay breathes on its own materials, so a shared one is never left half-lit.
        var m = new Material(name, color) { Unlit = true, Transparent = true };
        pulse.Add(m);
        return m;
    }

    static void Decal(SceneObject o) => o.GetComponent<MeshRenderer>()!.CastShadows = false;

    void Place(Transform pillar, float z, float depth, Material glow)
    {
        pillar.LocalPosition = new Vector3(0, 0, z);
        var trigger = pillar.SceneObject.GetComponent<BoxCollider>()!;
        trigger.Size = new Vector3(Size.X, PillarHeight, depth);
        trigger.Center = new Vector3(0, PillarHeight / 2, 0);
        Decal(Look.Part(pillar.SceneObject, "Pad", Look.Box(new Vector3(Size.X - 0.1f, 0.02f, depth)), glow, new Vector3(0, 0.02f, 0)));
    }

    // Bold striped posts mark the corners, lit by nothing so they read in any light; they are drawn only, so a careful
    // driver cannot clip them.
    void Corner(Vector3 at, Color color, Material halo)
    {
        var solid = color with { A = 1f };
        var mesh = Look.Mesh("goal post", new Vector3(solid.R, solid.G, solid.B), () => Post(solid));
        Decal(Look.Part(SceneObject, "Post", mesh, Look.Bright("Goal post"), at));
        Decal(Look.Part(SceneObject, "Halo", Look.Cylinder(0.5f, 0.02f), halo, at + new Vector3(0, 0.015f, 0)));
    }

    static Mesh Post(Color color)
    {
        const int Bands = 4;
        var m = new Model();
        var band = PillarHeight / Bands;
        for (var i = 0; i < Bands; i++)
            m.Add(MeshShapes.Cylinder(0.17f, band, 14), i % 2 == 0 ? color : LevelColours.LineWhite, new Vector3(0, band * (i + 0.5f), 0));
        m.Add(MeshShapes.Sphere(0.2f, 12, 8), color, new Vector3(0, PillarHeight + 0.1f, 0));
        return m.ToMesh("Goal post");
    }

    // An arrow pointing down at the bay, high enough to be seen over cars and walls from across the level.
    Transform Marker()
    {
        var marker = new SceneObject(Runtime, "Marker");
        marker.Transform.SetParent(Transform, keepWorldPose: false);
        var solid = LevelColours.FinishGoal with { A = 1f };
        var mesh = Look.Mesh("goal marker", Vector3.One, () => new Model()
            .Add(MeshShapes.Cone(0.75f, 1.1f, 16), solid, new Vector3(0, 0.55f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            .Add(MeshShapes.Box(new Vector3(0.55f, 1.1f, 0.55f)), solid, new Vector3(0, 1.65f, 0))
            .ToMesh("Goal marker"));
        Decal(Look.Part(marker, "Arrow", mesh, Look.Bright("Goal marker"), Vector3.Zero));
        return marker.Transform;
    }
}
