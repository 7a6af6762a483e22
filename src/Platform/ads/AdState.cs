namespace PillarPark.Ads;

/// <summary>Where an ad object is in its life.</summary>
public enum AdState
{
    /// <summary>Created, not loaded.</summary>
    Idle,

    /// <summary>A load is under way.</summary>
    Loading,

    /// <summary>Filled; a banner may be shown, a full-screen ad may be shown once.</summary>
    Loaded,

    /// <summary>The last load failed.</summary>
    Failed,

    /// <summary>A full-screen ad is on screen.</summary>
    Showing,

    /// <summary>A full-screen ad was shown and closed; it must be loaded again to show again.</summary>
    Used,

    /// <summary>Destroyed by its owner or dropped with the scene that made it; it does nothing more.</summary>
    Dropped,
}
