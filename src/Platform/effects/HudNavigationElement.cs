using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>A thing the HUD navigation shows: a marker on its object, with its own visibility in each display.</summary>
public sealed class HudNavigationElement : Component
{
    /// <summary>Shown at the rim of the minimap, pointing its way, while it is beyond the minimap's range.</summary>
    public bool ShowInRadar { get; set; } = true;

    /// <summary>Shown on the minimap while within its range.</summary>
    public bool ShowInMinimap { get; set; } = true;

    /// <summary>Shown on the compass bar at its bearing.</summary>
    public bool ShowInCompassBar { get; set; } = true;

    /// <summary>Drawn larger, as a ringed flag: the place the player is heading for.</summary>
    public bool IsGoal { get; set; }

    /// <summary>Colour of the element's mark.</summary>
    public Color Color { get; set; } = new(1f, 0.3f, 0.25f);

    /// <summary>Hides the element in the radar, the minimap and the compass bar.</summary>
    public void HideEverywhere()
    {
        ShowInRadar = false;
        ShowInMinimap = false;
        ShowInCompassBar = false;
    }

    protected override void Enabled() => HudNavigation.For(Runtime).Add(this);

    protected override void Disabled() => HudNavigation.For(Runtime).Remove(this);
}
