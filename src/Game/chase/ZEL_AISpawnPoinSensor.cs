using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// Keeps the gameplay manager's opponent start points to those within its range sensor's reach but at least
/// <see cref="MinimumDistance"/> away, so opponents appear near the player, never on top of them. It rides with the
/// player's car and pulses the sensor every 0.5 s.
/// </summary>
public sealed class ZEL_AISpawnPoinSensor : Component, IEveryFrame
{
    const float PulseEvery = 0.5f;
    float _nextPulse = float.PositiveInfinity;

    /// <summary>Start points closer than this to the sensor are dropped at a detection.</summary>
    public const float MinimumDistance = 50f;

    /// <summary>The tag of the opponents' start points, which the sensor looks for.</summary>
    public const string StartPointTag = "AISpawnPoint";

    public RangeSensor? AISpawnPoinSensor;

    // Bound and sized as the car is placed, so the first pulses in play find their lists big enough for every point.
    protected override void Created()
    {
        AISpawnPoinSensor = GetComponent<RangeSensor>();
        if (AISpawnPoinSensor == null) return;
        AISpawnPoinSensor.ObjectDetected.Add(d => DectectedBySensor(d.Target, d.Sensor));
        AISpawnPoinSensor.ObjectLost.Add(d => RemovedFromDection(d.Target, d.Sensor));
        var points = AISpawnPoinSensor.ReserveForEveryMatch();
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.RandomStartPointForAICars.EnsureCapacity(points);
    }

    protected override void FirstFrame()
    {
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.RandomStartPointForAICars.Clear();
        if (AISpawnPoinSensor == null) return;
        AISpawnPoinSensor.Pulse();
        _nextPulse = Runtime.Clock.GameTime + PulseEvery;
    }

    // Timed here rather than by a repeating routine, whose every wait would be a new object.
    public void EveryFrame()
    {
        if (AISpawnPoinSensor == null || Runtime.Clock.GameTime < _nextPulse) return;
        _nextPulse += PulseEvery;
        AISpawnPoinSensor.Pulse();
    }

    public void DectectedBySensor(SceneObject Target, RangeSensor sensor)
    {
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (!Alive(manager)) return;
        var candidates = manager!.RandomStartPointForAICars;
        candidates.Add(Target.Transform);
        Mark(Target, Color.Green);
        var detected = sensor.Detected;
        for (var i = 0; i < detected.Count; i++)
        {
            var o = detected[i];
            if (Vector3.Distance(o.Transform.Position, Transform.Position) < MinimumDistance)
            {
                candidates.Remove(o.Transform);
                Mark(o, Color.Red);
            }
            else Mark(o, Color.Green);
        }
    }

    public void RemovedFromDection(SceneObject Target, RangeSensor sensor)
    {
        ZEL_VHX_GamePlayManger.instance?.RandomStartPointForAICars.Remove(Target.Transform);
        Mark(Target, Color.Red);
    }

    static void Mark(SceneObject o, Color colour)
    {
        var point = o.GetComponent<ZEL_VHX_RandomSpawnPoint>();
        if (point != null) point.GizmosColor = colour;
    }
}
