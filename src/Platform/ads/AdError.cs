namespace PillarPark.Ads;

/// <summary>Why an ad failed to load or to show.</summary>
/// <param name="Message">A sentence for the log.</param>
public sealed record AdError(string Message);
