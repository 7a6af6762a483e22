namespace PillarPark.Storage;

/// <summary>Where an app keeps its data (progress store, analytics events, log) when it is given no folder.</summary>
public static class DataFolder
{
    /// <summary>
    /// <c>$XDG_DATA_HOME/&lt;appId&gt;</c>, or <c>~/.local/share/&lt;appId&gt;</c> when the variable is unset, empty or relative.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="appId"/> is empty or would leave the data directory.</exception>
    public static string Default(string appId) =>
        Default(appId, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Default(string appId, string? xdgDataHome, string home)
    {
        if (appId.Length == 0 || appId is "." or ".." || appId.IndexOfAny(['/', '\\', '\0']) >= 0)
            throw new ArgumentException($"not a usable app id: \"{appId}\"", nameof(appId));
        // Relative values are to be ignored, as the base directory convention says.
        var root = string.IsNullOrEmpty(xdgDataHome) || !Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(home, ".local", "share")
            : xdgDataHome;
        return Path.Combine(root, appId);
    }
}
