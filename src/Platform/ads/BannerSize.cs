namespace PillarPark.Ads;

/// <summary>The standard banner sizes of the ad network.</summary>
public enum BannerSize
{
    /// <summary>320 × 50.</summary>
    Banner = 0,

    /// <summary>300 × 250.</summary>
    MediumRectangle = 1,

    /// <summary>728 × 90, the IAB full-size banner.</summary>
    IABBanner = 2,

    /// <summary>The full width of the window; 32, 50 or 90 high by the window's height.</summary>
    SmartBanner = 3,
}
