namespace PillarPark.Ads;

/// <summary>How the desktop ad network behaves; tests change these to make loads slow or fail.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Seconds (unscaled) before a load of a real unit reports its result. Test units report on the next frame.</summary>
    public float LoadSeconds { get; set; } = 0.8f;

    /// <summary>Share of loads of real units that fill, 0 (every load fails) to 1 (every load fills).</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>
    /// Whether ads are served when the runtime has no window. Off by default so that headless runs never meet an ad;
    /// a test that wants ads turns it on.
    /// </summary>
    public bool ServeInHeadless { get; set; }

    /// <summary>Seconds (unscaled) an interstitial counts down before its close control appears.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;

    /// <summary>Seconds (unscaled) from the start of the run before the first interstitial is ready, as real networks pace them.</summary>
    public float FirstInterstitialAfter { get; set; } = 120f;

    /// <summary>Seconds (unscaled) after an interstitial is shown before another one is ready.</summary>
    public float InterstitialSpacing { get; set; } = 180f;

    /// <summary>Seconds (unscaled) a rewarded video runs before the reward is earned.</summary>
    public float RewardedSeconds { get; set; } = 10f;
}
