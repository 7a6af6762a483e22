using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The game's world-wide services: the runtime the game plays in, for the few static entry points that have no
/// component at hand (the event bus). One game world per process, as the game's static singletons already imply.
/// </summary>
public sealed class GameServices : IRuntimeSystem
{
    GameServices(Runtime runtime) => Runtime = runtime;

    /// <summary>The services of the world made last.</summary>
    public static GameServices? Current { get; private set; }

    public Runtime Runtime { get; }

    /// <summary>Makes the services of <paramref name="runtime"/> and makes them current.</summary>
    public static GameServices Start(Runtime runtime)
    {
        var services = runtime.AddSystem(new GameServices(runtime));
        Current = services;
        return services;
    }
}
