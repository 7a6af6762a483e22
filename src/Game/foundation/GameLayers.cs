namespace PillarPark.Game;

/// <summary>The layers the game gives a meaning to.</summary>
public static class GameLayers
{
    /// <summary>Ignores collisions with itself.</summary>
    public const int IgnoreOwn = 2;

    /// <summary>The vehicles, the player's and the opponents'.</summary>
    public const int Vehicles = 8;

    /// <summary>Ground a wheel must not touch (grass, pavement).</summary>
    public const int ForbiddenGround = 9;

    public const string PlayerTag = "Player";
}
