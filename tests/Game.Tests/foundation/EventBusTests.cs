/*
 * Checks the named-event bus, ZEL_EventManager, and the two components that raise events through
 * it. Listeners are added and events raised through static methods, but the bus itself is a
 * component in the scene, so a test calls AddBus or loads a scene containing one before it
 * listens. The bus and its listeners go when that scene is replaced.
 */
using PillarPark.Engine;

namespace PillarPark.Game.Tests.Foundation;

public sealed class EventBusTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    sealed class Listener
    {
        public int Calls;
        public void Heard() => Calls++;
    }

    void AddBus() => _world.Runtime.CreateObject("Events").AddComponent<ZEL_EventManager>();

    [Fact]
    public void Listener_ReRegisteredWithAFreshCallback_IsCalledOncePerRaise()
    {
        AddBus();
        var listener = new Listener();
        ZEL_EventManager.StartListening("TimmerComplete", listener.Heard);
        // This delegate is a different object from the one registered, but delegates with the same
        // target and method are equal, so it still removes it. If it did not, the raise below
        // would count 2 calls.
        ZEL_EventManager.StopListening("TimmerComplete", new Action(listener.Heard));
        ZEL_EventManager.StartListening("TimmerComplete", new Action(listener.Heard));
        ZEL_EventManager.TriggerEvent("TimmerComplete");
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void Events_AreCaseSensitive_AndRunInTheOrderAdded()
    {
        AddBus();
        var order = new List<string>();
        ZEL_EventManager.StartListening("REWARDED_PLAYED", () => order.Add("a"));
        ZEL_EventManager.StartListening("REWARDED_PLAYED", () => order.Add("b"));
        // Neither the lower-case name nor the unknown one reaches a listener, and neither throws.
        ZEL_EventManager.TriggerEvent("rewarded_played");
        ZEL_EventManager.TriggerEvent("NOBODY");
        ZEL_EventManager.TriggerEvent("REWARDED_PLAYED");
        Assert.Equal(["a", "b"], order);
    }

    [Fact]
    public void RaisingWithoutABus_WritesTheErrorLineOncePerAttempt()
    {
        // No AddBus here: a raise without a bus is logged, not thrown, and the second attempt is
        // logged as well.
        ZEL_EventManager.TriggerEvent("TimmerComplete");
        ZEL_EventManager.TriggerEvent("TimmerComplete");
        Assert.Equal(2, _world.Count("There needs to be one active ZEL_EventManager on a scene object in the scene."));
    }

    [Fact]
    public void BusOfAnEarlierScene_IsGone_AndTheNewSceneStartsWithoutListeners()
    {
        _world.Runtime.Scenes.Register(1, "A", s => { s.CreateObject("Events").AddComponent<ZEL_EventManager>(); return [1f]; });
        _world.Runtime.Scenes.LoadNow(1);
        var listener = new Listener();
        ZEL_EventManager.StartListening("TimmerComplete", listener.Heard);
        // Loading the same index again builds a new bus, so the listener registered on the old one
        // must stay silent.
        _world.Runtime.Scenes.LoadNow(1);
        ZEL_EventManager.TriggerEvent("TimmerComplete");
        Assert.Equal(0, listener.Calls);
    }

    [Fact]
    public void Raser_RaisesByName_AndEnableDisableEventsRunTheirLists()
    {
        AddBus();
        var listener = new Listener();
        ZEL_EventManager.StartListening("TimmerComplete", listener.Heard);
        var o = _world.Runtime.CreateObject("Countdown");
        var raser = o.AddComponent<ZEL_EventRaser>();
        // Created outside the scene so that both lists are filled before it is first enabled.
        // Adding it raises once, disabling it a second time and enabling it again a third, hence 3
        // calls.
        var toggled = new SceneObject(_world.Runtime, "Panel");
        var events = toggled.AddComponent<ZEL_EnableDisableEvents>();
        events.OnEnableOvantEvent.Add(() => raser.RaseEventViaString("TimmerComplete"));
        events.OnDisableOvantEvent.Add(() => raser.RaseEventViaString("TimmerComplete"));
        _world.Runtime.Scenes.Active.Add(toggled);
        toggled.SetActive(false);
        toggled.SetActive(true);
        Assert.Equal(3, listener.Calls);
    }
}
