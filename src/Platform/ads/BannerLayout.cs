using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Ads;

/// <summary>Where a banner lands in the window: its size in density-independent units, scaled like a phone screen.</summary>
public static class BannerLayout
{
    // A landscape phone is about 800 × 450 units; the window shows the same layout at its own size.
    const float ReferenceWidth = 800f;
    const float ReferenceHeight = 450f;

    /// <summary>Window pixels per unit for a window of <paramref name="window"/> pixels.</summary>
    public static float Scale(Vector2 window) => Math.Max(0.01f, Math.Min(window.X / ReferenceWidth, window.Y / ReferenceHeight));

    /// <summary>The banner's size in units for a window of <paramref name="window"/> pixels.</summary>
    public static Vector2 UnitSize(BannerSize size, Vector2 window) => size switch
    {
        BannerSize.Banner => new(320, 50),
        BannerSize.MediumRectangle => new(300, 250),
        BannerSize.IABBanner => new(728, 90),
        _ => SmartSize(window),
    };

    static Vector2 SmartSize(Vector2 window)
    {
        var scale = Scale(window);
        var heightUnits = window.Y / scale;
        var height = heightUnits <= 400 ? 32 : heightUnits <= 720 ? 50 : 90;
        return new(window.X / scale, height);
    }

    /// <summary>The banner's rectangle in window pixels.</summary>
    public static Rect Place(BannerSize size, BannerPosition position, Vector2 window)
    {
        var units = UnitSize(size, window);
        var scale = Scale(window);
        var w = units.X * scale;
        var h = units.Y * scale;
        var left = 0f;
        var centre = (window.X - w) / 2;
        var right = window.X - w;
        var top = 0f;
        var middle = (window.Y - h) / 2;
        var bottom = window.Y - h;
        return position switch
        {
            BannerPosition.Top => new(centre, top, w, h),
            BannerPosition.Bottom => new(centre, bottom, w, h),
            BannerPosition.TopLeft => new(left, top, w, h),
            BannerPosition.TopRight => new(right, top, w, h),
            BannerPosition.BottomLeft => new(left, bottom, w, h),
            BannerPosition.BottomRight => new(right, bottom, w, h),
            _ => new(centre, middle, w, h),
        };
    }
}
