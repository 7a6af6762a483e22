using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Hears that a magnet has caught a target. Nothing in the game raises it yet.</summary>
public interface IMagnetDetected
{
    void DetectedByMagnet(SceneObject Target, RangeSensor sensor);
}
