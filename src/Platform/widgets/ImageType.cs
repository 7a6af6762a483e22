namespace PillarPark.Widgets;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners at their size, edges and middle stretched (rounded panels).</summary>
    Sliced,

    /// <summary>Only the fraction <see cref="Image.FillAmount"/> is drawn (bars, timers).</summary>
    Filled,
}
