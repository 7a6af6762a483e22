using PillarPark.Analytics;
using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Game;

/// <summary>
/// The game's world-wide services: the progress store and the analytics client in the app's data folder, and the
/// runtime the game plays in, for the few static entry points that have no component at hand (the event bus).
/// One game world per process, as the game's static singletons already imply.
/// </summary>
public sealed class GameServices : IRuntimeSystem, IDisposable
{
    GameServices(Runtime runtime, string dataFolder)
    {
        Runtime = runtime;
        DataFolder = dataFolder;
        Store = new ProgressStore(dataFolder, runtime.Log);
        Analytics = new AnalyticsClient(dataFolder, runtime.Log);
    }

    /// <summary>The services of the world started last.</summary>
    public static GameServices? Current { get; private set; }

    public Runtime Runtime { get; }
    public string DataFolder { get; }
    public ProgressStore Store { get; }
    public AnalyticsClient Analytics { get; }

    /// <summary>The services of <paramref name="runtime"/>, which must have been started.</summary>
    public static GameServices For(Runtime runtime) =>
        runtime.System<GameServices>() ?? throw new InvalidOperationException("GameServices.Start has not run for this runtime");

    /// <summary>Opens the store and the analytics file in the app's data folder and makes these services current.</summary>
    public static GameServices Start(Runtime runtime)
    {
        var folder = runtime.App.DataFolder.Length > 0 ? runtime.App.DataFolder : Storage.DataFolder.Default(GameSetup.DataFolderName);
        var services = runtime.AddSystem(new GameServices(runtime, folder));
        Current = services;
        return services;
    }

    public void Dispose()
    {
        Analytics.Dispose();
        Store.Dispose();
        if (Current == this) Current = null;
    }
}
