using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The forward button's picture follows the road's heading: it lays a straight along +x, +z or -z.</summary>
public sealed class TileButtonIcon : Component, IEveryFrame
{
    public Image? Icon;

    /// <summary>The pictures for the headings down (-1), forward (0) and up (1).</summary>
    public Sprite[] ByHeading = [];

    public void EveryFrame()
    {
        var builder = ZEL_CreativParking.instance;
        if (Icon == null || builder == null || ByHeading.Length != 3) return;
        Icon.Sprite = ByHeading[builder.UpdownIndex + 1];
    }
}
