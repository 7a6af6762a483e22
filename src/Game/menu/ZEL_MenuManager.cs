using System.Collections;
using PillarPark.Ads;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Screens;
using PillarPark.Storage;
using PillarPark.Tweens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The menu scene's manager: the screen the menu opens with, the simulated loading of the first entry in a run, the
/// showroom models, the coin, lives and bullets displays, the first lock state of every vehicle, coins for rewarded
/// videos and the menu's small actions. It owns the back-navigation stack.
/// </summary>
public sealed class ZEL_MenuManager : Component, IEveryFrame
{
    const string FakeLoadingRoutine = "GameStartingFakeLoading";

    public static ZEL_MenuManager? instance;

    public Text? CoinsText;
    public Text? LivesText;
    public Text? BulletsText;

    bool AddCoinWactchVideo;
    int coinsToadd;

    public bool ShowLevelSelectionScreenAtStart;
    public bool ShowObjectSelectionScreenAtStart;

    /// <summary>One showroom model per catalogue vehicle, in catalogue order; filled at start-up.</summary>
    public List<SceneObject> SelectableObjects = new();

    public SceneObject? ShowCasePivot;

    /// <summary>One record per mode, indexed by mode number.</summary>
    public ModeData[] modeDatas = [];

    /// <summary>Names of the screens shown, the last one on top.</summary>
    public Stack<string> UIElementsInStack = new();

    public float FakeDelay = 3;

    /// <summary>Seconds from the menu's first frame to its start-up.</summary>
    public float StartDelay = 0.5f;
    public SceneObject? StartFakeLoadingObjects;
    public Image? FakeLoadingImage;
    public Text? LoadingScenePersentageText;

    /// <summary>Scheme and host of the store whose app-details page rate-us opens.</summary>
    public string StoreHost = "https://play.google.com";

    ProgressStore Store => GameServices.For(Runtime).Store;

    ScreenManager Screens => ScreenManager.For(Runtime);

    static ZEL_Advertisement? Ads => Alive(ZEL_Advertisement.instance) ? ZEL_Advertisement.instance : null;

    protected override void Created()
    {
        instance = this;
        UIElementsInStack = new Stack<string>();
        // In the menu a house banner opens the screen it promotes; elsewhere it has nothing to open.
        AdNetwork.For(Runtime).SetHouseAds(GameHouseAds.Create(ShowScreenFromAd));
        if (!Store.Exists(ProgressKeys.COINS)) Store.Save(ProgressKeys.COINS, ZEL_Constants.InitialCoins);
        // Bullets last one menu visit; lives last the run.
        ZEL_Constants.CurrentNumberOfBullets = 15;
        SetCoins();
        SetLives();
        SetBullets();
        ZEL_Constants.testMode = false;
    }

    protected override void Enabled()
    {
        ZEL_EventManager.StartListening("REWARDED_VIDEO_COMPLETED", RewardedVideoCompleted);
        ZEL_EventManager.StartListening("REWARDED_VIDEO_SKIPPED", RewardedVideoSkipped);
    }

    protected override void Disabled()
    {
        ZEL_EventManager.StopListening("REWARDED_VIDEO_COMPLETED", RewardedVideoCompleted);
        ZEL_EventManager.StopListening("REWARDED_VIDEO_SKIPPED", RewardedVideoSkipped);
    }

    protected override void FirstFrame() => StartRoutine(StartUp());

    public void EveryFrame()
    {
        if (LoadingScenePersentageText == null || FakeLoadingImage == null) return;
        LoadingScenePersentageText.Content = LoadingProgressText.For(FakeLoadingImage.FillAmount);
    }

    public void SetCoins()
    {
        if (CoinsText != null) CoinsText.Content = Store.Load(ProgressKeys.COINS, ZEL_Constants.InitialCoins).ToString();
    }

    public void SetLives()
    {
        if (LivesText != null) LivesText.Content = ZEL_Constants._CurrentLives.ToString();
        SetCoins();
    }

    public void SetBullets()
    {
        if (BulletsText != null) BulletsText.Content = ZEL_Constants.CurrentNumberOfBullets.ToString();
        SetCoins();
    }

    public void AddCoins(int i)
    {
        Store.Save(ProgressKeys.COINS, Store.Load(ProgressKeys.COINS, ZEL_Constants.InitialCoins) + i);
        SetCoins();
    }

    /// <summary>Arms a reward of <paramref name="i"/> coins, granted when a rewarded video is reported complete.</summary>
    public void WatchVideoAddCoins(int i)
    {
        AddCoinWactchVideo = true;
        coinsToadd = i;
        Ads?.ShowRewarded();
    }

    public void ShowInterStialADMainMen() => Ads?.ShowinterstitalAds();

