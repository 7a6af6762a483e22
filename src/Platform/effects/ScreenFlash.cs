using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Effects;

/// <summary>A flash of light over the whole window that fades out on game time; its object goes away when it has faded.</summary>
public sealed class ScreenFlash : Component, IEveryFrame, IOverlayDraw
{
    float _age;

    /// <summary>Colour of the flash; its alpha is the opacity at the start.</summary>
    public Color Color { get; set; } = new(1, 1, 1, 0.6f);

    /// <summary>Seconds until the flash has faded.</summary>
    public float Seconds { get; set; } = 0.25f;

    /// <summary>Above the game's own overlays, below ads and toasts.</summary>
    public int OverlayOrder => 5_000;

    /// <summary>The opacity now.</summary>
    public float Opacity => Seconds <= 0 ? 0 : Color.A * Math.Clamp(1 - _age / Seconds, 0, 1);

    public void EveryFrame()
    {
        _age += Runtime.Clock.FrameTime;
        if (_age >= Seconds) Runtime.Destroy(SceneObject);
    }

    public void OverlayDraw(IDrawSurface surface)
    {
        var opacity = Opacity;
        if (opacity <= 0) return;
        var size = surface.Size;
        surface.FillRect(new Rect(0, 0, size.X, size.Y), Color.WithAlpha(opacity));
    }
}
