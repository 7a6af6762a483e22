namespace PillarPark.Game;

/// <summary>
/// Every scene of the game by build index, and each mode's level folder. A mode's number in the menu's mode table is
/// its gameplay scene's build index, so this one table serves both.
/// </summary>
public static class BuildIndex
{
    public const int Menu = 0;
    public const int Parking = 1;
    public const int ReverseParking = 2;
    public const int CarChase = 3;
    public const int OpenWorld = 4;
    public const int CreativeParking = 5;

    /// <summary>The lit demo yard, opened with --scene by the smoke test and the window bench.</summary>
    public const int Demo = 99;
    public const int WidgetGallery = 90;
    public const int AdShowcase = 91;
    public const int CarLineUp = 92;

    /// <summary>Resource folder of a mode's levels, by the mode's build index; null for a scene that has no levels.</summary>
    public static string? Folder(int buildIndex) => buildIndex switch
    {
        Parking => "Parking",
        ReverseParking => "ReverseParking",
        CarChase => "CarChase",
        OpenWorld => "OpenWorld",
        CreativeParking => "CreativeParking",
        _ => null,
    };
}
