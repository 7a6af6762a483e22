using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Forwards the game's analytics events to the analytics client; the first bridge of a run survives every load.</summary>
public sealed class ZEL_OvantAnalytics : Component
{
    public static ZEL_OvantAnalytics? instance;

    protected override void Created()
    {
        if (Alive(instance) && instance!.Runtime == Runtime)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        instance = this;
        Runtime.Scenes.KeepAcrossLoads(SceneObject);
    }

    public void SendAnalyticEvent(string? EventName, Dictionary<string, object> dictionary) =>
        GameServices.For(Runtime).Analytics.SendCustomEvent(EventName ?? "", dictionary);

    public void SendAnalyticEvent(string? EventName) => GameServices.For(Runtime).Analytics.SendCustomEvent(EventName ?? "");

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
