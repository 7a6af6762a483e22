using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>On an object a sensor may detect: what happens to it when it is detected and when it is lost.</summary>
public sealed class ZEL_SensorElement : Component
{
    public EventList OnDetectedBySensor = new();
    public EventList OnLostDetection = new();

    /// <summary>Runs <see cref="OnDetectedBySensor"/>.</summary>
    public void _OnDetectedBySensor() => OnDetectedBySensor.Invoke();

    /// <summary>Runs <see cref="OnLostDetection"/>.</summary>
    public void _OnLostDetection() => OnLostDetection.Invoke();
}
