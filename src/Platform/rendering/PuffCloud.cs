using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Short-lived puffs in the world (smoke, dust, exhaust, sparks), each a small low-poly ball that drifts, grows and
/// fades on game time, all drawn as one mesh in the cloud's <see cref="Material"/>. The oldest puff gives way when the
/// cloud is full. Nothing is allocated once it is made. Its object stays at the world's origin: puffs are placed in
/// the world, not under a moving car.
/// </summary>
public sealed class PuffCloud : Component, IEveryFrame
{
    /// <summary>Puffs alive at once.</summary>
    public const int Capacity = 96;

    // An octahedron: six corners, eight faces.
    static readonly Vector3[] Corners = [Vector3.UnitX, -Vector3.UnitX, WorldAxes.Up, -WorldAxes.Up, Vector3.UnitZ, -Vector3.UnitZ];
    static readonly int[] Faces = [0, 2, 4, 4, 2, 1, 1, 2, 5, 5, 2, 0, 4, 3, 0, 1, 3, 4, 5, 3, 1, 0, 3, 5];

    struct Puff
    {
        public Vector3 Position, Velocity;
        public Color Color;
        public float Age, Life, Size, Growth, Rise;
    }

    readonly Puff[] _puffs = new Puff[Capacity];
    MeshRenderer? _renderer;
    Mesh? _mesh;
    int _next;
    Vector3 _last;

    /// <summary>How the puffs are drawn; its colour multiplies theirs.</summary>
    public Material? Material { get; set; }

    /// <summary>Puffs now alive.</summary>
    public int Live { get; private set; }

    protected override void Created()
    {
        var count = Capacity * Corners.Length;
        var indices = new int[Capacity * Faces.Length];
        for (var p = 0; p < Capacity; p++)
            for (var k = 0; k < Faces.Length; k++) indices[p * Faces.Length + k] = p * Corners.Length + Faces[k];
        _mesh = new Mesh("Puffs", new Vector3[count], new Vector3[count], new Vector2[count], indices, new Color[count]);
        _renderer = SceneObject.AddComponent<MeshRenderer>();
        _renderer.Mesh = _mesh;
        _renderer.Material = Material;
        _renderer.CastShadows = false;
        _renderer.ReceiveShadows = false;
        _renderer.Visible = false;
    }

    /// <summary>
    /// Starts a puff of <paramref name="size"/> at <paramref name="position"/> moving at <paramref name="velocity"/>; it
    /// grows by <paramref name="growth"/> a second, rises at <paramref name="rise"/> (negative falls) and fades out
    /// over <paramref name="life"/> seconds.
    /// </summary>
    public void Emit(Vector3 position, Vector3 velocity, Color color, float size, float growth, float rise, float life)
    {
        if (life <= 0f) return;
        if (_puffs[_next].Age >= _puffs[_next].Life) Live++;
        _puffs[_next] = new Puff { Position = position, Velocity = velocity, Color = color, Size = size, Growth = growth, Rise = rise, Life = life };
        _next = (_next + 1) % Capacity;
        _last = position;
    }

    public void EveryFrame()
    {
        var dt = Runtime.Clock.FrameTime;
        // Paused puffs hang where they are; with none alive there is nothing to do.
        if (_mesh == null || _renderer == null || Live == 0 || dt <= 0f) return;
        _renderer.Material = Material;
        var positions = _mesh.Positions;
        var normals = _mesh.Normals;
        var colors = _mesh.Colors!;
        var alive = 0;
        var drag = MathF.Exp(-2.5f * dt);
        for (var p = 0; p < Capacity; p++)
        {
            ref var puff = ref _puffs[p];
            var at = p * Corners.Length;
            if (puff.Age < puff.Life) puff.Age += dt;
            if (puff.Age >= puff.Life)
            {
                // A dead puff folds to a point where the newest one started, so it adds little to the bounds.
                for (var k = 0; k < Corners.Length; k++) positions[at + k] = _last;
                continue;
            }
            alive++;
            puff.Velocity = puff.Velocity * drag + new Vector3(0f, puff.Rise * dt, 0f);
            puff.Position += puff.Velocity * dt;
            var t = puff.Age / puff.Life;
            var radius = (puff.Size + puff.Growth * puff.Age) * 0.5f;
            var color = puff.Color.WithAlpha(puff.Color.A * (1f - t) * (1f - t));
            for (var k = 0; k < Corners.Length; k++)
            {
                positions[at + k] = puff.Position + Corners[k] * radius;
                normals[at + k] = Corners[k];
                colors[at + k] = color;
            }
        }
        Live = alive;
        _renderer.Visible = alive > 0;
        _mesh.MarkChanged();
    }
}
