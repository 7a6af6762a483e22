using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Game.Tests;

/// <summary>A fresh headless world for one test: runtime, host, game services and the shared state at its start values.</summary>
sealed class GameWorld : IDisposable
{
    bool _ownsFolder;
    bool _disposed;

    /// <summary>
    /// A world with the whole game installed (<paramref name="installGame"/>) or with its services alone, in a fresh data
    /// folder or in <paramref name="dataFolder"/>, which it then leaves in place (a later start of the app).
    /// </summary>
    public GameWorld(bool installGame = false, string? dataFolder = null)
    {
        SharedState.Reset();
        Runtime = new Runtime(seed: 7);
        Runtime.Log.ToConsole = false;
        Host = new HeadlessHost(Runtime);
        _ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("pp-game").FullName;
        Runtime.App.DataFolder = DataFolder;
        if (installGame) GameSetup.Install(Runtime);
        else GameServices.Start(Runtime);
        Services = GameServices.For(Runtime);
        Host.Input.SetWindowSize(new System.Numerics.Vector2(1920, 1080));
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public GameServices Services { get; }
    public string DataFolder { get; }

    public IReadOnlyCollection<string> Log => Runtime.Log.Lines;

    public int Count(string line) => Runtime.Log.Lines.Count(l => l == line);

    /// <summary>A second look at the stored progress, as the next start of the app would see it.</summary>
    public ProgressStore ReopenStore() => new(DataFolder, new Log { ToConsole = false });

    /// <summary>Ends this run of the app and starts the next one in the same data folder, which the new world then owns.</summary>
    public GameWorld Restart(bool installGame)
    {
        var owns = _ownsFolder;
        _ownsFolder = false;
        Dispose();
        return new GameWorld(installGame, DataFolder) { _ownsFolder = owns };
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.Dispose();
        if (_ownsFolder) Directory.Delete(DataFolder, true);
    }
}
