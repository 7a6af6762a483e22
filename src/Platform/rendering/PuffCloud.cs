using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Short-lived puffs in the world (smoke, dust, exhaust, sparks), each a small low-poly ball that drifts, grows and
/// fades on game time, all drawn as one mesh in the cloud's <see cref="Material"/>. The faintest puff gives way when the
/// cloud is full. Nothing is allocated once it is made. Its object stays at the world's origin: puffs are placed in
/// the world, not under a moving car.
/// </summary>
public sealed class PuffCloud : Component, IEveryFrame
{
    /// <summary>Puffs alive at once.</summary>
    public const int Capacity = 64;

    struct Puff
    {
        public Vector3 Position, Velocity;
        public Color Color;
        public float Age, Life, Size, Growth, Rise;
    }

    readonly Puff[] _puffs = new Puff[Capacity];
    PuffMesh? _mesh;

    /// <summary>How the puffs are drawn; its colour multiplies theirs.</summary>
    public Material? Material { get; set; }

    /// <summary>Puffs now alive.</summary>
    public int Live { get; private set; }

    protected override void Created() => _mesh = new PuffMesh(SceneObject, Capacity, Material);

    /// <summary>
    /// Starts a puff of <paramref name="size"/> at <paramref name="position"/> moving at <paramref name="velocity"/>; it
    /// grows by <paramref name="growth"/> a second, rises at <paramref name="rise"/> (negative falls) and fades out
    /// over <paramref name="life"/> seconds. When the cloud is full it takes the place of the puff nearest its end.
    /// </summary>
    public void Emit(Vector3 position, Vector3 velocity, Color color, float size, float growth, float rise, float life)
    {
        if (life <= 0f) return;
        var slot = Live < Capacity ? Live++ : Faintest();
        _puffs[slot] = new Puff { Position = position, Velocity = velocity, Color = color, Size = size, Growth = growth, Rise = rise, Life = life };
    }

    int Faintest()
    {
        var faintest = 0;
        var most = -1f;
        for (var p = 0; p < Live; p++)
        {
            var through = _puffs[p].Age / _puffs[p].Life;
            if (through <= most) continue;
            most = through;
            faintest = p;
        }
        return faintest;
    }

    public void EveryFrame()
    {
        var dt = Runtime.Clock.FrameTime;
        // Paused puffs hang where they are; with none alive there is nothing to do.
        if (_mesh == null || Live == 0 || dt <= 0f) return;
        _mesh.Renderer.Material = Material;
        var drag = MathF.Exp(-2.5f * dt);
        // The living are kept first, as only the first balls of the mesh are drawn: the last takes a dead one's place.
        for (var p = Live - 1; p >= 0; p--)
        {
            ref var puff = ref _puffs[p];
            puff.Age += dt;
            if (puff.Age >= puff.Life)
            {
                _puffs[p] = _puffs[--Live];
                continue;
            }
            puff.Velocity = puff.Velocity * drag + new Vector3(0f, puff.Rise * dt, 0f);
            puff.Position += puff.Velocity * dt;
        }
        for (var p = 0; p < Live; p++)
        {
            ref var puff = ref _puffs[p];
            var t = puff.Age / puff.Life;
            var radius = (puff.Size + puff.Growth * puff.Age) * 0.5f;
            _mesh.Set(p, puff.Position, radius, puff.Color.WithAlpha(puff.Color.A * (1f - t) * (1f - t)));
        }
        _mesh.Show(Live);
    }
}
