using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Hears a range sensor begin and end detecting a target.</summary>
public interface ISensorDetected
{
    /// <summary>The sensor has begun to detect <paramref name="Target"/>.</summary>
    void DectectedBySensor(SceneObject Target, RangeSensor sensor);

    /// <summary>The sensor no longer detects <paramref name="Target"/>.</summary>
    void RemovedFromDection(SceneObject Target, RangeSensor sensor);
}
