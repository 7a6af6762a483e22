using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Lets a bound event list raise a named event.</summary>
public sealed class ZEL_EventRaser : Component
{
    public void RaseEventViaString(string EventName) => ZEL_EventManager.TriggerEvent(EventName);
}
