namespace PillarPark.Vehicles;

/// <summary>
/// How finely a car's painted shell is cut into flat pieces: the outline is the same, only where a dent can bend it
/// and wear can darken it differs. <see cref="Fine"/> is for dents seen near, <see cref="Middle"/> for a dented car
/// afar, <see cref="Whole"/> for a clean car, which needs no cuts at all.
/// </summary>
readonly record struct ShellCut(float LongestPanel, int SideParts, int TopParts, float LongestPiece, int CapBands)
{
    public static readonly ShellCut Fine = new(0.25f, 3, 4, 0.3f, 3);
    public static readonly ShellCut Middle = new(0.5f, 2, 2, 0.6f, 2);
    public static readonly ShellCut Whole = new(float.PositiveInfinity, 1, 1, float.PositiveInfinity, 1);
}
