using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// A settings switch of one parking aid, the sensors or the reverse guide lines, on the menu's Display page and the
/// in-level panel alike; it shows the stored state each time it is shown, whichever screen changed it last.
/// </summary>
public sealed class ParkingAidSetting : Component
{
    Toggle? _toggle;
    bool _guideLines;

    /// <summary>Makes <paramref name="toggle"/> the switch of the guide lines, or of the sensors.</summary>
    public void Bind(Toggle toggle, bool guideLines)
    {
        _toggle = toggle;
        _guideLines = guideLines;
        toggle.ValueChanged.Add(Switch);
        if (IsActiveAndEnabled) Enabled();
    }

    void Switch(bool on)
    {
        var aids = ParkingAids.For(Runtime);
        if (_guideLines) aids.GuideLines = on;
        else aids.Sensors = on;
    }

    protected override void Enabled()
    {
        var aids = ParkingAids.For(Runtime);
        _toggle?.SetIsOnWithoutNotify(_guideLines ? aids.GuideLines : aids.Sensors);
    }
}
