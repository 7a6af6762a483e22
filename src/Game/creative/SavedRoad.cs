namespace PillarPark.Game;

/// <summary>A road the player kept: its name, the creative level it was laid in and its tile choices in order (0 to 4).</summary>
public sealed record SavedRoad(string Name, int Level, int[] Tiles)
{
    /// <summary>The road's short text code, to share it.</summary>
    public string Code => RoadCode.Encode(Level, Tiles);
}
