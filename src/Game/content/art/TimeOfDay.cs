namespace PillarPark.Game;

/// <summary>The light a level is played in; a level file names it as "timeOfDay".</summary>
public enum TimeOfDay
{
    Day,

    /// <summary>A low orange sun, a warm sky, lamps lit.</summary>
    Dusk,

    /// <summary>A faint moon; street lamps and headlights light the road.</summary>
    Night,
}
