using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Effects;

/// <summary>
/// A one-off burst of particles flying out from its object under gravity on game time; the object goes away when the
/// burst is over. Each particle is drawn as a disc of <see cref="SizeAt"/> seen through the main camera, over the 3D
/// scene and under the widgets.
/// </summary>
public sealed class ParticleBurst : Component, IEveryFrame, IScreenDrawer
{
    BurstParticle[] _particles = [];
    float _age;
    RenderRegistry? _registry;

    /// <summary>Colour of the particles; they fade out over their life.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Diameter of a new particle in world units; particles shrink to nothing over their life.</summary>
    public float Size { get; set; } = 0.15f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; } = 6f;

    /// <summary>The particles, all the same age.</summary>
    public ReadOnlySpan<BurstParticle> Particles => _particles;

    /// <summary>How far through its life the burst is, 0 to 1.</summary>
    public float Progress => Lifetime <= 0 ? 1 : Math.Clamp(_age / Lifetime, 0, 1);

    /// <summary>The diameter of the particles now.</summary>
    public float SizeAt => Size * (1 - Progress);

    /// <summary>The colour of the particles now, faded by age.</summary>
    public Color ColorAt => Color.WithAlpha(Color.A * (1 - Progress));

    /// <summary>Sends <paramref name="count"/> particles out in random directions at up to <paramref name="speed"/>.</summary>
    public void Emit(int count, float speed)
    {
        var random = Runtime.Random;
        _particles = new BurstParticle[Math.Max(0, count)];
        _age = 0;
        var origin = Transform.Position;
        for (var i = 0; i < _particles.Length; i++)
        {
            var direction = new Vector3(random.Range(-1f, 1f), random.Range(0.2f, 1f), random.Range(-1f, 1f));
            direction = Vector3.Normalize(direction);
            _particles[i] = new BurstParticle { Position = origin, Velocity = direction * speed * random.Range(0.5f, 1f) };
        }
    }

    public void EveryFrame()
    {
        var dt = Runtime.Clock.FrameTime;
        if (dt <= 0) return;
        _age += dt;
        for (var i = 0; i < _particles.Length; i++)
        {
            ref var p = ref _particles[i];
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Age = _age;
        }
        if (_age >= Lifetime) Runtime.Destroy(SceneObject);
    }

    public void DrawScreen(IDrawSurface surface)
    {
        var camera = _registry?.MainCamera;
        if (camera == null || _particles.Length == 0) return;
        var colour = ColorAt;
        var radius = SizeAt / 2;
        var height = surface.Size.Y;
        var focal = height / (2 * MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f));
        for (var i = 0; i < _particles.Length; i++)
        {
            var p = camera.WorldToScreenPoint(_particles[i].Position);
            if (p.Z <= camera.Near) continue;
            var pixels = camera.Orthographic ? radius * height / (2 * camera.OrthographicSize) : radius * focal / p.Z;
            surface.FillCircle(new Vector2(p.X, p.Y), Math.Max(1f, pixels), colour);
        }
    }

    protected override void Enabled()
    {
        _registry = RenderRegistry.For(Runtime);
        // Made after the interface, it must still draw under it (a pause screen over a pickup's sparks).
        _registry.AddScreenDrawer(this, underOthers: true);
    }

    protected override void Disabled() => _registry?.RemoveScreenDrawer(this);
}
