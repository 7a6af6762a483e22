using PillarPark.Widgets;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>One property bar of the showroom: the bar and its label.</summary>
public sealed class ZEL_PropertyFill : Component
{
    public Image? FG_Fill;
    public Text? PropertyName;
}
