namespace PillarPark.Ads;

/// <summary>Where a banner sits in the window; the values are the ad network's position codes.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
