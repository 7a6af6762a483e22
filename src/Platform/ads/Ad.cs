using PillarPark.Engine;

namespace PillarPark.Ads;

/// <summary>
/// An ad object of the desktop network for one ad unit: load it, then show it. Results arrive as callbacks on the main
/// thread, in a later frame, as they would from a mobile network.
/// </summary>
public abstract class Ad
{
    private protected Ad(AdNetwork network, string unitId)
    {
        Network = network;
        UnitId = unitId;
        network.Register(this);
    }

    /// <summary>The network that serves this ad.</summary>
    public AdNetwork Network { get; }

    /// <summary>The ad unit identifier the ad was made for.</summary>
    public string UnitId { get; }

    /// <summary>Where the ad is in its life.</summary>
    public AdState State { get; internal set; }

    /// <summary>Whether the ad is filled and ready to show.</summary>
    public bool IsLoaded => State == AdState.Loaded;

    /// <summary>A load filled.</summary>
    public EventList Loaded { get; } = new();

    /// <summary>A load failed; the error's message says why.</summary>
    public EventList<AdError> FailedToLoad { get; } = new();

    /// <summary>The creative the last load filled with.</summary>
    public HouseAd? Creative { get; internal set; }

    /// <summary>Whether the unit is one of the network's published test units.</summary>
    public bool IsTestUnit => AdNetwork.IsTestUnit(UnitId);

    /// <summary>
    /// Asks the network for an ad. Ignored while a load is under way, while a full-screen ad is on screen and after
    /// <see cref="Destroy"/>; loading a loaded ad fetches a fresh one.
    /// </summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Network.BeginLoad(this);
    }

    /// <summary>Removes the ad: a banner leaves the window, pending results are dropped, no callback follows.</summary>
    public void Destroy() => Network.Drop(this);
}
