namespace PillarPark.Game;

/// <summary>
/// Values shared by every scene for the whole run: the menu's choices carried into a level and back, and a few
/// start-up defaults. Never reset by a scene load and never persisted.
/// </summary>
public static class ZEL_Constants
{
    /// <summary>Number of the level to play, counted from 1.</summary>
    public static int CurrentlySelectedLevel = 0;

    /// <summary>Catalogue index of the vehicle to drive.</summary>
    public static int CurrenlySelectedObject = 2;

    /// <summary>Coins given on the first run; the default of "COINS".</summary>
    public static int InitialCoins = 1000;

    /// <summary>Default of every last-unlocked-level key: level 1 is always playable.</summary>
    public static int InitiallyUnlockedLevel = 1;

    public static int _CurrentLives = 3;

    public static int CurrentNumberOfBullets = 15;

    /// <summary>While true the level loader loads nothing, so a gameplay scene opened on its own plays its authored level.</summary>
    public static bool testMode = true;

    public static bool AppOpened = false;

    public static bool ShowFakeLoading = true;

    public static bool EnoughCoinToBuy = false;

    public static bool OpenLevelsmenu = false;

    public static int enveromentIndex = 0;

    public static int InterstialAdsCounter = 1;

    /// <summary>Number of the selected mode: suffix of its unlock key and of the analytics event names.</summary>
    public static int ModesNumber = 1;

    public static int ModesSceneNumber = 0;

    /// <summary>Build index of the scene the loading screen loads next.</summary>
    public static int ModeSceneIndex = 0;

    public static int TotalLevelsInMode = 0;

    /// <summary>Vibration allowed this run; starts true every run, changed only by the in-level settings.</summary>
    public static bool Viberation = true;
}
