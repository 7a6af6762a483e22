using System.Numerics;

namespace PillarPark.Effects;

/// <summary>One particle of a burst: where it is, how it moves and how long it has lived.</summary>
public struct BurstParticle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since the burst.</summary>
    public float Age;
}
