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
        var file = ResourceFolderName + line + ".json";
        if (content != null && LevelFile.Place(Runtime, content, file) is { } root)
        {
            if (HasStart(root)) return;
            Runtime.Log.Write($"Level file {file}: no place to start (a first check point, a random start point or a road to lay)");
            Runtime.DestroyImmediate(root);
        }
        GoHome();
    }

    /// <summary>Whether the car has somewhere to come from; without it the player would face an empty level.</summary>
    static bool HasStart(SceneObject level)
    {
        var points = new List<ZEL_VHX_CheckPoint>();
        level.GetComponentsInChildren(points);
        foreach (var p in points)
            if (p.isFirstCheckPoint) return true;
        return level.GetComponentInChildren<ZEL_VHX_RandomSpawnPoint>() != null || level.GetComponentInChildren<CreativeRoad>() != null;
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
