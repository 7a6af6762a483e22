using PillarPark.Engine;
using PillarPark.Screens;

namespace PillarPark.Game;

/// <summary>
/// Pause, resume, restart, next level and home of a gameplay scene, for the HUD's pause button, the "Pause" screen and
/// the outcome screens. Leaving never loads a scene itself: it writes the scene to load and shows "Loading".
/// </summary>
public sealed class ZEL_GamePlayCommonFunctions : Component
{
    public static ZEL_GamePlayCommonFunctions? instance;

    public int MenuScenIndex;
    public string[] ScreensToHideWhenGameIsPaused = [];
    public string[] ScreensToHideWhenGameEnd = [];
    public SceneObject[] ObjectToHideWhenGameIsPaused = [];

    ScreenManager Screens => ScreenManager.For(Runtime);

    protected override void Created() => instance = this;

    public void PauseGame()
    {
        foreach (var name in ScreensToHideWhenGameIsPaused) Screens.Hide(name, "GamePlay");
        foreach (var o in ObjectToHideWhenGameIsPaused)
        {
            o.SetActive(false);
            Runtime.Log.Write("its Calling here");
            Runtime.Log.Write(o.Name);
        }
        Screens.Show("Pause", "GamePlay");
        var ads = ZEL_Advertisement.instance;
        if (Alive(ads))
        {
            ads!.MenuAndGamePlayBannerView?.Hide();
            ads.LoadingBannerView?.Show();
        }
        Runtime.Clock.TimeScale = 0;
    }

    public void ResumeGame()
    {
        Runtime.Clock.TimeScale = 1;
        ShowInterstitial();
        var ads = ZEL_Advertisement.instance;
        if (Alive(ads))
        {
            ads!.LoadingBannerView?.Hide();
            ads.MenuAndGamePlayBannerView?.Show();
        }
        foreach (var name in ScreensToHideWhenGameIsPaused) Screens.Show(name, "GamePlay");
        foreach (var o in ObjectToHideWhenGameIsPaused) o.SetActive(true);
        Screens.Hide("Pause", "GamePlay");
    }

    public void RestartLevel()
    {
        LeaveLevel();
        ZEL_Constants.ModeSceneIndex = ActiveSceneIndex;
        Screens.Show("Loading", "Menu");
    }

    /// <summary>
    /// Plays the next level in the same scene. The last level of a mode is reached only from a level picker: "next"
    /// from the one before it already goes home, as the greater-or-equal test has it.
    /// </summary>
    public void NextLevel()
    {
        LeaveLevel();
        ZEL_Constants.CurrentlySelectedLevel++;
        if (ZEL_Constants.CurrentlySelectedLevel >= ZEL_Constants.TotalLevelsInMode)
        {
            HomeScreen();
            return;
        }
        ZEL_Constants.ModeSceneIndex = ActiveSceneIndex;
        Runtime.Log.Write("Active Scene Index = " + ZEL_Constants.ModeSceneIndex);
        Screens.Show("Loading", "Menu");
    }

    public void HomeScreen()
    {
        LeaveLevel();
        ZEL_Constants.ModeSceneIndex = MenuScenIndex;
        Screens.Show("Loading", "Menu");
    }

    public void HideallScreenOnNext()
    {
        foreach (var name in ScreensToHideWhenGameEnd) Screens.Hide(name, "GamePlay");
    }

    // Every way out runs at normal speed, so a level left from the pause screen does not start paused.
    void LeaveLevel()
    {
        Runtime.Clock.TimeScale = 1;
        ShowInterstitial();
        HideallScreenOnNext();
    }

    void ShowInterstitial()
    {
        var ads = ZEL_Advertisement.instance;
        if (Alive(ads)) ads!.ShowinterstitalAds();
    }

    int ActiveSceneIndex => Runtime.Scenes.Active.BuildIndex;

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
