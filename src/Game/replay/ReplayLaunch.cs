namespace PillarPark.Game;

/// <summary>
/// A level opened from the level list to watch its best run rather than to play it: the menu sets it, the level's
/// gameplay scene reads and clears it, so the next opening of a level plays as usual.
/// </summary>
public static class ReplayLaunch
{
    /// <summary>Set by the level list's "watch best run" control, just before it opens the level.</summary>
    public static bool Pending;

    /// <summary>Whether this opening of a level is to watch its best run; clears the request.</summary>
    public static bool Take()
    {
        var pending = Pending;
        Pending = false;
        return pending;
    }
}
