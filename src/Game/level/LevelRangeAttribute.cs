namespace PillarPark.Game;

/// <summary>
/// The values a level file may give this field (each part of a vector alike), in place of the range its type and name
/// would give it (see <see cref="LevelRanges"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LevelRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
}
