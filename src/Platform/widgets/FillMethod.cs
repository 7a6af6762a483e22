namespace PillarPark.Widgets;

/// <summary>Which part of a filled image shows for a fill amount.</summary>
public enum FillMethod
{
    /// <summary>Grows from the left edge to the right.</summary>
    Horizontal,

    /// <summary>Grows from the bottom edge up.</summary>
    Vertical,

    /// <summary>A wedge that grows clockwise from twelve o'clock.</summary>
    Radial360,
}
