namespace PillarPark.Game;

/// <summary>The authored chase views, in the order the view control steps through them, with their names for the settings.</summary>
public static class CameraViews
{
    /// <summary>Near, default, far and high; a fresh player starts on the default (view 1).</summary>
    public static CamViewProperties[] Authored() => [new(5.2f, 2.4f), new(7.5f, 3.6f), new(11f, 6.2f)];

    public static readonly string[] Names = ["Near", "Default", "Far"];

    /// <summary>View a player starts on when none has been chosen.</summary>
    public const int DefaultView = 1;

    /// <summary>The player camera's modes, as its next-mode control cycles them.</summary>
    public static readonly string[] ModeNames = ["Chase", "Top", "Bumper", "Orbit"];
}
