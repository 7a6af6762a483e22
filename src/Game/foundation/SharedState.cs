namespace PillarPark.Game;

/// <summary>The one owner of the state every scene shares: the run's choices and the scene singletons' slots.</summary>
public static class SharedState
{
    /// <summary>
    /// Puts <see cref="ZEL_Constants"/> back to its start values and empties every scene singleton's slot, as at the
    /// start of the app; a game started again in the same process (a test, a bench run) begins from here.
    /// </summary>
    public static void Reset()
    {
        ZEL_Constants.CurrentlySelectedLevel = 0;
        ZEL_Constants.CurrenlySelectedObject = 2;
        ZEL_Constants.InitialCoins = 1000;
        ZEL_Constants.InitiallyUnlockedLevel = 1;
        ZEL_Constants._CurrentLives = 3;
        ZEL_Constants.CurrentNumberOfBullets = 15;
        ZEL_Constants.testMode = true;
        ZEL_Constants.AppOpened = false;
        ZEL_Constants.ShowFakeLoading = true;
        ZEL_Constants.EnoughCoinToBuy = false;
        ZEL_Constants.OpenLevelsmenu = false;
        ZEL_Constants.enveromentIndex = 0;
        ZEL_Constants.InterstialAdsCounter = 1;
        ZEL_Constants.ModesNumber = 1;
        ZEL_Constants.ModesSceneNumber = 0;
        ZEL_Constants.ModeSceneIndex = 0;
        ZEL_Constants.TotalLevelsInMode = 0;
        ZEL_Constants.Viberation = true;

        ZEL_VHX_GamePlayManger.LevelEnded = false;
        ReplayLaunch.Pending = false;
        RunRecorder.instance = null;
        ReplayViewer.instance = null;
        ZEL_Vehical_Container.instance = null;
        ZEL_OvantAnalytics.instance = null;
        ZEL_Notification.instance = null;
        ZEL_DataContainerFromMenu.instance = null;
        ZEL_MenuManager.instance = null;
        ZEL_LevelInfoSaverAndLoader.instance = null;
        ZEL_GamePlayCommonFunctions.instance = null;
        ZEL_ScriptableLevelHolder.instance = null;
        ZEL_ObjectPoolingManager.instance = null;
        ZEL_VHX_GamePlayManger.instance = null;
        ZEL_VHX_GUI_Manager.instance = null;
        ZEL_Advertisement.instance = null;
        ZEL_Rate_Us_PopUp.instance = null;
        ZEL_CreativParking.instance = null;
        ZEL_ArrowManager.insance = null;
        ZEL_HighLightManager.instance = null;
        MapHeadsUpUI.instance = null;
        RunRecorder.instance = null;
        ReplayViewer.instance = null;
    }
}
