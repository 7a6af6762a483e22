namespace PillarPark.Ads;

/// <summary>A load that reports its result once the unscaled clock reaches <paramref name="ReadyAt"/>.</summary>
internal readonly record struct PendingLoad(Ad Ad, double ReadyAt);
