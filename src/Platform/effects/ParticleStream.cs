using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Effects;

/// <summary>
/// Particles that leave their object while it is active: a burst each time it is enabled and, with a
/// <see cref="Rate"/>, a steady stream after it (fire, smoke, sparks). Each is a small ball in the 3D scene, hidden
/// behind what stands nearer, growing or shrinking and changing colour over its life.
/// </summary>
/// <remarks>
/// The particles live in one array of <see cref="Capacity"/> made with the component, so an emitter that is
/// switched on and off again and again (a pooled effect) allocates nothing; when the array is full, new particles wait.
/// </remarks>
public sealed class ParticleStream : Component, IEveryFrame
{
    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
    }

    Particle[] _particles = new Particle[64];
    int _alive;
    float _owed;
    PuffMesh? _mesh;

    /// <summary>Most particles alive at once; set it in the template, as changing it makes a new array.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            _particles = new Particle[Math.Max(0, value)];
            _alive = 0;
        }
    }

    /// <summary>Particles sent out at once each time the object is enabled.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second while enabled.</summary>
    public float Rate { get; set; }

    /// <summary>
    /// Whether <see cref="Rate"/> sends new particles out; off, the stream dies away as its particles age. Every
    /// enable turns it back on.
    /// </summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Seconds a particle lives, give or take a quarter.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>The longest a particle can live.</summary>
    public float LongestLife => Lifetime * 1.25f;

    /// <summary>Speed of a new particle along <see cref="Direction"/>, give or take half.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Main direction of new particles in world space.</summary>
    public Vector3 Direction { get; set; } = WorldAxes.Up;

    /// <summary>How far new particles turn from <see cref="Direction"/>: 0 straight, 1 any way.</summary>
    public float Spread { get; set; } = 0.3f;

    /// <summary>Radius of the ball around the object that particles start in.</summary>
    public float Radius { get; set; }

    /// <summary>Acceleration in world units per second squared (down for sparks, up for smoke).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Share of a particle's speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Diameters in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.1f;

    /// <summary>Colours at birth and at death; alpha fades with them.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.Clear;

    /// <summary>Whether the sun and lamps shade the particles (smoke, dust) rather than their glowing in their own colours (fire, sparks).</summary>
    public bool Lit { get; set; }

    /// <summary>Particles alive now.</summary>
    public int AliveCount => _alive;

    protected override void Created() => Prepare();

    /// <summary>
    /// Makes the balls' mesh now, not when the first particle goes out: an emitter does so when it is created, and a
    /// pool for the copies it keeps switched off until they are wanted.
    /// </summary>
    public void Prepare()
    {
        if (_mesh == null || _mesh.Capacity != _particles.Length) MakeMesh();
    }

    protected override void Enabled()
    {
        Emitting = true;
        _alive = 0;
        _owed = 0;
        for (var i = 0; i < Burst; i++) Emit();
    }

    protected override void Disabled()
    {
        _mesh?.Show(0);
        _alive = 0;
    }

    protected override void Destroyed()
    {
        if (_mesh != null) Runtime.Destroy(_mesh.Renderer.SceneObject);
    }

    public void EveryFrame()
    {
        var dt = Runtime.Clock.FrameTime;
        if (dt <= 0) return;
        var slow = MathF.Max(0f, 1f - Drag * dt);
        for (var i = _alive - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * slow;
            p.Position += p.Velocity * dt;
        }
        if (Rate > 0 && Emitting)
        {
            _owed += Rate * dt;
            while (_owed >= 1f)
            {
                _owed -= 1f;
                Emit();
            }
        }
        Place();
    }

    void Emit()
    {
        if (_alive >= _particles.Length) return;
        // What is only seen draws apart from the game's numbers, so how long a fire burns never moves where the
        // next chaser comes from.
        var random = Runtime.Random.Cosmetic!;
        var sideways = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        var direction = Direction + sideways * Spread;
        if (direction.LengthSquared() < 1e-6f) direction = WorldAxes.Up;
        var offset = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * Radius;
        _particles[_alive++] = new Particle
        {
            Position = Transform.Position + offset,
            Velocity = Vector3.Normalize(direction) * Speed * random.Range(0.5f, 1.5f),
            Life = Lifetime * random.Range(0.75f, 1.25f),
        };
    }

    void Place()
    {
        Prepare();
        var mesh = _mesh!;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Age / p.Life;
            var radius = (StartSize + (EndSize - StartSize) * t) * 0.5f;
            mesh.Set(i, p.Position, MathF.Max(0f, radius), Color.Lerp(StartColor, EndColor, t));
        }
        mesh.Show(_alive);
    }

    void MakeMesh()
    {
        if (_mesh != null) Runtime.Destroy(_mesh.Renderer.SceneObject);
        // Placed in the world, not under the emitter, which may move.
        var holder = Runtime.CreateObject(Name + " particles");
        _mesh = new PuffMesh(holder, _particles.Length, new Material(Name, Color.White) { Transparent = true, Unlit = !Lit });
    }
}
