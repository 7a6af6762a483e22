namespace PillarPark.Game;

/// <summary>The chase parameters of one level, read from the level file's "chase" section.</summary>
public sealed class ZEL_CarChaseLevel
{
    /// <summary>Opponents the level sends in all.</summary>
    [LevelRange(1, 50)]
    public int NumberOfChaseCars = 4;

    /// <summary>Opponents alive at the same time at most.</summary>
    [LevelRange(1, 10)]
    public int ActiveNumberOfChasingCars = 2;

    /// <summary>Starting health of each opponent; a ram takes 10.</summary>
    [LevelRange(1, 1000)]
    public int ChaseCarsHealth = 10;

    /// <summary>Kept for the level files' sake; nothing damages the player's car.</summary>
    [LevelRange(1, 1000)]
    public int PlayerCarHealth = 100;
}
