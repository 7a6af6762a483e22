using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// Leaves dark strips on the ground behind tyres that slide, darker the harder they slide. Put it beside the
/// <see cref="Vehicle"/>; the marks live at the top of the scene and the oldest give way to new ones. The ring of marks
/// is cut into pieces, each with its own bounds, so the renderer skips those out of view, draws only the segments laid
/// and sends again only the piece that changed.
/// </summary>
public sealed class SkidMarks : Component, IPhysicsStep
{
    /// <summary>Segments kept before the oldest are reused.</summary>
    public const int Capacity = 600;

    /// <summary>Segments in one piece of the ring.</summary>
    public const int PieceSegments = 100;

    /// <summary>Slide (see <see cref="TyreSlip"/>) from which a tyre marks the ground.</summary>
    public const float MarkingSlip = 0.15f;

    const int Pieces = Capacity / PieceSegments;
    const float Lift = 0.02f;
    const float MinLength = 0.12f;

    readonly Mesh[] _meshes = new Mesh[Pieces];
    readonly MeshRenderer[] _renderers = new MeshRenderer[Pieces];
    // Segments of each piece laid so far (all of it once the ring has come round), and whether it changed this step.
    readonly int[] _laid = new int[Pieces];
    readonly bool[] _changed = new bool[Pieces];
    Vehicle? _car;
    SceneObject? _holder;
    Mark[] _last = Array.Empty<Mark>();
    int _next;

    /// <summary>Segments laid so far (all time, not only those still shown).</summary>
    public int SegmentsLaid { get; private set; }

    /// <summary>Width of a mark in metres.</summary>
    public float Width { get; set; } = 0.22f;

    /// <summary>The renderers of the ring's pieces, at the top of the scene; hidden until a segment is laid in them.</summary>
    public ReadOnlySpan<MeshRenderer> Renderers => _renderers;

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
        _holder = Runtime.CreateObject($"{Name} skid marks");
        var material = new Material("Skid marks", new Color(0.04f, 0.04f, 0.05f, 0.85f)) { Transparent = true };
        for (var p = 0; p < Pieces; p++)
        {
            var piece = Runtime.CreateObject($"{Name} skid marks {p}");
            piece.Transform.SetParent(_holder.Transform, keepWorldPose: false);
            var r = piece.AddComponent<MeshRenderer>();
            _meshes[p] = BuildMesh();
            r.Mesh = _meshes[p];
            r.Material = material;
            r.CastShadows = false;
            // Near black whether sunlit or not: the shadow tap would change nothing.
            r.ReceiveShadows = false;
            r.Visible = false;
            _renderers[p] = r;
        }
    }

    // A car taken off the road and put back elsewhere must not lay a strip from where it was.
    protected override void Enabled() => Array.Clear(_last);

    protected override void Destroyed()
    {
        if (_holder != null) Runtime.Destroy(_holder);
    }

    static Mesh BuildMesh()
    {
        const int vertices = PieceSegments * 4;
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var indices = new int[PieceSegments * 6];
        for (var s = 0; s < PieceSegments; s++)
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
        return new Mesh("Skid marks", new Vector3[vertices], normals, uvs, indices, new Color[vertices]);
    }

    public void PhysicsStep()
    {
        if (_car == null || _holder == null) return;
        var speed = _car.Body.Velocity.Length();
        var wheels = _car.Wheels;
        for (var i = 0; i < wheels.Count && i < _last.Length; i++) Track(i, wheels[i].Collider, speed);
        for (var p = 0; p < Pieces; p++)
        {
            if (!_changed[p]) continue;
            _changed[p] = false;
            _meshes[p].MarkChanged(_laid[p] * 2);
            _renderers[p].Visible = true;
        }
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
        var piece = _next / PieceSegments;
        var segment = _next % PieceSegments;
        var v = segment * 4;
        var mesh = _meshes[piece];
        var positions = mesh.Positions;
        positions[v] = from.Left;
        positions[v + 1] = from.Right;
        positions[v + 2] = to.Right;
        positions[v + 3] = to.Left;
        var shade = new Color(1f, 1f, 1f, 0.35f + 0.65f * slip);
        var colors = mesh.Colors!;
        for (var k = 0; k < 4; k++) colors[v + k] = shade;
        _laid[piece] = Math.Max(_laid[piece], segment + 1);
        _changed[piece] = true;
        _next = (_next + 1) % Capacity;
        SegmentsLaid++;
    }
}
