/*
 * Turns the argument list into a set of options or a single error message. Parse walks the
 * arguments once, and small converters check each value and throw FormatException, which Parse
 * catches and returns as text. Options not given stay null or false, and the caller picks the
 * defaults. Only the form of a value is judged here; whether a scene or a script file exists is
 * found out later by Program.
 */
using PillarPark.Game;
using System.Globalization;

namespace PillarPark.Desktop;

/// <summary>The options of the desktop executable, as parsed from its arguments.</summary>
sealed class CommandLine
{
    /// <summary>
    /// The figures are plain text: a change to Program's screenshot time or to the size limits in
    /// WindowHost must be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: pillarpark [options]
          --data-dir DIR     progress store, analytics events and log (default: $XDG_DATA_HOME/pillarpark
                             or ~/.local/share/pillarpark)
          --headless         run without a window, GPU or sound
          --seconds S        quit after S seconds
          --screenshot FILE  save a PNG of the window after S seconds (default 3) and quit
          --script FILE      timed input, one "time action args" a line (press W, release W, click 640 360, ...)
          --scene N|NAME     start in the scene of build index N, or a showcase: gallery (every widget),
                             ads (every ad the desktop ad network shows), cars (every car's look)
          --level N          start at level N (from 1)
          --window WxH       open the window at W by H pixels (default 1280x720, at least 800x600)
          --help             show this text
        """;

    /// <summary>The showcase scenes by name; the game registers them at these build indexes.</summary>
    public static readonly IReadOnlyDictionary<string, int> SceneNames = new Dictionary<string, int>
    {
        ["gallery"] = BuildIndex.WidgetGallery,
        ["ads"] = BuildIndex.AdShowcase,
        ["cars"] = BuildIndex.CarLineUp,
    };

    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public double? Seconds { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Script { get; private set; }
    public int? Scene { get; private set; }
    public int? Level { get; private set; }
    public (int Width, int Height)? Window { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The options, or the reason they are wrong.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves the loop's own index past the value it returns. With "--seconds 5 --headless",
            // i goes from 0 to 1 here and the loop goes on at 2. A next argument starting with
            // "--" counts as a missing value, while "-5" is passed on for the converter to judge.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{name} needs a value");
                return args[++i];
            }
            try
            {
                // A repeated option overwrites the earlier one. Parsing goes on after --help, so a
                // wrong option behind it still gives an error.
                switch (name)
                {
                    case "--help" or "-h": o.Help = true; break;
                    case "--headless": o.Headless = true; break;
                    case "--data-dir": o.DataDir = Value(); break;
                    case "--seconds": o.Seconds = PositiveSeconds(name, Value()); break;
                    case "--screenshot": o.Screenshot = Png(name, Value()); break;
                    case "--script": o.Script = Value(); break;
                    case "--scene": o.Scene = SceneIndex(Value()); break;
                    case "--level": o.Level = Whole(name, Value(), 1); break;
                    case "--window": o.Window = WindowSize(name, Value()); break;
                    default: throw new FormatException($"unknown option '{name}'");
                }
            }
            catch (FormatException e)
            {
                // The first error ends the parse, and the options read so far are dropped.
                return (null, e.Message);
            }
        }
        // Checked after the loop, so the order of the two options does not matter.
        if (o.Headless && o.Screenshot != null) return (null, "--screenshot needs the window; it cannot be used with --headless");
        return (o, null);
    }

    /// <summary>
    /// Reads a point as the decimal sign whatever the system's language: "2.5" passes and "2,5"
    /// does not. The finite test is needed because "NaN" and "Infinity" parse as numbers.
    /// </summary>
    static double PositiveSeconds(string name, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s > 0
            ? s
            : throw new FormatException($"{name} needs a number of seconds above 0, not '{value}'");

    /// <summary>
    /// Only digits are accepted, so "+3", "-1" and " 3" fail; a number too large for an int fails
    /// with the same message.
    /// </summary>
    static int Whole(string name, string value, int min) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new FormatException($"{name} needs a whole number from {min}, not '{value}'");

    /// <summary>
    /// Needs exactly two parts around a small "x", so "1280X720" and "1280x720x2" are refused. Each
    /// side must lie between the window's minimum and 16384.
    /// </summary>
    static (int, int) WindowSize(string name, string value)
    {
        var parts = value.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= Rendering.WindowHost.MinWidth && h >= Rendering.WindowHost.MinHeight && w <= 16384 && h <= 16384)
            return (w, h);
        throw new FormatException($"{name} needs a size such as 1280x720, at least {Rendering.WindowHost.MinWidth}x{Rendering.WindowHost.MinHeight}, not '{value}'");
    }

    /// <summary>
    /// Names are tried first and must match in case. Any other whole number from 0 is let through,
    /// and Program checks it against the registered scenes.
    /// </summary>
    static int SceneIndex(string value)
    {
        if (SceneNames.TryGetValue(value, out var index)) return index;
        return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"--scene needs a build index from 0 or one of {string.Join(", ", SceneNames.Keys)}, not '{value}'");
    }

    /// <summary>
    /// Only the ending is checked, in either case, so "shot.PNG" passes; the file itself is not
    /// touched.
    /// </summary>
    static string Png(string name, string value) =>
        value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? value : throw new FormatException($"{name} needs a .png file, not '{value}'");

    /// <summary>The data folder: the option, else the XDG data directory of the game.</summary>
    public string DataFolder() =>
        string.IsNullOrEmpty(DataDir) ? Storage.DataFolder.Default(Game.GameSetup.DataFolderName) : Path.GetFullPath(DataDir);
}
