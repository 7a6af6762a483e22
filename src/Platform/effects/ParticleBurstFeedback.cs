using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>Throws a burst of particles from the set's object; the burst lives on its own, so it outlasts a collected coin.</summary>
public sealed class ParticleBurstFeedback : IFeedbackEffect
{
    public int Count { get; set; } = 16;
    public float Speed { get; set; } = 4f;
    public Color Color { get; set; } = Color.Yellow;
    public float Size { get; set; } = 0.15f;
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
