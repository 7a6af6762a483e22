namespace PillarPark.Effects;

/// <summary>The corner of the window the minimap sits in.</summary>
public enum MinimapCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
