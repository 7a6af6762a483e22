using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Flashes a HUD panel red and lets it fade back, so the player sees what a touch cost.</summary>
public sealed class TouchFlash : Component, IEveryFrame
{
    /// <summary>The panel that flashes; its colour at creation is the one it fades back to.</summary>
    public Image? Panel;

    public Color Flash = new(0.9f, 0.15f, 0.12f, 0.95f);

    /// <summary>Seconds the red takes to fade.</summary>
    public float Seconds = 0.6f;

    Color _rest;
    float _left;

    protected override void Created()
    {
        if (Panel != null) _rest = Panel.Color;
    }

    /// <summary>Starts the flash again from full red.</summary>
    public void Play()
    {
        _left = Seconds;
        if (Panel != null) Panel.Color = Flash;
    }

    public void EveryFrame()
    {
        if (_left <= 0f || Panel == null) return;
        _left = MathF.Max(0f, _left - Runtime.Clock.FrameTime);
        Panel.Color = Color.Lerp(_rest, Flash, _left / Seconds);
    }

    /// <summary>Whether the panel is still red from a touch.</summary>
    public bool IsFlashing => _left > 0f;
}
