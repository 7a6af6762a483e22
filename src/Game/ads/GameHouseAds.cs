using PillarPark.Ads;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The desktop network's creatives: the game advertises its own modes and cars, as a phone build's house ads would.</summary>
public static class GameHouseAds
{
    /// <summary>
    /// The creatives; with <paramref name="show"/> (the menu's) each opens the menu screen it promotes, without it they
    /// offer nothing to open.
    /// </summary>
    public static IReadOnlyList<HouseAd> Create(Action<string>? show = null) => new HouseAd[]
    {
        new("Reverse Parking", "Back into the bay between the pillars", Color.FromHex("#2E7CF6"), Sprites.Restart.Texture, Opens(show, "ModesScreen")),
        new("Twelve car parks", "From a wide bay to a tight deck on a ramp", Color.FromHex("#22B35E"), Sprites.Star.Texture, Opens(show, "ModesScreen")),
        new("Street Racer", "The fastest car in the garage", Color.FromHex("#F39A1E"), Sprites.SteeringWheel.Texture, Opens(show, "ObjectSelection")),
        new("Earn coins", "Park clean, collect coins, buy a new car", Color.FromHex("#E0A800"), Sprites.Coin.Texture, Opens(show, "ModesScreen")),
    };

    static Action? Opens(Action<string>? show, string screen) => show == null ? null : () => show(screen);
}
