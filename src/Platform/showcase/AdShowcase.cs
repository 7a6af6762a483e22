using PillarPark.Engine;

namespace PillarPark.Ads;

/// <summary>
/// A scene that shows everything the desktop ad network draws, one stage after another on the unscaled clock, over an
/// optional backdrop scene. Stages, in seconds from the scene's first frame:
/// 0 four <see cref="BannerSize.Banner"/>s at the corner codes 2 to 5;
/// 3 a <see cref="BannerSize.MediumRectangle"/> at the centre (6);
/// 6 an <see cref="BannerSize.IABBanner"/> at the bottom (1);
/// 9 a <see cref="BannerSize.SmartBanner"/> at the top (0);
/// 12 an interstitial (its close appears at 15);
/// 17 a rewarded video (reward earned at 27);
/// 29 a toast; the showcase then starts over at 33.
/// </summary>
public static class AdShowcase
{
    /// <summary>Seconds from the first frame at which each stage begins; the last entry is the length of one round.</summary>
    public static readonly float[] StageStarts = [0, 3, 6, 9, 12, 17, 29, 33];

    /// <summary>A scene builder: the backdrop's objects (if any), then the showcase.</summary>
    public static SceneBuilder Builder(SceneBuilder? backdrop = null) => scene => Build(scene, backdrop);

    static IEnumerable<float> Build(Scene scene, SceneBuilder? backdrop)
    {
        if (backdrop != null)
            foreach (var progress in backdrop(scene))
                yield return progress * 0.9f;
        scene.CreateObject("Ad Showcase").AddComponent<AdShowcaseRunner>();
        yield return 1f;
    }
}
