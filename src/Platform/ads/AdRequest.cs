namespace PillarPark.Ads;

/// <summary>
/// A request for one ad. The desktop network serves house ads without targeting, so a plain request carries nothing;
/// it exists so that callers keep the request they loaded with, as they would with a mobile network.
/// </summary>
public sealed class AdRequest
{
}
