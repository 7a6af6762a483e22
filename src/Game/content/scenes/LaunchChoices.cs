using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// A level asked for on the command line is chosen as the menu would choose it, so the level loader loads its file.
/// A gameplay scene's mode number is its build index.
/// </summary>
static class LaunchChoices
{
    public static void Apply(Runtime runtime)
    {
        var launch = runtime.App.Launch;
        if (launch.Level is not { } level) return;
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = level;
        if (launch.Scene is { } scene) ZEL_Constants.ModesNumber = scene;
    }
}
