using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>
/// The effects the renderer draws in the 3D scene: highlights around objects and particle bursts. Components join while
/// enabled, so the renderer walks these short lists instead of the scene.
/// </summary>
public sealed class RenderedEffects : IRuntimeSystem
{
    readonly List<HighlightEffect> _highlights = new();
    readonly List<ParticleBurst> _bursts = new();

    /// <summary>Adds the registry to <paramref name="runtime"/> (once; later calls return the same registry).</summary>
    public static RenderedEffects Install(Runtime runtime) =>
        runtime.System<RenderedEffects>() ?? runtime.AddSystem(new RenderedEffects());

    /// <summary>Enabled highlight effects; draw those whose <see cref="HighlightEffect.IsShowing"/> holds.</summary>
    public IReadOnlyList<HighlightEffect> Highlights => _highlights;

    /// <summary>Enabled particle bursts.</summary>
    public IReadOnlyList<ParticleBurst> ParticleBursts => _bursts;

    internal void Add(HighlightEffect h) => _highlights.Add(h);
    internal void Remove(HighlightEffect h) => _highlights.Remove(h);
    internal void Add(ParticleBurst b) => _bursts.Add(b);
    internal void Remove(ParticleBurst b) => _bursts.Remove(b);
}
