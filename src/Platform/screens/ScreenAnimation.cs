namespace PillarPark.Screens;

/// <summary>How a screen element comes in when shown and goes out when hidden.</summary>
public enum ScreenAnimation
{
    /// <summary>Appears and disappears at once.</summary>
    None,

    /// <summary>Fades in and out.</summary>
    Fade,

    /// <summary>Pops up from slightly smaller while fading in; shrinks a little while fading out.</summary>
    Scale,

    SlideFromLeft,
    SlideFromRight,
    SlideFromTop,
    SlideFromBottom,
}
