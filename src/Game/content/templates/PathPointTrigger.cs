using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>Sizes a path point's trigger: the stretch of road where the car counts as having reached the point.</summary>
public sealed class PathPointTrigger : Component
{
    /// <summary>Width (x), height (y) and depth (z) of the trigger box, standing on the ground.</summary>
    public Vector3 Size = new(5, 3, 5);

    protected override void Created()
    {
        var box = GetComponent<BoxCollider>();
        if (box == null) return;
        box.Size = Size;
        box.Center = new Vector3(0, Size.Y / 2, 0);
    }
}
