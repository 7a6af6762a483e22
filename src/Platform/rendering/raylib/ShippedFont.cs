using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// The interface font that ships with the game (Lato Bold, under the SIL Open Font License, its licence beside it in
/// Fonts/), so the game looks the same on every machine; the system's font only when the file is missing.
/// </summary>
static class ShippedFont
{
    /// <summary>The font file in the game's folder.</summary>
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "Fonts", "Lato-Bold.ttf");

    /// <summary>The shipped font's file, else the system's (with a log line), else null.</summary>
    public static string? Find(Log log)
    {
        if (File.Exists(Path)) return Path;
        log.Write($"Font {Path} is missing; using the system's");
        return SystemFont.Find(log);
    }
}
