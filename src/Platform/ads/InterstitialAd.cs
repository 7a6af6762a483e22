namespace PillarPark.Ads;

/// <summary>A full-screen ad with a close control that appears after a short count.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    /// <summary>Makes an interstitial for <paramref name="unitId"/>; load it before showing.</summary>
    public InterstitialAd(AdNetwork network, string unitId) : base(network, unitId) { }
}
