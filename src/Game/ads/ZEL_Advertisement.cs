using PillarPark.Ads;
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The game's one contact with the ad network: two banners (menus and play; loading, pauses and level ends), one
/// interstitial and one rewarded ad kept loaded, the toast and sharing. Each scene has its own and requests anew.
/// </summary>
public sealed class ZEL_Advertisement : Component
{
    /// <summary>The network's standard banner sizes, value for value.</summary>
    public enum BannerAdType
    {
        Banner = 0,
        MediumRectangle = 1,
        IABBanner = 2,
        SmartBanner = 3,
    }

    public bool TestMode;

    public static ZEL_Advertisement? instance;

    public BannerView? MenuAndGamePlayBannerView;
    public BannerView? LoadingBannerView;
    InterstitialAd? interstitial;
    RewardedAd? rewardedAd;
    public string LoadingBannerViewID = "";
    public string MenuAndGamePlayBannerViewID = "";
    public string InterstialAdID = "";
    public string RewardedAdID = "";
    AdRequest? MenuAndGamePlayAdRequest;
    AdRequest? LoadingBannerAdRequest;
    public BannerPosition LoadingBannerAdPosition;
    public BannerAdType bannerAdTypeForLoading = BannerAdType.MediumRectangle;
    public BannerPosition MenuAndGamePlayAdPosition;
    public BannerAdType bannerAdTypeForMenuAndGP = BannerAdType.MediumRectangle;

    // Whether the current rewarded ad earned its reward before closing: decides which relay its close calls.
    bool rewardEarned;

    AdNetwork Network => AdNetwork.For(Runtime);

    protected override void Created()
    {
        if (Alive(instance) && instance!.Runtime == Runtime)
        {
            DestroyComponent(this);
            return;
        }
        instance = this;
    }

    protected override void FirstFrame()
    {
        // A second manager in the scene is on its way out; it must not request ads of its own.
        if (instance != this) return;
        if (TestMode)
        {
            LoadingBannerViewID = AdNetwork.TestBannerUnit;
            MenuAndGamePlayBannerViewID = AdNetwork.TestBannerUnit;
            InterstialAdID = AdNetwork.TestInterstitialUnit;
            RewardedAdID = AdNetwork.TestRewardedUnit;
        }
        RequestBanner();
        RequestInterstitial();
        RequestRewarded();
        if (TestMode) ShowMenuAndGamePlayBannerAd();
    }

    public void ShowMenuAndGamePlayBannerAd() => MenuAndGamePlayBannerView?.Show();

    public void HideMenuAndGamePlayBannerAd() => MenuAndGamePlayBannerView?.Hide();

    public void ShowLoadingBannerAd() => LoadingBannerView?.Show();

    public void HideLoadingBannerAd() => LoadingBannerView?.Hide();

    /// <summary>Shows the interstitial if one is loaded; there is no spacing between interstitials.</summary>
    public void ShowinterstitalAds()
    {
        if (interstitial is { IsLoaded: true }) interstitial.Show();
    }

    public void ShowRewarded()
    {
        if (rewardedAd is { IsLoaded: true }) rewardedAd.Show();
    }

    /// <summary>A short toast, run on the platform's interface thread.</summary>
    public void ShowToast(string ToastText)
    {
        var activity = PlatformBridge.For(Runtime).CurrentActivity;
        activity.RunOnUiThread(() => Toast.MakeText(activity, ToastText, ToastLength.Short).Show());
    }

    /// <summary>Shares the message the platform's way: on the desktop it goes to the clipboard, with a toast saying so.</summary>
    public void ShareURL(string Message) => PlatformBridge.For(Runtime).CurrentActivity.Share(Message);

    public void RewardedAdCompletedHandler() => ZEL_EventManager.TriggerEvent("REWARDED_VIDEO_COMPLETED");

    public void RewardedAdSkippedHandler() => ZEL_EventManager.TriggerEvent("REWARDED_VIDEO_SKIPPED");

    void RequestBanner()
    {
        if (Enum.IsDefined(bannerAdTypeForLoading))
            LoadingBannerView = new BannerView(Network, LoadingBannerViewID, (BannerSize)bannerAdTypeForLoading, LoadingBannerAdPosition);
        if (Enum.IsDefined(bannerAdTypeForMenuAndGP))
            MenuAndGamePlayBannerView = new BannerView(Network, MenuAndGamePlayBannerViewID, (BannerSize)bannerAdTypeForMenuAndGP, MenuAndGamePlayAdPosition);
        MenuAndGamePlayAdRequest = new AdRequest();
        LoadingBannerAdRequest = new AdRequest();
        MenuAndGamePlayBannerView?.Load(MenuAndGamePlayAdRequest);
        LoadingBannerView?.Load(LoadingBannerAdRequest);
        MenuAndGamePlayBannerView?.Hide();
        LoadingBannerView?.Hide();
    }

    void RequestInterstitial()
    {
        interstitial = new InterstitialAd(Network, InterstialAdID);
        interstitial.Loaded.Add(HandleOnAdLoaded);
        interstitial.FailedToLoad.Add(HandleOnAdFailedToLoad);
        interstitial.Opening.Add(HandleOnAdOpened);
        interstitial.Closed.Add(HandleOnAdClosed);
        interstitial.Load(new AdRequest());
    }

    void RequestRewarded()
    {
        rewardEarned = false;
        rewardedAd = new RewardedAd(Network, RewardedAdID);
        rewardedAd.Loaded.Add(HandleRewardedAdLoaded);
        rewardedAd.FailedToLoad.Add(HandleRewardedAdFailedToLoad);
        rewardedAd.Opening.Add(HandleRewardedAdOpening);
        rewardedAd.FailedToShow.Add(HandleRewardedAdFailedToShow);
        rewardedAd.UserEarnedReward.Add(HandleUserEarnedReward);
        rewardedAd.Closed.Add(HandleRewardedAdClosed);
        rewardedAd.Load(new AdRequest());
    }

    void HandleOnAdLoaded() => Runtime.Log.Write("HandleAdLoaded event received");

    void HandleOnAdFailedToLoad(AdError error) =>
        Runtime.Log.Write("HandleFailedToReceiveAd event received with message: " + error.Message);

    void HandleOnAdOpened() => RequestInterstitial();

    void HandleOnAdClosed() => Runtime.Log.Write("HandleAdClosed event received");

    void HandleRewardedAdLoaded() => Runtime.Log.Write("HandleRewardedAdLoaded event received");

    void HandleRewardedAdFailedToLoad(AdError error) =>
        Runtime.Log.Write("HandleRewardedAdFailedToLoad event received with message: " + error.Message);

    void HandleRewardedAdOpening() => Runtime.Log.Write("HandleRewardedAdOpening event received");

    void HandleRewardedAdFailedToShow(AdError error) =>
        Runtime.Log.Write("HandleRewardedAdFailedToShow event received with message: " + error.Message);

    void HandleUserEarnedReward()
    {
        // A video on screen outlives a scene switch; its results belong to the scene that asked for it.
        if (IsDestroyed) return;
        rewardEarned = true;
        ZEL_EventManager.TriggerEvent("REWARDED_PLAYED");
        Runtime.Log.Write("REWARDED_PLAYED_SUCCESSFULLY");
    }

    void HandleRewardedAdClosed()
    {
        if (IsDestroyed) return;
        Runtime.Log.Write("Add Closed And Requested New Ad");
        if (rewardEarned) RewardedAdCompletedHandler();
        else RewardedAdSkippedHandler();
        RequestRewarded();
    }

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
