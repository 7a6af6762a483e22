/*
 * Copies components across one for one, J towards the engine and N back, with no axis flip or
 * rescaling.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace PillarPark.Physics;

/// <summary>Conversions between the game's System.Numerics types and the physics engine's.</summary>
internal static class JitterMath
{
    public static JVector J(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 N(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion J(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    /// <summary>
    /// Does not normalise; PhysicsBody.PullPose does that itself before using the rotation.
    /// </summary>
    public static Quaternion N(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static JMatrix Rotation(Quaternion q) => JMatrix.CreateFromQuaternion(q.J());
}
