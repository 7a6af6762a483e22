using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>How a marked object's icon looks on the progress bar and where it sits against the bar.</summary>
public sealed class ElementProfile
{
    public enum IconSize { large = 0, medeum = 1, small = 2 }

    public enum IconPosition { above = 0, center = 1, below = 2 }

    public Sprite? nonCollectedProfile;

    /// <summary>Interface units from the bar's middle line.</summary>
    public int YOffset = 5;

    public IconSize iconSize;
    public IconPosition iconPosition;
}
