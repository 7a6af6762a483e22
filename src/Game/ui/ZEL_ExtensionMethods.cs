using System.Numerics;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>Random pushes for bodies: a knocked prop, a wreck thrown aside.</summary>
public static class ZEL_ExtensionMethods
{
    /// <summary>
    /// Hands <paramref name="rb"/> to physics and pushes it with a force drawn per axis between <paramref name="min"/>
    /// and <paramref name="max"/>, x then y then z, from the game's one random source.
    /// </summary>
    public static void AddRandom3Dforce(this RigidBody rb, Vector3 min, Vector3 max, ForceMode forceMode)
    {
        rb.IsKinematic = false;
        var random = rb.Runtime.Random;
        var x = random.Range(min.X, max.X);
        var y = random.Range(min.Y, max.Y);
        var z = random.Range(min.Z, max.Z);
        var force = new Vector3(x, y, z);
        if (forceMode == ForceMode.Impulse) rb.AddImpulse(force);
        else rb.AddForce(force);
    }
}
