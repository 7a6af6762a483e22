using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// What the driving throws up: tyre smoke when a tyre spins or locks on a hard surface, dust from tyres rolling on
/// loose ground, sparks where the body scrapes along something, and puffs from the exhaust that thicken with the throttle.
/// </summary>
public sealed class CarEffects : Component, IEveryFrame, IContactListener
{
    static readonly Color Smoke = new(0.86f, 0.86f, 0.88f, 0.65f);
    static readonly Color Exhaust = new(0.42f, 0.42f, 0.45f, 0.35f);
    static readonly Color Spark = new(1f, 0.72f, 0.25f);

    // Slide from which a tyre smokes: harder than what leaves a faint skid mark.
    const float SmokingSlip = 0.35f;
    const float ScrapeSpeed = 2.5f;
    const int SparksPerFrame = 6;

    readonly float[] _owed = new float[4];
    Vehicle? _car;
    PuffCloud? _smoke;
    PuffCloud? _sparks;
    float _exhaustOwed;
    int _sparksThisFrame;

    /// <summary>The layer of loose ground (grass, gravel) that throws dust instead of smoke; -1 for none.</summary>
    public int DustLayer { get; set; } = -1;

    /// <summary>Colour of the dust.</summary>
    public Color Dust { get; set; } = new(0.58f, 0.5f, 0.36f, 0.55f);

    /// <summary>The tail pipe's end, in the car's own space.</summary>
    public Vector3 ExhaustPoint { get; set; }

    /// <summary>The smoke, dust and exhaust, and the sparks; made with the car, so driving off allocates nothing.</summary>
    public PuffCloud? SmokeCloud => _smoke;
    public PuffCloud? SparkCloud => _sparks;

    protected override void Created()
    {
        _car = GetComponent<Vehicle>();
        _smoke = Cloud("Car smoke", new Material("Smoke", Color.White) { Transparent = true });
        _sparks = Cloud("Car sparks", new Material("Sparks", Color.White) { Transparent = true, Unlit = true });
    }

    PuffCloud Cloud(string name, Material material)
    {
        var o = Runtime.CreateObject(name);
        var cloud = o.AddComponent<PuffCloud>();
        cloud.Material = material;
        return cloud;
    }

    protected override void Destroyed()
    {
        if (_smoke != null) Runtime.Destroy(_smoke.SceneObject);
        if (_sparks != null) Runtime.Destroy(_sparks.SceneObject);
    }

    public void EveryFrame()
    {
        _sparksThisFrame = 0;
        var dt = Runtime.Clock.FrameTime;
        if (_car == null || _smoke == null || dt <= 0f) return;
        var speed = MathF.Abs(_car.ForwardSpeed);
        var wheels = _car.Wheels;
        for (var i = 0; i < wheels.Count && i < _owed.Length; i++) Tyre(i, wheels[i].Collider, speed, dt);
        if (!_car.EngineRunning) return;
        _exhaustOwed += dt * (3f + 14f * _car.EngineLoad);
        var random = Runtime.Random.Cosmetic!;
        for (; _exhaustOwed >= 1f; _exhaustOwed--)
        {
            var back = -Transform.Forward * 1.2f + new Vector3(random.Range(-0.2f, 0.2f), 0.1f, random.Range(-0.2f, 0.2f));
            _smoke.Emit(Transform.TransformPoint(ExhaustPoint), back, Exhaust, 0.1f, 0.5f + 0.6f * _car.EngineLoad, 0.4f, 0.8f);
        }
    }

    void Tyre(int i, WheelCollider wheel, float speed, float dt)
    {
        if (!wheel.GetGroundHit(out var hit))
        {
            _owed[i] = 0f;
            return;
        }
        var dusty = DustLayer >= 0 && hit.Collider.SceneObject.Layer == DustLayer;
        var slip = TyreSlip.Of(wheel, speed);
        // A spinning tyre smokes even as the car barely moves.
        var spin = MathF.Abs(wheel.AngularVelocity) * wheel.Radius - speed;
        if (spin > 4f) slip = MathF.Max(slip, 1f);
        // Fewer, larger puffs than a real cloud has: each layer of smoke over the screen costs its pixels again.
        float rate;
        if (dusty) rate = speed > 2f ? 1.5f + speed * 0.9f : 0f;
        else rate = slip > SmokingSlip ? 18f * slip : 0f;
        _owed[i] += rate * dt;
        var random = Runtime.Random.Cosmetic!;
        for (; _owed[i] >= 1f; _owed[i]--)
        {
            var drift = new Vector3(random.Range(-0.5f, 0.5f), random.Range(0.3f, 0.9f), random.Range(-0.5f, 0.5f));
            if (dusty) _smoke!.Emit(hit.Point + new Vector3(0f, 0.1f, 0f), drift - Transform.Forward * (speed * 0.15f), Dust, 0.35f, 1.2f, 0.1f, 0.9f);
            else _smoke!.Emit(hit.Point + new Vector3(0f, 0.15f, 0f), drift, Smoke, 0.45f, 1.5f, 0.5f, 1.1f);
        }
    }

    public void ContactStayed(in Contact contact) => Scrape(contact);

    public void ContactBegan(in Contact contact) => Scrape(contact);

    // Sparks fly where the body grinds along something at speed, not from a gentle nudge.
    void Scrape(in Contact contact)
    {
        if (_sparks == null || _sparksThisFrame >= SparksPerFrame) return;
        var along = contact.RelativeVelocity - contact.Normal * Vector3.Dot(contact.RelativeVelocity, contact.Normal);
        if (along.LengthSquared() < ScrapeSpeed * ScrapeSpeed || contact.Point.Y < 0.15f) return;
        var random = Runtime.Random.Cosmetic!;
        for (var k = 0; k < 2 && _sparksThisFrame < SparksPerFrame; k++, _sparksThisFrame++)
        {
            var fly = along * 0.3f + contact.Normal * random.Range(0.5f, 2f) + new Vector3(random.Range(-1f, 1f), random.Range(0.5f, 2f), random.Range(-1f, 1f));
            _sparks.Emit(contact.Point, fly, Spark, 0.07f, -0.1f, -9f, 0.35f);
        }
    }
}
