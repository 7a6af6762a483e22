using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Effects;

/// <summary>
/// A one-off burst of particles flying out from its object under gravity on game time; the object goes away when the
/// burst is over. Each particle is drawn as a small ball of <see cref="SizeAt"/> in the 3D scene.
/// </summary>
public sealed class ParticleBurst : Component, IEveryFrame
{
    BurstParticle[] _particles = [];
    float _age;
    PuffMesh? _mesh;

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
        Prepare(count);
        _age = 0;
        var origin = Transform.Position;
        for (var i = 0; i < _particles.Length; i++)
        {
            var direction = new Vector3(random.Range(-1f, 1f), random.Range(0.2f, 1f), random.Range(-1f, 1f));
            direction = Vector3.Normalize(direction);
            _particles[i] = new BurstParticle { Position = origin, Velocity = direction * speed * random.Range(0.5f, 1f) };
        }
        Place();
    }

    /// <summary>
    /// Whether the burst's object is switched off when the burst ends, to be played again, rather than going away.
    /// </summary>
    public bool KeepWhenDone { get; set; }

    /// <summary>Makes room for <paramref name="count"/> particles and their mesh, kept for later bursts of as many.</summary>
    public void Prepare(int count)
    {
        count = Math.Max(0, count);
        if (_particles.Length != count) _particles = new BurstParticle[count];
        if (_mesh != null && _mesh.Capacity == count) return;
        if (_mesh != null) Runtime.Destroy(_mesh.Renderer.SceneObject);
        // Placed in the world, not under the burst's object.
        _mesh = new PuffMesh(Runtime.CreateObject(Name + " particles"), count, new Material(Name, Color.White) { Transparent = true, Unlit = true });
    }

    /// <summary>The balls the particles are drawn as, once emitted.</summary>
    public MeshRenderer? Renderer => _mesh?.Renderer;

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
        Place();
        if (_age < Lifetime) return;
        if (KeepWhenDone) SceneObject.SetActive(false);
        else Runtime.Destroy(SceneObject);
    }

    void Place()
    {
        if (_mesh == null) return;
        var colour = ColorAt;
        var radius = SizeAt / 2;
        for (var i = 0; i < _particles.Length; i++) _mesh.Set(i, _particles[i].Position, radius, colour);
        _mesh.Show(_particles.Length);
    }

    protected override void Disabled() => _mesh?.Show(0);

    protected override void Destroyed()
    {
        if (_mesh != null) Runtime.Destroy(_mesh.Renderer.SceneObject);
    }
}
