using PillarPark.Engine;
using PillarPark.Screens;

namespace PillarPark.Game;

/// <summary>Brings the chosen level's content into the gameplay scene from the mode's resource folder.</summary>
public sealed class ZEL_Level_Manager : Component
{
    public string ResourceFolderName = "";

    /// <summary>Build index of the menu, where a missing level sends the player; set by the scene builder.</summary>
    public int MenuScenIndex;

    protected override void FirstFrame()
    {
        var level = ZEL_Constants.CurrentlySelectedLevel;
        Runtime.Log.Write(level.ToString());
        if (ZEL_Constants.testMode) return;
        var line = "/Level (" + level + ")";
        var content = Runtime.Resources.Load<Template>(ResourceFolderName + line);
        Runtime.Log.Write(line);
        // A file that cannot be read or a level that cannot be built has said why in the log; the way on is home.
        if (content != null && LevelFile.Place(Runtime, content, ResourceFolderName + line + ".json") != null) return;
        GoHome();
    }

    // The way home of the pause and outcome screens: the loading screen loads the menu.
    void GoHome()
    {
        var functions = ZEL_GamePlayCommonFunctions.instance;
        if (Alive(functions)) { functions!.HomeScreen(); return; }
        ZEL_Constants.ModeSceneIndex = MenuScenIndex;
        ScreenManager.For(Runtime).Show("Loading", "Menu");
    }
}
