using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// On a sensor's object: passes each detection and loss to the target's <see cref="ZEL_SensorElement"/>, so every
/// detected object decides for itself what happens; targets without one are ignored.
/// </summary>
public sealed class ZEL_SensorMethodsForParent : Component, ISensorDetected
{
    /// <summary>Forwards the sensor's reports on this object, when there is a sensor.</summary>
    protected override void Created()
    {
        var sensor = GetComponent<RangeSensor>();
        if (sensor == null) return;
        sensor.ObjectDetected.Add(d => DectectedBySensor(d.Target, d.Sensor));
        sensor.ObjectLost.Add(d => RemovedFromDection(d.Target, d.Sensor));
    }

    public void DectectedBySensor(SceneObject Target, RangeSensor sensor) => Target.GetComponent<ZEL_SensorElement>()?._OnDetectedBySensor();

    public void RemovedFromDection(SceneObject Target, RangeSensor sensor) => Target.GetComponent<ZEL_SensorElement>()?._OnLostDetection();
}
