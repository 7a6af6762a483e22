using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Keeps a switch's "ON" / "OFF" text in step with it, however its state was set.</summary>
public sealed class ToggleText : Component, IEveryFrame
{
    Toggle? _toggle;
    Text? _text;

    public void Bind(Toggle toggle, Text text)
    {
        _toggle = toggle;
        _text = text;
    }

    public void EveryFrame()
    {
        if (_toggle == null || _text == null) return;
        var state = _toggle.IsOn ? "ON" : "OFF";
        if (_text.Content != state) _text.Content = state;
    }
}
