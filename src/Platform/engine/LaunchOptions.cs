namespace PillarPark.Engine;

/// <summary>What the command line asked the game to start with; empty when the game starts as usual.</summary>
public sealed class LaunchOptions
{
    /// <summary>The build index to start in instead of the first scene.</summary>
    public int? Scene { get; set; }

    /// <summary>The level number (from 1) to start, for the scene that plays levels.</summary>
    public int? Level { get; set; }
}
