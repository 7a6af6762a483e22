using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The best pass of every level, one file a level in the data folder's "runs" folder ("runs/Parking-4.run"). A pass
/// replaces the kept one only when it is better (fewer touches, then faster).
/// </summary>
public static class BestRuns
{
    /// <summary>The file of a level's best run.</summary>
    public static string PathFor(string dataFolder, string folder, int level) =>
        Path.Combine(dataFolder, "runs", folder + "-" + level + ".run");

    /// <summary>The kept best run of a level, or null.</summary>
    public static RunRecording? Load(GameServices services, string folder, int level) =>
        RunFile.Read(PathFor(services.DataFolder, folder, level), services.Runtime.Log);

    /// <summary>Keeps <paramref name="run"/> when it beats the kept one; true when it was kept.</summary>
    public static bool Offer(GameServices services, RunRecording run)
    {
        if (run.Count == 0 || !run.IsBetterThan(Load(services, run.Folder, run.Level))) return false;
        var path = PathFor(services.DataFolder, run.Folder, run.Level);
        try
        {
            RunFile.Write(path, run);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            services.Runtime.Log.Write($"Best run not saved to {path}: {e.Message}");
            return false;
        }
    }
}
