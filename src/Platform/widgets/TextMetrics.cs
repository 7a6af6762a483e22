using System.Numerics;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>
/// Sizes of text lines: from the drawing surface when there is one, else from approximate advances of a sans-serif
/// font, so layouts that depend on text (wrapping, shrinking to fit) also work in headless runs.
/// </summary>
public static class TextMetrics
{
    /// <summary>Height of one line relative to the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>The size a line of <paramref name="text"/> takes at <paramref name="pixels"/> pixels.</summary>
    public static Vector2 Measure(IDrawSurface? surface, string text, float pixels) =>
        surface?.MeasureText(text, pixels) ?? Approximate(text, pixels);

    /// <summary>
    /// Breaks <paramref name="paragraph"/> at blanks into lines no wider than <paramref name="maxWidth"/> and adds them to
    /// <paramref name="into"/>; a word wider than that on its own keeps a line to itself.
    /// </summary>
    public static void Wrap(IDrawSurface? surface, string paragraph, float pixels, float maxWidth, List<string> into,
        StringSplitOptions words = StringSplitOptions.None)
    {
        // A paragraph that fits is its own line: no words to split out, nothing allocated as it is laid out again.
        if (words == StringSplitOptions.None && Measure(surface, paragraph, pixels).X <= maxWidth)
        {
            into.Add(paragraph);
            return;
        }
        var line = "";
        foreach (var word in paragraph.Split(' ', words))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Measure(surface, candidate, pixels).X > maxWidth)
            {
                into.Add(line);
                line = word;
            }
            else line = candidate;
        }
        into.Add(line);
    }

    /// <summary>The approximate size of a line in a common sans-serif face.</summary>
    public static Vector2 Approximate(string text, float pixels)
    {
        var width = 0f;
        foreach (var c in text) width += Advance(c);
        return new Vector2(width * pixels, pixels);
    }

    static float Advance(char c) => c switch
    {
        ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.28f,
        'f' or 't' or 'r' or '(' or ')' or '-' => 0.38f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.86f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.56f,
        _ => 0.55f,
    };
}
