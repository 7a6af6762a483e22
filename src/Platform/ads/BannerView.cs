namespace PillarPark.Ads;

/// <summary>
/// A banner of a standard size at a position code. It appears once loaded and shown; it is shown from creation until
/// <see cref="Hide"/>, as a mobile banner is.
/// </summary>
public sealed class BannerView : Ad
{
    /// <summary>Makes a banner for <paramref name="unitId"/>; it appears after <see cref="Ad.Load"/> fills.</summary>
    public BannerView(AdNetwork network, string unitId, BannerSize size, BannerPosition position) : base(network, unitId)
    {
        Size = size;
        Position = position;
    }

    /// <summary>The standard size the banner was made with.</summary>
    public BannerSize Size { get; }

    /// <summary>The position code the banner sits at.</summary>
    public BannerPosition Position { get; }

    /// <summary>Whether the banner should be in the window when loaded.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>Whether the banner is in the window now.</summary>
    public bool IsVisible => IsShown && State == AdState.Loaded;

    /// <summary>Puts the banner in the window (once it is loaded).</summary>
    public void Show() => IsShown = true;

    /// <summary>Takes the banner out of the window; it stays loaded.</summary>
    public void Hide() => IsShown = false;
}
