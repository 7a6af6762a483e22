namespace PillarPark.Ads;

/// <summary>The callbacks an ad object can receive.</summary>
internal enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    Closed,
    FailedToShow,
    UserEarnedReward,
}
