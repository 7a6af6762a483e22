using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>
/// The HUD navigation package: the player's transform and the navigation elements of the scene, which the minimap and
/// compass bar of a <see cref="HudNavigationDisplay"/> show.
/// </summary>
public sealed class HudNavigation : IRuntimeSystem
{
    readonly List<HudNavigationElement> _elements = new();
    Transform? _player;

    /// <summary>The package of <paramref name="runtime"/>, added on first use.</summary>
    public static HudNavigation For(Runtime runtime) =>
        runtime.System<HudNavigation>() ?? runtime.AddSystem(new HudNavigation());

    /// <summary>The transform the displays centre on; null (or a destroyed one) shows nothing.</summary>
    public Transform? PlayerTransform
    {
        get => _player != null && _player.SceneObject.IsAlive ? _player : null;
        set => _player = value;
    }

    /// <summary>The enabled elements, in the order they were enabled.</summary>
    public IReadOnlyList<HudNavigationElement> Elements => _elements;

    void IRuntimeSystem.SceneReplaced(Scene scene)
    {
        // A player left in the replaced scene must not keep it alive.
        if (_player != null && !_player.SceneObject.IsAlive) _player = null;
    }

    internal void Add(HudNavigationElement e) => _elements.Add(e);
    internal void Remove(HudNavigationElement e) => _elements.Remove(e);
}
