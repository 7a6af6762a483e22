using System.Globalization;
using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Timed input for demos and bug reports: one step a line, "time action arguments", time in seconds from the start.
/// Actions: press KEY, release KEY, tap KEY, type TEXT, move X Y, click X Y, down, up, scroll N, quit. Keys are named as in
/// <see cref="Key"/> (W, Space, Escape, Left). Blank lines and lines starting with # are skipped.
/// </summary>
public sealed class InputScript
{
    enum Action { Press, Release, Tap, Type, Move, Click, Down, Up, Scroll, Quit }

    readonly record struct Step(double Time, Action Action, Key Key, Vector2 Point, float Amount, string Text = "");

    readonly List<Step> _steps;
    int _next;

    InputScript(List<Step> steps) => _steps = steps;

    /// <summary>Whether every step has been fed.</summary>
    public bool Finished => _next >= _steps.Count;

    /// <summary>Reads a script file.</summary>
    /// <exception cref="FormatException">A line is malformed; the message names the file, line and problem.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static InputScript Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Reads a script from text; <paramref name="name"/> is used in error messages.</summary>
    /// <exception cref="FormatException">A line is malformed.</exception>
    public static InputScript Parse(string text, string name)
    {
        var steps = new List<Step>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try
            {
                steps.Add(ParseLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)));
            }
            catch (FormatException e)
            {
                throw new FormatException($"{name}:{i + 1}: {e.Message}");
            }
        }
        // Steps at the same time keep their order in the file.
        var ordered = steps.Select((s, i) => (s, i)).OrderBy(p => p.s.Time).ThenBy(p => p.i).Select(p => p.s).ToList();
        return new InputScript(ordered);
    }

    static Step ParseLine(string[] parts)
    {
        if (parts.Length < 2) throw new FormatException("expected a time and an action");
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || time < 0 || !double.IsFinite(time))
            throw new FormatException($"'{parts[0]}' is not a time in seconds");
        if (!Enum.TryParse<Action>(parts[1], ignoreCase: true, out var action) || !Enum.IsDefined(action))
            throw new FormatException($"unknown action '{parts[1]}'");
        var args = parts.Length - 2;
        switch (action)
        {
            case Action.Press or Action.Release or Action.Tap:
                Expect(args, 1, "a key");
                return new Step(time, action, KeyNamed(parts[2]), default, 0);
            case Action.Move or Action.Click:
                Expect(args, 2, "x and y in window pixels");
                return new Step(time, action, Key.None, new Vector2(Number(parts[2]), Number(parts[3])), 0);
            case Action.Type:
                if (args == 0) throw new FormatException("expected the text to type after the action");
                return new Step(time, action, Key.None, default, 0, string.Join(' ', parts[2..]));
            case Action.Scroll:
                Expect(args, 1, "a number of notches");
                return new Step(time, action, Key.None, default, Number(parts[2]));
            default:
                Expect(args, 0, "nothing");
                return new Step(time, action, Key.None, default, 0);
        }
    }

    static void Expect(int got, int wanted, string what)
    {
        if (got != wanted) throw new FormatException($"expected {what} after the action");
    }

    static Key KeyNamed(string name)
    {
        if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && Enum.IsDefined(key) && key != Key.None && !char.IsDigit(name[0]))
            return key;
        if (name.Length == 1 && char.IsDigit(name[0])) return Key.Zero + (name[0] - '0');
        throw new FormatException($"unknown key '{name}'");
    }

    static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"'{s}' is not a number");

    /// <summary>Feeds every step due by <paramref name="seconds"/> into the runtime's synthetic input.</summary>
    public void Feed(double seconds, Runtime runtime)
    {
        var input = runtime.Input.Synthetic;
        while (_next < _steps.Count && _steps[_next].Time <= seconds)
        {
            var s = _steps[_next++];
            switch (s.Action)
            {
                case Action.Press: input.Press(s.Key); break;
                case Action.Release: input.Release(s.Key); break;
                case Action.Tap: input.Tap(s.Key); break;
                case Action.Type: input.Type(s.Text); break;
                case Action.Move: input.MovePointer(s.Point); break;
                case Action.Click: input.Click(s.Point); break;
                case Action.Down: input.SetPointer(true); break;
                case Action.Up: input.SetPointer(false); break;
                case Action.Scroll: input.Scroll(s.Amount); break;
                case Action.Quit: runtime.App.Quit(); break;
            }
        }
    }
}
