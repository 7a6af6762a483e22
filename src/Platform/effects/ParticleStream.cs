using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Effects;

/// <summary>
/// Particles that leave their object while it is active: a burst each time it is enabled and, with a
/// <see cref="Rate"/>, a steady stream after it (fire, smoke, sparks). Each is a disc seen through the main camera,
/// drawn over the 3D scene and under the widgets, growing or shrinking and changing colour over its life.
/// </summary>
/// <remarks>
/// The particles live in one array of <see cref="Capacity"/> made with the component, so an emitter that is
/// switched on and off again and again (a pooled effect) allocates nothing; when the array is full, new particles wait.
/// </remarks>
public sealed class ParticleStream : Component, IEveryFrame, IScreenDrawer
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
    RenderRegistry? _registry;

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

    /// <summary>Seconds a particle lives, give or take a quarter.</summary>
    public float Lifetime { get; set; } = 1f;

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

    /// <summary>Particles alive now.</summary>
    public int AliveCount => _alive;

    protected override void Enabled()
    {
        _registry = RenderRegistry.For(Runtime);
        _registry.AddScreenDrawer(this);
        _alive = 0;
        _owed = 0;
        for (var i = 0; i < Burst; i++) Emit();
    }

    protected override void Disabled()
    {
        _registry?.RemoveScreenDrawer(this);
        _alive = 0;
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
        if (Rate <= 0) return;
        _owed += Rate * dt;
        while (_owed >= 1f)
        {
            _owed -= 1f;
            Emit();
        }
    }

    void Emit()
    {
        if (_alive >= _particles.Length) return;
        var random = Runtime.Random;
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

    public void DrawScreen(IDrawSurface surface)
    {
        var camera = _registry?.MainCamera;
        if (camera == null || _alive == 0) return;
        var height = surface.Size.Y;
        var focal = height / (2 * MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f));
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            var screen = camera.WorldToScreenPoint(p.Position);
            if (screen.Z <= camera.Near) continue;
            var t = p.Age / p.Life;
            var radius = (StartSize + (EndSize - StartSize) * t) * 0.5f;
            var pixels = camera.Orthographic ? radius * height / (2 * camera.OrthographicSize) : radius * focal / screen.Z;
            var c = new Color(StartColor.R + (EndColor.R - StartColor.R) * t, StartColor.G + (EndColor.G - StartColor.G) * t,
                StartColor.B + (EndColor.B - StartColor.B) * t, StartColor.A + (EndColor.A - StartColor.A) * t);
            if (c.A > 0.01f) surface.FillCircle(new Vector2(screen.X, screen.Y), MathF.Max(1f, pixels), c);
        }
    }
}
