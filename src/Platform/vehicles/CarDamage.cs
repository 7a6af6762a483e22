using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// Dents and scuffs a car's painted shell where it is hit: the shell's vertices near the hit are pushed in along the
/// blow and their paint darkens to a mottled, scratched grey, more with every hit on the same place. A clean car draws
/// the shell its look shares; its first hit gives it copies of its own (<see cref="DentedShell"/>), cut finely to draw
/// near and coarser to draw afar, changed (and sent to the GPU again) only on a hit. Only the
/// paint wears: what of the shell is seen only through the glass (the cabin's floor, the roof's underside) stays clean,
/// and no dent sinks paint in under the panes, where the glass would cover it. Only the look changes: the colliders,
/// and so the physics, never do.
/// </summary>
public sealed class CarDamage : Component, IContactListener
{
    // A contact that changes the car's speed by less than this is resting, not a hit; from the hardest one on, marks stop growing.
    const float SlightestHit = 0.05f;
    const float HardestHit = 4f;

    // Even a gentle touch that counts leaves a visible scuff.
    const float FaintestMark = 0.5f;

    // How far the scratches lie off the paint: enough that depth never mixes the two.
    const float SkinLift = 0.004f;

    DentedShell? _near;
    DentedShell? _far;
    Mesh? _built;
    Mesh? _scratchMesh;
    RigidBody? _body;
    static Texture? _scratchTexture;

    /// <summary>The painted shell, set by <see cref="CarModel"/>; after the first hit it draws the car's own dented copy.</summary>
    public MeshRenderer? Body { get; set; }

    /// <summary>
    /// Drawn over the shell once the car is hit, set by <see cref="CarModel"/>: bright scratches through the paint,
    /// as thick as the wear beneath.
    /// </summary>
    public MeshRenderer? Scratches { get; set; }

    /// <summary>The body's shape, set by <see cref="CarModel"/>, for where its glass lies; without it every part of the shell wears.</summary>
    internal CarShape? Shape { get; set; }

    /// <summary>
    /// The shell cut finely enough to dent, which the car copies and draws from its first hit; without it the drawn
    /// shell is copied.
    /// </summary>
    internal Mesh? DentShell { get; set; }

    /// <summary>The shell cut coarser, copied and dented alike, for <see cref="BodyDetail"/> to draw afar.</summary>
    internal Mesh? FarDentShell { get; set; }

    /// <summary>Chooses the body's mesh by distance; a hit hands it the dented copies. Without it the body draws the near one.</summary>
    internal DistanceDetail? BodyDetail { get; set; }

    /// <summary>How many hits have marked the car since it was built.</summary>
    public int Hits { get; private set; }

    /// <summary>The car's own copy of the shell that its hits dent and darken, drawn near once it is hit.</summary>
    internal Mesh? Dented => _near?.Mesh;

    /// <summary>The coarser copy drawn afar, dented by the same hits.</summary>
    internal Mesh? FarDented => _far?.Mesh;

    protected override void Created()
    {
        _body = GetComponent<RigidBody>();
        _built = Body?.Mesh;
        var near = DentShell ?? _built;
        if (near == null) return;
        // The scratches' pattern is the car's own; faces that share a corner share its grain, so marks have no seams.
        var seed = (uint)Runtime.Random.Cosmetic!.Range(0, int.MaxValue);
        // The shells as built stay as they are, for what was copied from them before a hit (the ghost of a best run);
        // the car takes on its copies at its first hit.
        _near = new DentedShell(near, Shape, seed);
        if (FarDentShell != null) _far = new DentedShell(FarDentShell, Shape, seed);
        if (Scratches == null) return;
        // A skin just off the shell, drawn only once there is something on it, and then only its worn faces.
        var n = near.VertexCount;
        var indices = new int[near.Indices.Length];
        for (var t = 0; t < indices.Length; t += 3) indices[t] = indices[t + 1] = indices[t + 2] = near.Indices[t];
        _scratchMesh = new Mesh("Car scratches", new Vector3[n], (Vector3[])near.Normals.Clone(), near.Uvs, indices, new Color[n]);
        Scratches.Material ??= new Material("Scratches", Color.White) { Transparent = true, MainTexture = ScratchTexture, TextureTiling = new Vector2(1.25f) };
        Scratches.CastShadows = false;
    }

    /// <summary>How dark the wear has made vertex <paramref name="index"/> of <see cref="Dented"/>: 0 clean, 1 as dark as it gets.</summary>
    public float WearOf(int index) => _near!.Wear[index];

    /// <summary>How far vertex <paramref name="index"/> of <see cref="Dented"/> has been pushed from where it was built.</summary>
    public float DentOf(int index) => _near!.Dent[index].Length();

    /// <summary>Takes every mark off: the shell and its paint as built, no scratches, no hits counted.</summary>
    public void Repair()
    {
        if (_near == null) return;
        _near.Repair();
        _far?.Repair();
        Hits = 0;
        Show(_built!, _built!);
        if (Scratches != null) Scratches.Mesh = null;
    }

