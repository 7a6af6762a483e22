using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// Leaves dark strips on the ground behind tyres that slide, darker the harder they slide. Put it beside the
/// <see cref="Vehicle"/>; the marks live in one mesh at the top of the scene and the oldest give way to new ones.
/// </summary>
public sealed class SkidMarks : Component, IPhysicsStep
{
    /// <summary>Segments kept before the oldest are reused.</summary>
    public const int Capacity = 600;

    /// <summary>Slide (see <see cref="TyreSlip"/>) from which a tyre marks the ground.</summary>
    public const float MarkingSlip = 0.15f;

    const float Lift = 0.02f;
    const float MinLength = 0.12f;

    readonly Vector3[] _positions = new Vector3[Capacity * 4];
    readonly Color[] _colors = new Color[Capacity * 4];
    Vehicle? _car;
    Mesh? _mesh;
    SceneObject? _holder;
    Mark[] _last = Array.Empty<Mark>();
    int _next;
    bool _changed;

    /// <summary>Segments laid so far (all time, not only those still shown).</summary>
    public int SegmentsLaid { get; private set; }

    /// <summary>Width of a mark in metres.</summary>
    public float Width { get; set; } = 0.22f;

    /// <summary>The renderer of the marks, at the top of the scene.</summary>
    public MeshRenderer? Renderer { get; private set; }

    struct Mark
    {
        public bool Active;
        public Vector3 Point, Left, Right;
    }

    protected override void Created()
    {
        _car = GetComponent<Vehicle>();
        if (_car == null) return;
        _last = new Mark[_car.Wheels.Count];
        // Everything is made now, so sliding never allocates mid-drive.
        _mesh = BuildMesh();
        _holder = Runtime.CreateObject($"{Name} skid marks");
        Renderer = _holder.AddComponent<MeshRenderer>();
        Renderer.Mesh = _mesh;
        Renderer.CastShadows = false;
        Renderer.Material = new Material("Skid marks", new Color(0.04f, 0.04f, 0.05f, 0.85f)) { Transparent = true };
    }

    // A car taken off the road and put back elsewhere must not lay a strip from where it was.
    protected override void Enabled() => Array.Clear(_last);

    protected override void Destroyed()
    {
        if (_holder != null) Runtime.Destroy(_holder);
    }

    Mesh BuildMesh()
    {
        var normals = new Vector3[_positions.Length];
        var uvs = new Vector2[_positions.Length];
        var indices = new int[Capacity * 6];
        for (var s = 0; s < Capacity; s++)
        {
            var v = s * 4;
            for (var k = 0; k < 4; k++) normals[v + k] = WorldAxes.Up;
            uvs[v + 1] = Vector2.UnitX;
            uvs[v + 2] = Vector2.One;
            uvs[v + 3] = new Vector2(0f, 1f);
            // a = old left, b = old right, c = new right, d = new left: counter-clockwise from above.
            indices[s * 6] = v;
            indices[s * 6 + 1] = v + 3;
            indices[s * 6 + 2] = v + 2;
            indices[s * 6 + 3] = v;
            indices[s * 6 + 4] = v + 2;
            indices[s * 6 + 5] = v + 1;
        }
        return new Mesh("Skid marks", _positions, normals, uvs, indices, _colors);
    }

    public void PhysicsStep()
    {
        if (_car == null || _mesh == null) return;
        var speed = _car.Body.Velocity.Length();
        var wheels = _car.Wheels;
        for (var i = 0; i < wheels.Count && i < _last.Length; i++) Track(i, wheels[i].Collider, speed);
        if (!_changed) return;
        _changed = false;
        _mesh.MarkChanged();
    }

    void Track(int index, Physics.WheelCollider wheel, float speed)
    {
        var slip = TyreSlip.Of(wheel, speed);
        if (slip < MarkingSlip || !wheel.GetGroundHit(out var hit))
        {
            _last[index].Active = false;
            return;
        }
        var point = hit.Point + hit.Normal * Lift;
        ref var last = ref _last[index];
        if (last.Active && Vector3.DistanceSquared(point, last.Point) < MinLength * MinLength) return;
        var across = Vector3.Cross(hit.Normal, wheel.Transform.Root.Forward);
        across = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) * (Width * 0.5f) : Vector3.UnitX * (Width * 0.5f);
        var mark = new Mark { Active = true, Point = point, Left = point - across, Right = point + across };
        if (last.Active) Lay(last, mark, slip);
        last = mark;
    }

    void Lay(in Mark from, in Mark to, float slip)
    {
        var v = _next * 4;
        _positions[v] = from.Left;
        _positions[v + 1] = from.Right;
        _positions[v + 2] = to.Right;
        _positions[v + 3] = to.Left;
        var shade = new Color(1f, 1f, 1f, 0.35f + 0.65f * slip);
        for (var k = 0; k < 4; k++) _colors[v + k] = shade;
        _next = (_next + 1) % Capacity;
        SegmentsLaid++;
        _changed = true;
    }
}
