using System.Diagnostics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>Finds the desktop's sans-serif font file through fontconfig.</summary>
static class SystemFont
{
    /// <summary>The font file, or null (with a log line) when fontconfig is missing or names no readable file.</summary>
    public static string? Find(Log log)
    {
        try
        {
            // No shell: the pattern is a plain argument.
            var start = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans-serif");
            using var process = Process.Start(start);
            if (process == null) return Missing(log, "fc-match did not start");
            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return Missing(log, "fc-match did not answer");
            if (path.Length == 0 || !File.Exists(path)) return Missing(log, "fontconfig names no font file");
            var extension = Path.GetExtension(path).ToLowerInvariant();
            return extension is ".ttf" or ".otf" ? path : Missing(log, $"{path} is not a TrueType or OpenType font");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return Missing(log, e.Message);
        }
    }

    static string? Missing(Log log, string why)
    {
        log.Write($"Using the built-in font: {why}");
        return null;
    }
}
