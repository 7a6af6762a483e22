using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Vehicles;

/// <summary>
/// Plays the car: the engine note follows the revs and the throttle, the tyres squeal as they slip, and hits thump by
/// how hard they were.
/// </summary>
public sealed class VehicleAudio : Component, IEveryFrame, IContactListener
{
    Vehicle? _car;
    AudioSource? _engine;
    AudioSource? _squeal;
    AudioClip? _impact;

    /// <summary>Loudness of the whole car, 0 to 1.</summary>
    public float Volume { get; set; } = 0.8f;

    /// <summary>Engine note pitch at idle.</summary>
    public float IdlePitch { get; set; } = 0.9f;

    protected override void Created()
    {
        _car = GetComponent<Vehicle>();
        _engine = Source("Engine sound", VehicleSounds.Engine());
        _squeal = Source("Tyre sound", VehicleSounds.Squeal());
        _impact = VehicleSounds.Impact();
    }

    AudioSource Source(string name, AudioClip clip)
    {
        var o = new SceneObject(Runtime, name);
        o.Transform.SetParent(Transform, keepWorldPose: false);
        var s = o.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = true;
        s.Volume = 0f;
        s.PlayOnEnable = true;
        return s;
    }

    public void EveryFrame()
    {
        if (_car == null || _engine == null || _squeal == null) return;
        var idle = _car.Spec.Engine.IdleRpm;
        _engine.Pitch = _car.EngineRunning ? IdlePitch * MathF.Max(0.5f, _car.EngineRpm / idle) * 0.45f + IdlePitch * 0.55f : 0.5f;
        _engine.Volume = _car.EngineRunning ? Volume * (0.35f + 0.45f * _car.EngineLoad) : 0f;
        var slip = 0f;
        var wheels = _car.Wheels;
        for (var i = 0; i < wheels.Count; i++)
        {
            var c = wheels[i].Collider;
            if (!c.IsGrounded) continue;
            slip = MathF.Max(slip, MathF.Max(MathF.Abs(c.ForwardSlip) - 0.15f, MathF.Abs(c.SidewaysSlip) - 0.12f));
        }
        _squeal.Volume = Volume * Math.Clamp(slip * 3f, 0f, 1f) * Math.Clamp(_car.SpeedKmh / 10f, 0f, 1f);
    }

    public void ContactBegan(in Contact contact)
    {
        if (_car == null) return;
        // A hit that stops the car from 4 m/s is full volume.
        var loudness = contact.Impulse / (_car.Body.Mass * 4f);
        if (loudness > 0.05f) Runtime.Audio.PlayOneShot(_impact, Volume * Math.Min(1f, loudness));
    }
}
