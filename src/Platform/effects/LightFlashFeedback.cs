/*
 * Each play creates a new object whose ScreenFlash ages, draws and destroys itself, so overlapping
 * plays run as separate flashes and later changes to these settings reach only later plays.
 */
using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>Flashes light over the window.</summary>
public sealed class LightFlashFeedback : IFeedbackEffect
{
    /// <summary>See <see cref="ScreenFlash.Color"/>.</summary>
    public Color Color { get; set; } = new(1, 1, 1, 0.6f);

    /// <summary>See <see cref="ScreenFlash.Seconds"/>.</summary>
    public float Seconds { get; set; } = 0.25f;

    public void Play(FeedbackSet set)
    {
        var flash = set.Runtime.CreateObject("Light Flash").AddComponent<ScreenFlash>();
        flash.Color = Color;
        flash.Seconds = Seconds;
    }
}
