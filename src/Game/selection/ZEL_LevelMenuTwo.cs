using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The environment grid: levels grouped into named environments, one shown at a time and cycled with wrap-around,
/// opening on the environment of the next level to play (the unlock value that ignores the mode).
/// </summary>
public sealed class ZEL_LevelMenuTwo : Component
{
    public ZEL_LevelMenuTwoEnvieroment[] zEL_LevelMenuTwoEnvieroments = [];
    public Text? EnvieromentName;
    int ActiveEnveroment;
    int lastUnlockLevel;
    int NumberOfLevelsperEnvieroment;

    /// <summary>Index of the environment shown, from 0.</summary>
    public int Active => ActiveEnveroment;

    protected override void FirstFrame()
    {
        var count = zEL_LevelMenuTwoEnvieroments.Length;
        if (count == 0) return;
        NumberOfLevelsperEnvieroment = Math.Max(1, zEL_LevelMenuTwoEnvieroments[0].zEL_LevelMenuTwoButtons.Length);
        lastUnlockLevel = GameServices.For(Runtime).Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL, ZEL_Constants.InitiallyUnlockedLevel);
        // Every level passed puts the next one past the last environment: open the last one then.
        ActiveEnveroment = Math.Clamp((lastUnlockLevel - 1) / NumberOfLevelsperEnvieroment, 0, count - 1);
        SetUpEnvironment();
    }

    public void SelectNext(int i)
    {
        var count = zEL_LevelMenuTwoEnvieroments.Length;
        if (count == 0) return;
        ActiveEnveroment += i;
        if (ActiveEnveroment >= count) ActiveEnveroment = 0;
        else if (ActiveEnveroment < 0) ActiveEnveroment = count - 1;
        SetUpEnvironment();
    }

    void SetUpEnvironment()
    {
        ZEL_Constants.enveromentIndex = ActiveEnveroment;
        foreach (var environment in zEL_LevelMenuTwoEnvieroments) environment.SceneObject.SetActive(false);
        Runtime.Log.Write("Error of index " + ActiveEnveroment);
        var shown = zEL_LevelMenuTwoEnvieroments[ActiveEnveroment];
        shown.SceneObject.SetActive(true);
        if (EnvieromentName != null) EnvieromentName.Content = shown.EnveromentName;
        var buttons = shown.zEL_LevelMenuTwoButtons;
        for (var k = 0; k < buttons.Length; k++)
            buttons[k].SetLevelButtonUI(ActiveEnveroment * NumberOfLevelsperEnvieroment + k, ActiveEnveroment, k);
    }
}
