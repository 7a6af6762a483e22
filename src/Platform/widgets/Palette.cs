using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>The interface's bold colours, so every screen of the game shares one look.</summary>
public static class Palette
{
    public static readonly Color Blue = Color.FromHex("#2f8cff");
    public static readonly Color Green = Color.FromHex("#2ec45a");
    public static readonly Color Orange = Color.FromHex("#ff9a1f");
    public static readonly Color Red = Color.FromHex("#ff4b3e");
    public static readonly Color Yellow = Color.FromHex("#ffd21f");
    public static readonly Color Purple = Color.FromHex("#9b5cf6");
    public static readonly Color Teal = Color.FromHex("#17c3b2");

    /// <summary>Deep navy for panels over the game and for dark text.</summary>
    public static readonly Color Night = Color.FromHex("#1b2340");

    /// <summary>Light panel face.</summary>
    public static readonly Color Paper = Color.FromHex("#f6f8ff");

    /// <summary>Dimmed backdrop behind a modal panel.</summary>
    public static readonly Color Shade = new(0.04f, 0.06f, 0.14f, 0.62f);

    public static readonly Color Grey = Color.FromHex("#8a93ad");
    public static readonly Color Ink = Color.FromHex("#222a44");
}
