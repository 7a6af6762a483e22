using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Parking sensors on the player's car: rays from the front and rear bumpers find the nearest obstacle each way, the
/// HUD's bars fill as it comes closer, and a beep repeats faster until it is a steady tone.
/// </summary>
public sealed class ParkingSensors : Component, IEveryFrame
{
    /// <summary>Metres within which the sensors report an obstacle.</summary>
    public const float Range = 2.5f;

    /// <summary>Closer than this the beep is a steady tone.</summary>
    public const float Steady = 0.3f;

    // Made with the sensors, while the level is built: a static array would be made the first time they measure, in play.
    readonly float[] Offsets = [-0.6f, 0f, 0.6f];

    public Image? FrontBar;
    public Image? RearBar;
    public SceneObject? Panel;

    float _sinceBeep;
    AudioClip? _beep;
    ParkingAids? _aids;

    /// <summary>Metres to the nearest obstacle ahead of the front bumper, or infinity.</summary>
    public float Front { get; private set; } = float.PositiveInfinity;

    /// <summary>Metres to the nearest obstacle behind the rear bumper, or infinity.</summary>
    public float Rear { get; private set; } = float.PositiveInfinity;

    /// <summary>Beeps played so far.</summary>
    public int Beeps { get; private set; }

    /// <summary>Seconds between beeps for an obstacle <paramref name="distance"/> metres away; null when out of range.</summary>
    public static float? BeepInterval(float distance)
    {
        if (distance > Range) return null;
        if (distance <= Steady) return 0.08f;
        return 0.12f + (distance - Steady) / (Range - Steady) * 0.68f;
    }

    // The beep and the switches (read from the store) are made with the level, not at the first frame of the drive.
    protected override void Created()
    {
        _beep = GameSounds.SensorBeep;
        _aids = ParkingAids.For(Runtime);
    }

    public void EveryFrame()
    {
        var car = VehicleSystem.For(Runtime).Player;
        if (car == null || !_aids!.Sensors)
        {
            Show(false);
            return;
        }
        Front = Measure(car, 1);
        Rear = Measure(car, -1);
        var nearest = MathF.Min(Front, Rear);
        Show(nearest <= Range);
        Fill(FrontBar, Front);
        Fill(RearBar, Rear);
        var interval = BeepInterval(nearest);
        if (interval == null)
        {
            _sinceBeep = 1;
            return;
        }
        _sinceBeep += Runtime.Clock.FrameTime;
        if (_sinceBeep < interval.Value) return;
        _sinceBeep = 0;
        Beeps++;
        Runtime.Audio.PlayOneShot(_beep);
    }

    // The nearest hit of three rays from the bumper, straight out, at bumper height.
    float Measure(Vehicle car, int way)
    {
        var physics = PhysicsWorld.For(Runtime);
        var t = car.Transform;
        var along = t.Forward * way;
        var bumper = car.Spec.Length / 2;
        var best = float.PositiveInfinity;
        foreach (var x in Offsets)
        {
            var origin = t.Position + t.Right * x + t.Up * 0.45f + along * bumper;
            if (physics.Raycast(origin, along, Range, out var hit, ignore: car.Body) && hit.Distance < best) best = hit.Distance;
        }
        return best;
    }

    void Show(bool on)
    {
        if (Panel != null && Panel.ActiveSelf != on) Panel.SetActive(on);
    }

    static void Fill(Image? bar, float distance)
    {
        if (bar == null) return;
        var close = distance > Range ? 0 : 1 - distance / Range;
        bar.FillAmount = close;
        bar.Color = distance < 0.8f ? GuidanceArt.SensorNear : distance < 1.6f ? GuidanceArt.SensorMid : GuidanceArt.SensorFar;
    }
}
