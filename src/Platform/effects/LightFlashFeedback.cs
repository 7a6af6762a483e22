using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>Flashes light over the window.</summary>
public sealed class LightFlashFeedback : IFeedbackEffect
{
    public Color Color { get; set; } = new(1, 1, 1, 0.6f);
    public float Seconds { get; set; } = 0.25f;

    public void Play(FeedbackSet set)
    {
        var flash = set.Runtime.CreateObject("Light Flash").AddComponent<ScreenFlash>();
        flash.Color = Color;
        flash.Seconds = Seconds;
    }
}
