using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>Colliders for props that stand on the ground.</summary>
static class Solids
{
    /// <summary>An upright cylinder from the ground to <paramref name="height"/>.</summary>
    public static void Post(SceneObject o, float radius, float height)
    {
        var c = o.AddComponent<CylinderCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Center = new Vector3(0, height / 2, 0);
    }

    /// <summary>A box from the ground up, centred on the object.</summary>
    public static void Box(SceneObject o, Vector3 size)
    {
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = new Vector3(0, size.Y / 2, 0);
    }
}
