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

    protected override void Created()
    {
        BayLines.Paint(SceneObject, Size, Tint);
        var depth = MathF.Max(0.4f, (Size.Y - PillarGap) / 2);
        var first = Transform.Find("First Pillar")!;
        var second = Transform.Find("Second Pillar")!;
        Place(first, Size.Y / 2 - depth / 2, depth, LevelColours.FinishGreen);
        Place(second, -Size.Y / 2 + depth / 2, depth, LevelColours.FinishGoal);
        Corner(new Vector3(-Size.X / 2, 0, Size.Y / 2), LevelColours.FinishGreen);
        Corner(new Vector3(Size.X / 2, 0, Size.Y / 2), LevelColours.FinishGreen);
        Corner(new Vector3(-Size.X / 2, 0, -Size.Y / 2), LevelColours.FinishGoal);
        Corner(new Vector3(Size.X / 2, 0, -Size.Y / 2), LevelColours.FinishGoal);
    }

    void Place(Transform pillar, float z, float depth, Color glow)
    {
        pillar.LocalPosition = new Vector3(0, 0, z);
        var trigger = pillar.SceneObject.GetComponent<BoxCollider>()!;
        trigger.Size = new Vector3(Size.X, PillarHeight, depth);
        trigger.Center = new Vector3(0, PillarHeight / 2, 0);
        var pad = Look.Part(pillar.SceneObject, "Pad", Look.Box(new Vector3(Size.X - 0.1f, 0.02f, depth)), Look.Glow("Pad", glow), new Vector3(0, 0.02f, 0));
        pad.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    // Slim glowing posts mark the corners; they are drawn only, so a careful driver cannot clip them.
    void Corner(Vector3 at, Color glow)
    {
        var post = Look.Part(SceneObject, "Post", Look.Cylinder(0.07f, PillarHeight), Look.Glow("Post", glow with { A = 0.8f }), at + new Vector3(0, PillarHeight / 2, 0));
        post.GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}
