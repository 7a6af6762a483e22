namespace PillarPark.Game;

/// <summary>A level file that does not hold a valid level; the message names the place in the file and the problem.</summary>
sealed class LevelFileError(string place, string problem) : Exception($"{place}: {problem}")
{
    public string Place { get; } = place;
    public string Problem { get; } = problem;
}
