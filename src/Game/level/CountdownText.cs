using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Shows a countdown's time left in the text on its object, red in the last seconds.</summary>
public sealed class CountdownText : Component, IEveryFrame
{
    public Countdown? Countdown;

    Text? _text;

    protected override void Created() => _text = GetComponent<Text>();

    public void EveryFrame()
    {
        if (_text == null || Countdown == null) return;
        _text.Content = Countdown.ShownText;
        _text.Color = Countdown.ShownColor;
    }
}
