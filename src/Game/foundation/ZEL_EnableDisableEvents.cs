using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Runs bound event lists when its object is switched on or off.</summary>
public sealed class ZEL_EnableDisableEvents : Component
{
    public EventList OnEnableOvantEvent = new();
    public EventList OnDisableOvantEvent = new();

    protected override void Enabled() => OnEnableOvantEvent.Invoke();

    protected override void Disabled() => OnDisableOvantEvent.Invoke();
}
