/*
 * Checks which objects a RangeSensor reports as entering or leaving its range. Nothing is expected
 * to be reported until Pulse is called; the handlers set up in the constructor then write each
 * event to a journal, which tests clear between pulses. Besides the name, an entry holds what
 * IsDetected says at that moment.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Effects;

public sealed class RangeSensorTests
{
    readonly Runtime _runtime = new();
    readonly RangeSensor _sensor;
    readonly List<string> _journal = new();

    public RangeSensorTests()
    {
        _runtime.Log.ToConsole = false;
        _sensor = _runtime.CreateObject("sensor").AddComponent<RangeSensor>();
        _sensor.Range = 10;
        // Asking the sensor from inside the handler shows whether its list was updated before the
        // event was raised: True on arrival, False on loss.
        _sensor.ObjectDetected.Add(d => _journal.Add($"+{d.Target.Name} ({d.Sensor.IsDetected(d.Target)})"));
        _sensor.ObjectLost.Add(d => _journal.Add($"-{d.Target.Name} ({d.Sensor.IsDetected(d.Target)})"));
    }

    SceneObject Place(string name, float x, int layer = 0, string tag = "Untagged")
    {
        var o = _runtime.CreateObject(name);
        o.Transform.Position = new Vector3(x, 0, 0);
        o.Layer = layer;
        o.Tag = tag;
        return o;
    }

    [Fact]
    public void Pulse_ReportsWhatCameIntoRange_AndWhatLeft_WithTheListAlreadyUpdated()
    {
        var near = Place("near", 5);
        // Exactly at the range of 10, which still counts as inside.
        var edge = Place("edge", 10);
        Place("far", 11);
        _sensor.Pulse();
        Assert.Equal(["+near (True)", "+edge (True)"], _journal);
        _journal.Clear();
        _sensor.Pulse();
        Assert.Empty(_journal);
        near.Transform.Position = new Vector3(20, 0, 0);
        // Moving the sensor itself puts edge 11 away, so it is lost without having moved.
        _sensor.Transform.Position = new Vector3(-1, 0, 0);
        _sensor.Pulse();
        Assert.Equal(["-near (False)", "-edge (False)"], _journal);
        Assert.Empty(_sensor.Detected);
        Assert.False(_sensor.IsDetected(edge));
    }

    [Fact]
    public void Pulse_LosesObjectsThatWereDestroyedOrDeactivated()
    {
        var a = Place("a", 1);
        var b = Place("b", 2);
        _sensor.Pulse();
        _journal.Clear();
        // A destroyed object is still reported as lost, and the handler can still read its name.
        _runtime.DestroyImmediate(a);
        b.SetActive(false);
        _sensor.Pulse();
        Assert.Equal(["-a (False)", "-b (False)"], _journal);
    }

    [Fact]
    public void Filter_TakesLayerAndTag_AndCountsTheTopmostMatchOnly()
    {
        // 1 << 8 sets only bit 8, so the mask lets through layer 8 and nothing else.
        _sensor.LayerMask = 1 << 8;
        _sensor.RequiredTag = "Spawn";
        var car = Place("car", 3, layer: 8, tag: "Spawn");
        var wheel = new SceneObject(_runtime, "wheel") { Layer = 8, Tag = "Spawn" };
        // The wheel passes the filter too, but its parent already does, so the car stands for
        // both.
        wheel.Transform.SetParent(car.Transform);
        Place("wrong layer", 3, layer: 9, tag: "Spawn");
        Place("wrong tag", 3, layer: 8);
        var holder = Place("holder", 0);
        var inner = new SceneObject(_runtime, "inner") { Layer = 8, Tag = "Spawn" };
        // The holder fails the filter, which makes inner the topmost match although it is a child.
        inner.Transform.SetParent(holder.Transform, keepWorldPose: false);
        var own = new SceneObject(_runtime, "own child") { Layer = 8, Tag = "Spawn" };
        // Matches and sits right at the sensor, yet must be left out because it belongs to the
        // sensor's own object.
        own.Transform.SetParent(_sensor.Transform, keepWorldPose: false);
        _sensor.Pulse();
        Assert.Equal(["car", "inner"], _sensor.Detected.Select(o => o.Name));
    }
}
