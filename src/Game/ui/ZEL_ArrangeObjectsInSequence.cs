using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// Lays objects out in a row, the first at <see cref="StartPosition"/> (the world origin unless set) and each next one
/// <see cref="SpacingBetweenObjects"/> on, in world space.
/// </summary>
public sealed class ZEL_ArrangeObjectsInSequence : Component
{
    public Vector3 StartPosition;
    public Vector3 SpacingBetweenObjects = new(2, 0, 0);
    public SceneObject[] ObjectsToArrange = [];

    /// <summary>Puts object k at the start plus k times the spacing.</summary>
    public void ArrangeObjects()
    {
        for (var k = 0; k < ObjectsToArrange.Length; k++)
            ObjectsToArrange[k].Transform.Position = StartPosition + k * SpacingBetweenObjects;
    }
}
