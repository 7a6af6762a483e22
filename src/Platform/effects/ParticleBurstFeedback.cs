using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>Throws a burst of particles from the set's object; the burst lives on its own, so it outlasts a collected coin.</summary>
public sealed class ParticleBurstFeedback : IFeedbackEffect
{
    /// <summary>How many particles fly out.</summary>
    public int Count { get; set; } = 16;

    /// <summary>The fastest a particle leaves, in world units per second.</summary>
    public float Speed { get; set; } = 4f;

    /// <summary>See <see cref="ParticleBurst.Color"/>.</summary>
    public Color Color { get; set; } = Color.Yellow;

    /// <summary>See <see cref="ParticleBurst.Size"/>.</summary>
    public float Size { get; set; } = 0.15f;

    /// <summary>See <see cref="ParticleBurst.Lifetime"/>.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Where the burst starts, relative to the set's object in world units.</summary>
    public Vector3 Offset { get; set; }

    public void Play(FeedbackSet set)
    {
        var holder = set.Runtime.CreateObject("Particle Burst");
        holder.Transform.Position = set.Transform.Position + Offset;
        var burst = holder.AddComponent<ParticleBurst>();
        burst.Color = Color;
        burst.Size = Size;
        burst.Lifetime = Lifetime;
        burst.Emit(Count, Speed);
    }
}
