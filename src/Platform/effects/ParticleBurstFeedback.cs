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

    ParticleBurst? _kept;

    public void Play(FeedbackSet set)
    {
        // The burst made ahead is used while it is idle; a second play before it ends throws a burst of its own.
        var burst = _kept is { IsAlive: true } kept && !kept.SceneObject.ActiveSelf ? kept : Make(set, keep: false);
        burst.Transform.Position = set.Transform.Position + Offset;
        burst.SceneObject.SetActive(true);
        burst.Color = Color;
        burst.Size = Size;
        burst.Lifetime = Lifetime;
        burst.Emit(Count, Speed);
    }

    /// <summary>Makes one burst with its particles' mesh, switched off until the set plays.</summary>
    public void Prepare(FeedbackSet set)
    {
        if (_kept is { IsAlive: true }) return;
        _kept = Make(set, keep: true);
        _kept.Prepare(Count);
        _kept.SceneObject.SetActive(false);
    }

    static ParticleBurst Make(FeedbackSet set, bool keep)
    {
        var burst = set.Runtime.CreateObject("Particle Burst").AddComponent<ParticleBurst>();
        burst.KeepWhenDone = keep;
        return burst;
    }
}
