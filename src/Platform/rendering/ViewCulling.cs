using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Whether something inside the view is worth drawing: not when all of it lies where the fog has hidden everything,
/// nor when it would cover less than a pixel or so (a far cone, a far lamp post).
/// </summary>
public static class ViewCulling
{
    /// <summary>Half the smallest angle, in radians, a thing must span to be drawn: about a pixel at 720 lines.</summary>
    public const float SmallestAngle = 0.0008f;

    /// <summary>True when <paramref name="bounds"/> seen from <paramref name="eye"/> is nearer than <paramref name="farthest"/> and large enough.</summary>
    public static bool Worth(Bounds bounds, Vector3 eye, float farthest)
    {
        var radius = bounds.Extents.Length();
        var distance = Vector3.Distance(eye, bounds.Center);
        if (distance - radius > farthest) return false;
        return radius >= distance * SmallestAngle;
    }

    /// <summary>Where everything is hidden: the fog's end, or the camera's far plane without fog.</summary>
    public static float Farthest(Camera camera, SceneLighting? lighting) =>
        lighting is { Fog: true } ? MathF.Min(camera.Far, lighting.FogEnd) : camera.Far;
}
