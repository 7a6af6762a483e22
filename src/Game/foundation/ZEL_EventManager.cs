using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The scene's named-event bus: argument-less notifications by case-sensitive name. A bus goes with its scene, so
/// listeners register when they are enabled in their own scene.
/// </summary>
public sealed class ZEL_EventManager : Component
{
    Dictionary<string, EventList>? eventDictionary;

    static ZEL_EventManager? eventManager;

    /// <summary>The live bus of the current scene, found first when needed; null (with a log line) when the scene has none.</summary>
    public static ZEL_EventManager? instance
    {
        get
        {
            var world = GameServices.Current?.Runtime;
            if (Alive(eventManager) && eventManager!.Runtime == world && eventManager.SceneObject.ActiveInHierarchy) return eventManager;
            eventManager = world?.FindComponent<ZEL_EventManager>();
            if (eventManager == null)
            {
                world?.Log.Write("There needs to be one active ZEL_EventManager on a scene object in the scene.");
                return null;
            }
            eventManager.eventDictionary ??= new Dictionary<string, EventList>(StringComparer.Ordinal);
            return eventManager;
        }
    }

    public static void StartListening(string eventName, Action listener)
    {
        var bus = instance;
        if (bus == null) return;
        if (!bus.eventDictionary!.TryGetValue(eventName, out var list))
        {
            list = new EventList();
            bus.eventDictionary[eventName] = list;
        }
        list.Add(listener);
    }

    /// <summary>Removes the callback with the same receiver and operation as <paramref name="listener"/>.</summary>
    public static void StopListening(string eventName, Action listener)
    {
        if (!Alive(eventManager) || eventManager!.eventDictionary == null) return;
        if (eventManager.eventDictionary.TryGetValue(eventName, out var list)) list.Remove(listener);
    }

    public static void TriggerEvent(string eventName)
    {
        var bus = instance;
        if (bus == null) return;
        if (bus.eventDictionary!.TryGetValue(eventName, out var list)) list.Invoke();
    }
}
