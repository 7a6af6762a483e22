using System.Collections;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Storage;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The level's heads-up values (level, touches left, coins, gear) and its three ends: passed, failed and time up.
/// A pass pays the bonus and unlocks the next level of the mode; every end takes the car from the player.
/// </summary>
public sealed class ZEL_VHX_GUI_Manager : Component
{
    public static ZEL_VHX_GUI_Manager? instance;

    public bool UseTouchCount = true;
    public int NumberOfAllowedTouches = 3;
    public Text? LevelNumberText;
    public Text? TouchingCountText;
    public Text? CoinCountText;
    public Text? TimesUpText;
    public ScrollBar? GearSlider;
    public SceneObject? GearDrive;
    public SceneObject? GearReverse;
    public SceneObject? VHX_Canvas;
    public SceneObject? HudNavigationCanvas;
    public bool AutoStartUCounter = true;
    public float DelayBeforeTheCouterStart = 1;
    public Countdown? CounterTime;
    public int CointCount;
    public bool GiveRandomBonus;
    public bool GiveFixBonus = true;
    public int RandomMinimumBonus = 50;
    public int RandomMaximumBonus = 100;
    public int FixBonus = 100;
    public Text[] BonusTexts = [];
    public bool ShowIABBannerAtLevelEnd;

    /// <summary>What a counted touch plays and flashes, so the player knows what cost it; set by the scene builder.</summary>
    public AudioClip? TouchSound;
    public TouchFlash? TouchesFlash;

    /// <summary>A pass pays the coins picked up in the level on top of the bonus.</summary>
    public bool PayCollectedCoins;

    /// <summary>The cleared screen's line for the coins picked up, set when <see cref="PayCollectedCoins"/>.</summary>
    public Text? CollectedCoinsText;

    /// <summary>Set by the first end of the level (pass, fail or time up); the countdown's end changes nothing after it.</summary>
    public bool LevelOver { get; private set; }

    /// <summary>Shows the level's one idea while it starts; set by the scene builder.</summary>
    public Text? LevelTitleText;

    /// <summary>Touches the level allowed at its start, to tell how many the player used.</summary>
    public int TouchesAtStart { get; private set; }

    /// <summary>The share of the countdown that was left when the level was passed (the countdown runs on after).</summary>
    public float TimeLeftShareAtPass { get; private set; }

    double _lastTouchFeedback = double.NegativeInfinity;

    // The level's events, named and filled in as the level is made, so sending one allocates next to nothing.
    string _startEvent = "", _failEvent = "", _passEvent = "";
    Dictionary<string, object> _levelParameters = new();

    ProgressStore Store => GameServices.For(Runtime).Store;

    protected override void Created()
    {
        instance = this;
        var mode = ZEL_Constants.ModesNumber.ToString();
        _startEvent = "LVL_START_MOD_" + mode;
        _failEvent = "LVL_FAIL_MOD_" + mode;
        _passEvent = "LVL_PASS_MOD_" + mode;
        _levelParameters = new Dictionary<string, object> { ["levelNumber"] = ZEL_Constants.CurrentlySelectedLevel.ToString() };
        if (LevelNumberText != null) LevelNumberText.Content = "Level " + ZEL_Constants.CurrentlySelectedLevel;
        GearSlider?.ValueChanged.Add(SliderValueChanged);
        TouchesAtStart = NumberOfAllowedTouches;
        if (UseTouchCount) ShowTouches();
    }

    protected override void FirstFrame() => StartRoutine(StartCounter());

    /// <summary>Takes the countdown, touch limit and title of the level file just placed.</summary>
    public void ApplyLevelRules(LevelRules rules)
    {
        UseTouchCount = true;
        NumberOfAllowedTouches = rules.Touches;
        TouchesAtStart = rules.Touches;
        if (CounterTime != null) CounterTime.Duration = rules.Countdown;
        if (LevelTitleText != null) LevelTitleText.Content = rules.Title;
        ShowTouches();
    }

    IEnumerator StartCounter()
    {
        yield return Wait.Seconds(DelayBeforeTheCouterStart);
        ShowTouches();
        if (AutoStartUCounter) CounterTime?.Start();
        var ads = ZEL_Advertisement.instance;
        if (Alive(ads))
        {
            ads!.ShowMenuAndGamePlayBannerAd();
            ads.HideLoadingBannerAd();
        }
        SendLevelEvent(_startEvent);
    }

    public void CoinPickedUpUpdatUi(int Ammount)
    {
        CointCount += Ammount;
        if (CoinCountText != null) CoinCountText.Content = CointCount.ToString();
    }

    /// <summary>
    /// Counts one touch. There is no latch: touches past the limit keep counting and each starts a fail sequence,
    /// as the end of play has already taken the car from the player.
    /// </summary>
    public void VHXGotTouchWithOpstacle()
    {
        // Forbidden ground goes on reporting every step after the end: a level passed or failed stays so, and the
        // counter does not run below zero into a fail sequence per step.
        if (LevelOver) return;
        TouchFeedback();
        if (UseTouchCount)
        {
            NumberOfAllowedTouches--;
            ShowTouches();
            if (NumberOfAllowedTouches > 0) return;
        }
        StartRoutine(FailSequence());
    }

