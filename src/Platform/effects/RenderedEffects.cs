using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>
/// The effects the renderer draws into the 3D scene: the highlights around objects. Components join while enabled, so the
/// renderer walks this short list instead of the scene.
/// </summary>
public sealed class RenderedEffects : IRuntimeSystem
{
    readonly List<HighlightEffect> _highlights = new();

    /// <summary>The registry of <paramref name="runtime"/>, added on first use.</summary>
    public static RenderedEffects For(Runtime runtime) =>
        runtime.System<RenderedEffects>() ?? runtime.AddSystem(new RenderedEffects());

    /// <summary>Enabled highlight effects; draw those whose <see cref="HighlightEffect.IsShowing"/> holds.</summary>
    public IReadOnlyList<HighlightEffect> Highlights => _highlights;

    internal void Add(HighlightEffect h) => _highlights.Add(h);
    internal void Remove(HighlightEffect h) => _highlights.Remove(h);
}
