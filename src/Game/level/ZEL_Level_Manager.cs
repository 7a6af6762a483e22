using System.Numerics;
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
        if (content != null)
        {
            Runtime.Instantiate(content, Vector3.Zero, Quaternion.Identity);
            return;
        }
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
