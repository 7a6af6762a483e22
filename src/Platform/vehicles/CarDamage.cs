using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// Dents and scuffs a car's painted shell where it is hit: the shell's vertices near the hit are pushed in along the
/// blow and their paint darkens to a mottled, scratched grey, more with every hit on the same place. The shell is the
/// car's own mesh, changed (and sent to the GPU again) only on a hit, so a freshly spawned car starts clean. Only the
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

    // Around the hit, in metres: how far a faint and a full-strength mark spread, and how deep dents go.
    const float FaintReach = 0.55f;
    const float FullReach = 1f;
    const float DentPerHit = 0.06f;
    const float DeepestDent = 0.14f;

    // What a hit of full strength does to the wear at its centre; wear 1 is paint as dark as it gets.
    const float WearPerHit = 1.6f;

    // How far the scratches lie off the paint: enough that depth never mixes the two.
    const float SkinLift = 0.004f;

    // Paint this far inside the panes is seen only through them; dented paint keeps this far out of them.
    const float UnderGlassDepth = 0.02f;
    const float GlassClearance = 0.006f;

    // The shell as it was built; never changed.
    Vector3[] _rest = [];
    Vector3[] _restNormals = [];
    Vector3[] _dent = [];
    float[] _wear = [];
    float[] _grain = [];
    float[] _crumple = [];
    bool[] _bent = [];
    bool[] _underGlass = [];
    bool[] _reshade = [];
    Color[] _restPaint = [];
    Mesh? _built;
    Mesh? _mesh;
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

    /// <summary>How many hits have marked the car since it was built.</summary>
    public int Hits { get; private set; }

    protected override void Created()
    {
        _body = GetComponent<RigidBody>();
        var built = Body?.Mesh;
        if (built == null) return;
        var n = built.VertexCount;
        // The shell as built stays as it is, for what was copied from it before a hit (the ghost of a best run);
        // the car takes on this copy at its first hit.
        _rest = built.Positions;
        _restNormals = built.Normals;
        var paint = new Color[n];
        if (built.Colors != null) Array.Copy(built.Colors, paint, n);
        else Array.Fill(paint, Color.White);
        _built = built;
        _restPaint = (Color[])paint.Clone();
        _mesh = new Mesh(built.Name, (Vector3[])_rest.Clone(), (Vector3[])_restNormals.Clone(), built.Uvs, built.Indices, paint);
        _dent = new Vector3[n];
        _wear = new float[n];
        _grain = new float[n];
        _crumple = new float[n];
        _bent = new bool[n];
        _reshade = new bool[n];
        _underGlass = new bool[n];
        if (Shape != null)
            for (var i = 0; i < n; i++) _underGlass[i] = Shape.InGlasshouse(_rest[i], -UnderGlassDepth);
        // The scratches' pattern is the car's own; faces that share a corner share its grain, so marks have no seams.
        var seed = (uint)Runtime.Random.Cosmetic!.Range(0, int.MaxValue);
        for (var i = 0; i < n; i++)
        {
            _grain[i] = Grain(_rest[i], seed);
            _crumple[i] = Grain(_rest[i], seed * 31u + 17u);
        }
        if (Scratches == null) return;
        // A skin just off the shell, clear where the paint is whole; it is drawn only once there is something on it.
        _scratchMesh = new Mesh("Car scratches", new Vector3[n], (Vector3[])_restNormals.Clone(), _mesh.Uvs, _mesh.Indices, new Color[n]);
        Scratches.Material ??= new Material("Scratches", Color.White) { Transparent = true, MainTexture = ScratchTexture, TextureTiling = new Vector2(1.25f) };
        Scratches.CastShadows = false;
    }

    /// <summary>How dark the wear has made vertex <paramref name="index"/> of the shell: 0 clean, 1 as dark as it gets.</summary>
    public float WearOf(int index) => _wear[index];

    /// <summary>How far vertex <paramref name="index"/> of the shell has been pushed from where it was built.</summary>
    public float DentOf(int index) => _dent[index].Length();

    /// <summary>Takes every mark off: the shell and its paint as built, no scratches, no hits counted.</summary>
    public void Repair()
    {
        if (_mesh == null) return;
        Array.Copy(_rest, _mesh.Positions, _rest.Length);
        Array.Copy(_restNormals, _mesh.Normals, _restNormals.Length);
        Array.Copy(_restPaint, _mesh.Colors!, _restPaint.Length);
        Array.Clear(_dent);
        Array.Clear(_wear);
        Array.Clear(_bent);
        Hits = 0;
        Body!.Mesh = _built;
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
        if (_mesh == null || strength <= 0f) return;
        strength = MathF.Min(strength, 1f);
        var along = push.LengthSquared() > 1e-8f ? Vector3.Normalize(push) : Vector3.Zero;
        var reach = FaintReach + (FullReach - FaintReach) * strength;
        var positions = _mesh.Positions;
        var colors = _mesh.Colors!;
        var marked = false;
        for (var i = 0; i < _rest.Length; i++)
        {
            var distance = Vector3.Distance(_rest[i], point);
            if (distance >= reach) continue;
            // What is seen only through the glass keeps its place and its paint: a dent there would show the panes'
            // edges over it.
            if (_underGlass[i]) continue;
            // Full near the middle, fading out smoothly towards the edge.
            var share = 1f - distance * distance / (reach * reach);
            share *= share;
            // The grain makes some spots take more than others, and the metal crumples unevenly: scratches and
            // creases, not a smooth stain.
            _wear[i] = MathF.Min(1f, _wear[i] + WearPerHit * strength * share * (0.3f + 1.4f * _grain[i]));
            var dent = _dent[i] + along * (DentPerHit * strength * share * (0.3f + 1.4f * _crumple[i]));
            if (dent.LengthSquared() > DeepestDent * DeepestDent) dent = Vector3.Normalize(dent) * DeepestDent;
            dent = OutOfTheGlass(i, dent);
            _dent[i] = dent;
            _bent[i] = dent.LengthSquared() > 0f;
            positions[i] = _rest[i] + dent;
            colors[i] = Scuffed(_wear[i], _grain[i]);
            marked = true;
        }
        if (!marked) return;
        Hits++;
        Reshade(positions);
        _mesh.MarkChanged();
        Body!.Mesh = _mesh;
        Scratch();
    }

    // The dent shortened, if need be, so the paint stays outside the panes: a roof pushed in keeps above the glass.
    Vector3 OutOfTheGlass(int i, Vector3 dent)
    {
        if (Shape == null || !Shape.InGlasshouse(_rest[i] + dent, GlassClearance)) return dent;
        if (Shape.InGlasshouse(_rest[i], GlassClearance)) return Vector3.Zero;
        // The paint started clear of the glass: halve towards the largest share of the dent that keeps it so.
        float outside = 0f, inside = 1f;
        for (var k = 0; k < 8; k++)
        {
            var mid = (outside + inside) * 0.5f;
            if (Shape.InGlasshouse(_rest[i] + dent * mid, GlassClearance)) inside = mid;
            else outside = mid;
        }
        return dent * outside;
    }

    void Scratch()
    {
        if (_scratchMesh == null || Scratches == null) return;
        var normals = _mesh!.Normals;
        for (var i = 0; i < _rest.Length; i++)
        {
            _scratchMesh.Positions[i] = _mesh.Positions[i] + normals[i] * SkinLift;
            _scratchMesh.Normals[i] = normals[i];
            _scratchMesh.Colors![i] = new Color(1f, 1f, 1f, MathF.Min(1f, _wear[i] * 2f));
        }
        _scratchMesh.MarkChanged();
        Scratches.Mesh = _scratchMesh;
    }

    // Bare, dirty metal and scraped primer: darker and greyer with wear, the grain streaking it.
    static Color Scuffed(float wear, float grain)
    {
        var tone = 0.12f + 0.2f * grain;
        var scuff = new Color(tone * 1.05f, tone, tone * 0.9f);
        return Color.Lerp(Color.White, scuff, wear);
    }

    // Faces that bent take new normals from their corners, so a dent catches the light; the rest keep their own.
    void Reshade(Vector3[] positions)
    {
        var normals = _mesh!.Normals;
        var indices = _mesh.Indices;
        Array.Clear(_reshade);
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (!_bent[a] && !_bent[b] && !_bent[c]) continue;
            for (var k = 0; k < 3; k++)
            {
                var v = indices[t + k];
                if (_reshade[v]) continue;
                _reshade[v] = true;
                normals[v] = Vector3.Zero;
            }
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            if (!_reshade[i]) continue;
            var length = normals[i].Length();
            normals[i] = length > 1e-9f ? normals[i] / length : _restNormals[i];
        }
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

    // A hash of where the vertex was built, 0 to 1: the same for every face meeting at one corner.
    static float Grain(Vector3 p, uint seed)
    {
        var h = seed;
        h = (h ^ (uint)(int)MathF.Round(p.X * 500f)) * 0x9E3779B1u;
        h = (h ^ (uint)(int)MathF.Round(p.Y * 500f)) * 0x85EBCA77u;
        h = (h ^ (uint)(int)MathF.Round(p.Z * 500f)) * 0xC2B2AE3Du;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
