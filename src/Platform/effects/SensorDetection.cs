using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>A detection or a loss reported by a range sensor: what it concerns and which sensor reports it.</summary>
public readonly record struct SensorDetection(SceneObject Target, RangeSensor Sensor);