    public void SkipFakeLoading()
    {
        StopRoutine(FakeLoadingRoutine);
        if (FakeLoadingImage != null) FakeLoadingImage.FillAmount = 1;
        ZEL_Constants.AppOpened = true;
        StartFakeLoadingObjects?.SetActive(false);
        ShowStartScreen();
    }

    public void PrivacyPolicyAccepted()
    {
        Store.Save(ProgressKeys.PRIVACYPOLICY, true);
        Screens.Show(ScreenAfterPrivacy(), "Menu");
    }

    public void RateUs() => BrowserLink.Open(Runtime, StorePage(StoreHost, Runtime.App.Identifier));

    public void ShareGameLink(string Message) => Ads?.ShareURL(Message);

    public void OpenURl(string url) => BrowserLink.Open(Runtime, url);

    public void Exit() => Runtime.App.Quit();

    /// <summary>A house banner's Open: the promoted screen comes in front of the one shown, once the policy is accepted.</summary>
    public void ShowScreenFromAd(string element)
    {
        if (UIElementsInStack.Count == 0) return;
        var front = UIElementsInStack.Peek();
        if (front == element || front == "Privacypolicy") return;
        Screens.Show(element, "Menu");
        Screens.Hide(front, "Menu");
    }

    protected override void Destroyed()
    {
        if (instance != this) return;
        AdNetwork.For(Runtime).SetHouseAds(GameHouseAds.Create());
        // The static slot must not keep a replaced scene alive.
        instance = null;
    }

    /// <summary>The store's app-details page of the app <paramref name="applicationId"/>.</summary>
    public static string StorePage(string storeHost, string applicationId) =>
        storeHost.TrimEnd('/') + "/store/apps/details?id=" + Uri.EscapeDataString(applicationId);

    /// <summary>The element the menu opens with.</summary>
    public string StartScreen() => Store.Load(ProgressKeys.PRIVACYPOLICY, false) ? ScreenAfterPrivacy() : "Privacypolicy";

    string ScreenAfterPrivacy() =>
        ShowLevelSelectionScreenAtStart ? "LevelSelection" : ShowObjectSelectionScreenAtStart ? "ObjectSelection" : "Start";

    void ShowStartScreen() => Screens.Show(StartScreen(), "Menu");

    IEnumerator StartUp()
    {
        yield return Wait.Seconds(StartDelay);
        ZEL_Constants.testMode = false;
        if (ZEL_Constants.AppOpened)
        {
            StartFakeLoadingObjects?.SetActive(false);
            ShowStartScreen();
        }
        else StartRoutine(FakeLoadingRoutine, FakeLoading());

        var vehicles = ZEL_Vehical_Container.instance?.playerVehicals ?? [];
        for (var i = 0; i < vehicles.Length && ShowCasePivot != null; i++)
        {
            // Models and catalogue share their index, so a car without a model ends the showroom there.
            if (vehicles[i].SimulationPrefab is not { } template)
            {
                Runtime.Log.Write("Vehicle " + i + " has no showroom model");
                break;
            }
            var model = Runtime.Instantiate(template, ShowCasePivot.Transform);
            model.Transform.LocalPosition = default;
            ShowroomPiece(model);
            SelectableObjects.Add(model);
            yield return Wait.Seconds(0.2f);
            model.SetActive(false);
        }

        for (var i = 0; i < vehicles.Length; i++)
        {
            var key = ProgressKeys.OBJECT_LOCK(i);
            if (!Store.Exists(key)) Store.Save(key, vehicles[i].SelectablePrice != 0);
        }

        Ads?.ShowMenuAndGamePlayBannerAd();
        Ads?.HideLoadingBannerAd();
    }

    // A car on the turntable turns with it and is not driven: its body follows the pivot and its engine is off.
    static void ShowroomPiece(SceneObject model)
    {
        if (model.GetComponent<RigidBody>() is { } body) body.IsKinematic = true;
        if (model.GetComponent<Vehicle>() is not { } vehicle) return;
        vehicle.IsControllable = false;
        vehicle.EngineRunning = false;
    }

    IEnumerator FakeLoading()
    {
        if (FakeLoadingImage != null) FakeLoadingImage.FillAmount = 0;
        StartFakeLoadingObjects?.SetActive(true);
        if (FakeLoadingImage != null) TweenService.For(Runtime).Fill(FakeLoadingImage, 1, FakeDelay).SetEase(Ease.Linear);
        yield return Wait.Seconds(FakeDelay);
        ZEL_Constants.AppOpened = true;
        StartFakeLoadingObjects?.SetActive(false);
        ShowStartScreen();
    }

    void RewardedVideoCompleted()
    {
        if (!AddCoinWactchVideo) return;
        AddCoinWactchVideo = false;
        AddCoins(coinsToadd);
    }

    void RewardedVideoSkipped() => Ads?.ShowToast("You Skipped The video");
}
