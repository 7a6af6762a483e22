using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>A settings switch of one parking aid: the sensors or the reverse guide lines.</summary>
public sealed class ParkingAidSetting : Component
{
    public Toggle? Toggle;

    /// <summary>The guide lines' switch rather than the sensors'.</summary>
    public bool GuideLines;

    protected override void Created() => Toggle?.ValueChanged.Add(on =>
    {
        var aids = ParkingAids.For(Runtime);
        if (GuideLines) aids.GuideLines = on;
        else aids.Sensors = on;
    });

    protected override void Enabled()
    {
        var aids = ParkingAids.For(Runtime);
        Toggle?.SetIsOnWithoutNotify(GuideLines ? aids.GuideLines : aids.Sensors);
    }
}
