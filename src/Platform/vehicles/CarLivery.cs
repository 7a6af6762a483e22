using PillarPark.Engine;

namespace PillarPark.Vehicles;

/// <summary>
/// Markings over a car's paint: twin stripes over bonnet, roof and boot, a stripe along the doors, rims in the accent
/// colour and, if asked, a push bar on the nose. Chase opponents wear one so they never pass for the player's car.
/// </summary>
public sealed record CarLivery(Color Accent, bool PushBar = false)
{
    /// <summary>The chase opponents' look: orange stripes and a black push bar.</summary>
    public static CarLivery Opponent { get; } = new(new Color(1f, 0.45f, 0.05f), PushBar: true);
}
