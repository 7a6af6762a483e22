namespace PillarPark.Ads;

/// <summary>A callback waiting for the next frame of the main thread.</summary>
internal readonly record struct AdCallback(Ad Ad, AdEvent Event, AdError? Error);
