using PillarPark.Ads;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Adds the scene's ad manager with the game's ad units, sizes and positions.</summary>
public static class AdvertisementBuilder
{
    /// <summary>The game's own units on the desktop network (test mode swaps in the network's test units).</summary>
    public const string LoadingBannerUnit = "pillarpark/banner-loading";
    public const string MenuAndGamePlayBannerUnit = "pillarpark/banner-menu-gameplay";
    public const string InterstitialUnit = "pillarpark/interstitial";
    public const string RewardedUnit = "pillarpark/rewarded";

    /// <summary>
    /// Puts "Advertisement" at the top of <paramref name="scene"/>. Both banners are the small strip: the one for play
    /// sits at the bottom between the pedals, the one for loading, pauses and level ends at the top, above the cards.
    /// </summary>
    public static ZEL_Advertisement Add(Scene scene, bool testMode = false)
    {
        var ads = scene.CreateObject("Advertisement").AddComponent<ZEL_Advertisement>();
        ads.TestMode = testMode;
        ads.LoadingBannerViewID = LoadingBannerUnit;
        ads.MenuAndGamePlayBannerViewID = MenuAndGamePlayBannerUnit;
        ads.InterstialAdID = InterstitialUnit;
        ads.RewardedAdID = RewardedUnit;
        ads.bannerAdTypeForLoading = ZEL_Advertisement.BannerAdType.Banner;
        ads.LoadingBannerAdPosition = BannerPosition.Top;
        ads.bannerAdTypeForMenuAndGP = ZEL_Advertisement.BannerAdType.Banner;
        ads.MenuAndGamePlayAdPosition = BannerPosition.Bottom;
        return ads;
    }
}
