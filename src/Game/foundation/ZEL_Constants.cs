namespace PillarPark.Game;

/// <summary>
/// Values shared by every scene for the whole run: the menu's choices carried into a level and back, and a few
/// start-up defaults. Never reset by a scene load and never persisted.
/// </summary>
/// <remarks>The start values live in <see cref="SharedState.Reset"/> alone, which the game's start runs: give a new field its start value there.</remarks>
public static class ZEL_Constants
{
    static ZEL_Constants() => SharedState.Reset();

    /// <summary>Number of the level to play, counted from 1.</summary>
    public static int CurrentlySelectedLevel;

    /// <summary>Catalogue index of the vehicle to drive.</summary>
    public static int CurrenlySelectedObject;

    /// <summary>Coins given on the first run; the default of "COINS".</summary>
    public static int InitialCoins;

    /// <summary>Default of every last-unlocked-level key: level 1 is always playable.</summary>
    public static int InitiallyUnlockedLevel;

    public static int _CurrentLives;

    public static int CurrentNumberOfBullets;

    /// <summary>While true the level loader loads nothing, so a gameplay scene opened on its own plays its authored level.</summary>
    public static bool testMode;

    public static bool AppOpened;

    public static bool ShowFakeLoading;

    public static bool EnoughCoinToBuy;

    public static bool OpenLevelsmenu;

    public static int enveromentIndex;

    public static int InterstialAdsCounter;

    /// <summary>Number of the selected mode: suffix of its unlock key and of the analytics event names.</summary>
    public static int ModesNumber;

    public static int ModesSceneNumber;

    /// <summary>Build index of the scene the loading screen loads next.</summary>
    public static int ModeSceneIndex;

    public static int TotalLevelsInMode;

    /// <summary>Vibration allowed this run; starts true every run, changed only by the in-level settings.</summary>
    public static bool Viberation;
}
