namespace PillarPark.Game;

/// <summary>Sizes of a settings card's rows: the label's width, a row's height and the label's font size.</summary>
public readonly record struct RowLook(float LabelWidth, float Height, float FontSize)
{
    /// <summary>The in-level panel's generous rows.</summary>
    public static readonly RowLook Panel = new(260, 90, 40);

    /// <summary>The settings screen's denser rows, which fit the smallest layout an interface scale leaves.</summary>
    public static readonly RowLook Screen = new(190, 76, 32);
}
