using System.Numerics;

namespace PillarPark.Game;

/// <summary>A critically damped approach of a value to its target, as the turntables use it.</summary>
static class SmoothDamp
{
    /// <summary>
    /// Moves <paramref name="current"/> toward <paramref name="target"/> over about <paramref name="smoothTime"/> seconds,
    /// carrying its speed in <paramref name="velocity"/> from call to call, without overshooting.
    /// </summary>
    public static Vector3 Towards(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never pass the target: a step that would cross it stops on it.
        if (Vector3.Dot(target - current, result - target) > 0)
        {
            velocity = Vector3.Zero;
            return target;
        }
        return result;
    }
}