    // Forbidden ground counts a touch every physics step: one knock and shake for a burst of them.
    void TouchFeedback()
    {
        var now = Runtime.Clock.GameTime;
        if (now - _lastTouchFeedback < 0.3f) return;
        _lastTouchFeedback = now;
        Runtime.Audio.PlayOneShot(TouchSound);
        TouchesFlash?.Play();
        VehicleSystem.For(Runtime).Camera?.Shake(0.35f, 0.12f);
    }

    public void GameFinished()
    {
        LevelOver = true;
        StartRoutine(SwapBanners());
        VehicleSystem.For(Runtime).ReleasePlayer();
        VHX_Canvas?.SetActive(false);
        HudNavigationCanvas?.SetActive(false);
        ScreenManager.For(Runtime).Hide("HeadsUp", "GamePlay");
    }

    IEnumerator SwapBanners()
    {
        yield return Wait.Seconds(1);
        var ads = ZEL_Advertisement.instance;
        if (!Alive(ads)) yield break;
        ads!.HideMenuAndGamePlayBannerAd();
        ads.ShowLoadingBannerAd();
    }

    IEnumerator FailSequence()
    {
        GameFinished();
        SendLevelEvent(_failEvent);
        yield return Wait.Seconds(3);
        ScreenManager.For(Runtime).Show("LevelFailedFinal", "GamePlay");
        SetBonusTexts("Reward : Zero Cash");
    }

    public void LevelPassed()
    {
        if (CounterTime != null && CounterTime.Duration > 0) TimeLeftShareAtPass = CounterTime.Remaining / CounterTime.Duration;
        var unlocked = Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(ZEL_Constants.ModesNumber), ZEL_Constants.InitiallyUnlockedLevel);
        var coins = Store.Load(ProgressKeys.COINS, ZEL_Constants.InitialCoins);
        if (GiveRandomBonus)
        {
            var bonus = Runtime.Random.Range(RandomMinimumBonus, RandomMaximumBonus);
            SetBonusTexts("Clam Now : " + bonus);
            Store.Save(ProgressKeys.COINS, coins + bonus);
        }
        if (GiveFixBonus)
        {
            SetBonusTexts("Clam Now : " + FixBonus);
            Store.Save(ProgressKeys.COINS, coins + FixBonus);
        }
        if (PayCollectedCoins)
        {
            Store.Save(ProgressKeys.COINS, Store.Load(ProgressKeys.COINS, ZEL_Constants.InitialCoins) + CointCount);
            if (CollectedCoinsText != null) CollectedCoinsText.Content = "Coins collected : " + CointCount;
        }
        RaiseUnlock(unlocked);
        StartRoutine(PassSequence());
    }

    public void AllCarsDestroyedAndLevelPassed()
    {
        CounterTime?.Stop();
        RaiseUnlock(Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(ZEL_Constants.ModesNumber), ZEL_Constants.InitiallyUnlockedLevel));
        StartRoutine(PassSequence());
    }

    // Replaying an earlier level leaves the unlock value where it is.
    void RaiseUnlock(int unlocked)
    {
        if (ZEL_Constants.CurrentlySelectedLevel < unlocked) return;
        Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(ZEL_Constants.ModesNumber), unlocked + 1);
    }

    IEnumerator PassSequence()
    {
        GameFinished();
        SendLevelEvent(_passEvent);
        yield return Wait.Seconds(2);
        ScreenManager.For(Runtime).Show("LevelCleared", "GamePlay");
        Runtime.Log.Write("ILevelFinish");
    }

    /// <summary>The countdown has ended; after a pass or a fail it changes nothing, so that outcome stays on screen.</summary>
    public void TimesUp()
    {
        if (LevelOver) return;
        GameFinished();
        CounterTime?.Stop();
        if (TimesUpText != null) TimesUpText.Content = "You played very well and collected " + CointCount + " Coins";
        ScreenManager.For(Runtime).Show("TimesUp", "GamePlay");
    }

    /// <summary>The gear control: above 0.5 is reverse, 0.5 and below drive. It moves the lever of the player's car.</summary>
    public void SliderValueChanged(float value)
    {
        var reverse = value > 0.5f;
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.ReverseGearActivated = reverse;
        VehicleSystem.For(Runtime).Player?.SelectReverse(reverse);
        GearDrive?.SetActive(!reverse);
        GearReverse?.SetActive(reverse);
    }

    /// <summary>
    /// Plays on after a fail or a time-up (a continue bought with a life): the level is open again and has the touches
    /// of its start, so its next end counts as any other.
    /// </summary>
    public void PlayOn()
    {
        LevelOver = false;
        NumberOfAllowedTouches = TouchesAtStart;
        ShowTouches();
    }

    void ShowTouches()
    {
        if (TouchingCountText != null) TouchingCountText.Content = NumberOfAllowedTouches.ToString();
    }

    void SetBonusTexts(string text)
    {
        foreach (var t in BonusTexts) t.Content = text;
    }

    void SendLevelEvent(string name)
    {
        var bridge = ZEL_OvantAnalytics.instance;
        if (!Alive(bridge)) return;
        bridge!.SendAnalyticEvent(name, _levelParameters);
    }

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
