using System.Numerics;

namespace PillarPark.Effects;

/// <summary>One particle of a burst: where it is, how it moves and how long it has lived.</summary>
public struct BurstParticle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
}
