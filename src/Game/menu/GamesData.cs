using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>One promoted game: its name, its application identifier in the store and its pictures.</summary>
public sealed class GamesData
{
    public string GameName = "";
    public string BundleID = "";

    /// <summary>One line on what the game is.</summary>
    public string About = "";

    public Sprite? Icon;
    public Sprite? LandScape;
}