    public void ContactBegan(in Contact contact)
    {
        if (_body == null || contact.Collider.IsTrigger || contact.Other.IsTrigger) return;
        // Something under the car (a kerb, a ramp, the ground after a jump) is not a hit on its paint.
        if (Vector3.Dot(contact.Normal, WorldAxes.Up) > 0.7f) return;
        var speedChange = contact.Impulse / _body.Mass;
        if (speedChange < SlightestHit) return;
        var strength = Math.Clamp(speedChange / HardestHit, FaintestMark, 1f);
        Hit(Transform.InverseTransformPoint(contact.Point), Transform.InverseTransformDirection(contact.Normal), strength);
    }

    /// <summary>
    /// Marks the shell around <paramref name="point"/> (in the car's own space), pushing it in along
    /// <paramref name="push"/> (the direction the blow drove the car), by <paramref name="strength"/> from 0 to 1.
    /// </summary>
    public void Hit(Vector3 point, Vector3 push, float strength)
    {
        if (_near == null || strength <= 0f) return;
        strength = MathF.Min(strength, 1f);
        var along = push.LengthSquared() > 1e-8f ? Vector3.Normalize(push) : Vector3.Zero;
        // The coarse copy takes the same marks at its own corners: plainer afar, never cleaner.
        _far?.Hit(point, along, strength);
        if (!_near.Hit(point, along, strength)) return;
        Hits++;
        Show(_near.Mesh, _far?.Mesh ?? _near.Mesh);
        Scratch();
    }

    void Show(Mesh near, Mesh far)
    {
        if (BodyDetail == null)
        {
            Body!.Mesh = near;
            return;
        }
        BodyDetail.Near = near;
        BodyDetail.Far = far;
    }

    void Scratch()
    {
        if (_scratchMesh == null || Scratches == null) return;
        var shell = _near!.Mesh;
        var normals = shell.Normals;
        var wear = _near.Wear;
        for (var i = 0; i < wear.Length; i++)
        {
            _scratchMesh.Positions[i] = shell.Positions[i] + normals[i] * SkinLift;
            _scratchMesh.Normals[i] = normals[i];
            _scratchMesh.Colors![i] = new Color(1f, 1f, 1f, MathF.Min(1f, wear[i] * 2f));
        }
        // Faces with no wear at any corner would be drawn clear: they are folded to a point, so the layer costs only
        // its marks.
        var from = shell.Indices;
        var to = _scratchMesh.Indices;
        for (var t = 0; t < from.Length; t += 3)
        {
            int a = from[t], b = from[t + 1], c = from[t + 2];
            var worn = wear[a] > 0f || wear[b] > 0f || wear[c] > 0f;
            to[t] = a;
            to[t + 1] = worn ? b : a;
            to[t + 2] = worn ? c : a;
        }
        _scratchMesh.MarkChanged();
        Scratches.Mesh = _scratchMesh;
    }

    /// <summary>Light, thin scratches and chips on nothing, to lay over paint; the same in every run.</summary>
    static Texture ScratchTexture => _scratchTexture ??= MakeScratches();

    static Texture MakeScratches()
    {
        const int Size = 128;
        var pixels = new byte[Size * Size * 4];
        uint h = 0x2545F491;
        float Next()
        {
            h ^= h << 13;
            h ^= h >> 17;
            h ^= h << 5;
            return (h & 0xFFFFFF) / 16777215f;
        }
        void Dab(int x, int y, float shade, float cover)
        {
            var i = (((y % Size + Size) % Size) * Size + (x % Size + Size) % Size) * 4;
            var a = (byte)(255 * cover);
            if (a <= pixels[i + 3]) return;
            pixels[i] = pixels[i + 1] = (byte)(255 * shade);
            pixels[i + 2] = (byte)(255 * MathF.Min(1f, shade * 1.04f));
            pixels[i + 3] = a;
        }
        // Mostly along the length (the texture's width runs along the car), a few across; they wrap at the edges.
        for (var k = 0; k < 90; k++)
        {
            var x = Next() * Size;
            var y = Next() * Size;
            var angle = (Next() - 0.5f) * (k % 5 == 0 ? 2.4f : 0.5f);
            var length = 10f + Next() * 50f;
            var shade = 0.7f + 0.3f * Next();
            var cover = 0.55f + 0.4f * Next();
            for (var t = 0f; t < length; t += 0.5f)
            {
                var fade = 1f - MathF.Abs(t / length - 0.5f) * 1.2f;
                var px = (int)(x + MathF.Cos(angle) * t);
                var py = (int)(y + MathF.Sin(angle) * t);
                Dab(px, py, shade, cover * fade);
                Dab(px, py + 1, shade * 0.9f, cover * fade * 0.6f);
            }
        }
        for (var k = 0; k < 160; k++) Dab((int)(Next() * Size), (int)(Next() * Size), 0.45f + 0.4f * Next(), 0.5f + 0.4f * Next());
        return new Texture("Scratches", Size, Size, pixels) { Repeat = true };
    }
}
