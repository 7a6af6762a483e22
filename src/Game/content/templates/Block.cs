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
        var part = Look.Part(SceneObject, "Block", Look.Box(Size), Look.Paint("Block", Tint), centre);
        // An obstacle blinks when touched, so it draws on its own; walls of buildings and hedges may be merged.
        if (GetComponent<VHX_ParkingProps>() == null) Look.Static(part);
        var box = SceneObject.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Center = centre;
    }
}
