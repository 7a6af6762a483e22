using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>A solid box standing on the ground: a wall, a kerb, a building.</summary>
public sealed class Block : Component
{
    /// <summary>Length (x), height (y) and depth (z) in metres.</summary>
    public Vector3 Size = new(10, 1.2f, 0.3f);

    public Color Tint = LevelColours.Wall;

    protected override void Created()
    {
        var centre = new Vector3(0, Size.Y / 2, 0);
        Look.Part(SceneObject, "Block", Look.Box(Size), Look.Paint("Block", Tint), centre);
        var box = SceneObject.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Center = centre;
    }
}
