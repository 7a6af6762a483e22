using System.Reflection;

namespace PillarPark.Game;

/// <summary>
/// The ranges level-file values are checked against: a <see cref="LevelRangeAttribute"/> beside the field, or else
/// the first rule whose word the field's name contains (any case), or else the default of the field's type.
/// </summary>
/// <remarks>
/// Sizes are in metres and above 0, positions within a few kilometres, times in seconds up to an hour, speeds in km/h.
/// Whole numbers (counts, amounts, health) default to 0 up to ten thousand; text to at most
/// <see cref="MaxTextLength"/> characters.
/// </remarks>
public static class LevelRanges
{
    /// <summary>Longest text a level file may hold in one value.</summary>
    public const int MaxTextLength = 200;

    /// <summary>How far from the level's origin anything may be placed, in metres.</summary>
    public const double Reach = 5000;

    static readonly (string Word, double Min, double Max)[] ByName =
    [
        ("Size", 0.01, 1000), ("Radius", 0.01, 1000), ("Width", 0.01, 1000), ("Length", 0.01, 1000),
        ("Height", 0.01, 1000), ("Thickness", 0.01, 1000), ("Scale", 0.01, 1000), ("Extent", 0.01, 1000),
        ("Speed", 0, 300),
        ("Countdown", 1, 3600), ("Seconds", 0, 3600), ("Time", 0, 3600), ("Delay", 0, 3600), ("Duration", 0, 3600),
    ];

    /// <summary>The range of <paramref name="field"/>, for each part of a vector alike.</summary>
    public static (double Min, double Max) Of(FieldInfo field)
    {
        if (field.GetCustomAttribute<LevelRangeAttribute>() is { } range) return (range.Min, range.Max);
        foreach (var (word, min, max) in ByName)
            if (field.Name.Contains(word, StringComparison.OrdinalIgnoreCase)) return (min, max);
        return field.FieldType == typeof(int) ? (0, 10_000) : (-Reach, Reach);
    }
}
