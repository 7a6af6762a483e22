using System.Diagnostics;

namespace PillarPark.Engine;

/// <summary>The application around the game: its identifier, platform, links and quitting.</summary>
public sealed class AppShell
{
    readonly Log _log;

    internal AppShell(Log log) => _log = log;

    /// <summary>The application identifier, set by the game.</summary>
    public string Identifier { get; set; } = "";

    /// <summary>The platform the game runs on; this build runs on the desktop, never on a phone.</summary>
    public string Platform => "desktop";

    /// <summary>Whether the platform is Android (never, here).</summary>
    public bool IsAndroid => false;

    /// <summary>Set when the game asked to quit; the host ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>What the command line asked to start with.</summary>
    public LaunchOptions Launch { get; } = new();

    /// <summary>The folder for the progress store, analytics and log.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>Links opened so far (also when no desktop handler exists), for tests.</summary>
    public List<string> OpenedLinks { get; } = new();

    /// <summary>Whether links are handed to the desktop (off in headless runs).</summary>
    public bool LaunchLinks { get; set; }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Opens a web or mail link with the desktop's handler; anything else is refused with a log line.</summary>
    /// <returns>
    /// Whether the desktop took the link: false when it is refused, when links are not launched (headless runs) or when
    /// the desktop has no opener or no program for it, so the caller can offer the address another way.
    /// </returns>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            _log.Write($"Link refused: {url}");
            return false;
        }
        OpenedLinks.Add(uri.AbsoluteUri);
        if (!LaunchLinks) return false;
        try
        {
            // No shell: the address is a single argument of the desktop's opener.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            if (process == null) return false;
            // The opener hands the link over and returns at once; a failure code means nothing could open it.
            if (!process.WaitForExit(2000) || process.ExitCode == 0) return true;
            _log.Write($"Link could not be opened: xdg-open ended with code {process.ExitCode}");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Write($"Link could not be opened: {e.Message}");
            return false;
        }
    }
}
