using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// One car's own copy of a painted shell and what its hits did to each vertex (see <see cref="CarDamage"/>): pushed in
/// along the blow, the paint darkened to a mottled, scratched grey, more with every hit on the same place. Copies of
/// the same shell cut finer or coarser, given the same hits, show the same marks at their own corners.
/// </summary>
sealed class DentedShell
{
    // Around the hit, in metres: how far a faint and a full-strength mark spread, and how deep dents go.
    const float FaintReach = 0.55f;
    const float FullReach = 1f;
    const float DentPerHit = 0.06f;
    const float DeepestDent = 0.14f;

    // What a hit of full strength does to the wear at its centre; wear 1 is paint as dark as it gets.
    const float WearPerHit = 1.6f;

    // Paint this far inside the panes is seen only through them; dented paint keeps this far out of them.
    const float UnderGlassDepth = 0.02f;
    const float GlassClearance = 0.006f;

    readonly CarShape? _shape;
    readonly Color[] _restPaint;
    readonly float[] _grain;
    readonly float[] _crumple;
    readonly bool[] _bent;
    readonly bool[] _underGlass;
    readonly bool[] _reshade;

    /// <summary>
    /// A copy of <paramref name="built"/> to dent, which stays as it is; <paramref name="shape"/> tells where the glass
    /// lies, <paramref name="seed"/> gives the car's own grain.
    /// </summary>
    public DentedShell(Mesh built, CarShape? shape, uint seed)
    {
        _shape = shape;
        var n = built.VertexCount;
        Rest = built.Positions;
        RestNormals = built.Normals;
        var paint = new Color[n];
        if (built.Colors != null) Array.Copy(built.Colors, paint, n);
        else Array.Fill(paint, Color.White);
        _restPaint = (Color[])paint.Clone();
        Mesh = new Mesh(built.Name, (Vector3[])Rest.Clone(), (Vector3[])RestNormals.Clone(), built.Uvs, built.Indices, paint);
        Dent = new Vector3[n];
        Wear = new float[n];
        _grain = new float[n];
        _crumple = new float[n];
        _bent = new bool[n];
        _reshade = new bool[n];
        _underGlass = new bool[n];
        for (var i = 0; i < n; i++)
        {
            if (shape != null) _underGlass[i] = shape.InGlasshouse(Rest[i], -UnderGlassDepth);
            _grain[i] = Grain(Rest[i], seed);
            _crumple[i] = Grain(Rest[i], seed * 31u + 17u);
        }
    }

    /// <summary>The copy, as dented and worn so far.</summary>
    public Mesh Mesh { get; }

    /// <summary>The shell as it was built; never changed.</summary>
    public Vector3[] Rest { get; }
    public Vector3[] RestNormals { get; }

    /// <summary>How far each vertex is pushed from where it was built, and how worn its paint is (0 to 1).</summary>
    public Vector3[] Dent { get; }
    public float[] Wear { get; }

    /// <summary>
    /// Marks the copy around <paramref name="point"/>, pushing it in along the unit <paramref name="along"/>, by
    /// <paramref name="strength"/> from 0 to 1; false when no vertex was in reach.
    /// </summary>
    public bool Hit(Vector3 point, Vector3 along, float strength)
    {
        var reach = FaintReach + (FullReach - FaintReach) * strength;
        var positions = Mesh.Positions;
        var colors = Mesh.Colors!;
        var marked = false;
        for (var i = 0; i < Rest.Length; i++)
        {
            var distance = Vector3.Distance(Rest[i], point);
            if (distance >= reach) continue;
            // What is seen only through the glass keeps its place and its paint: a dent there would show the panes'
            // edges over it.
            if (_underGlass[i]) continue;
            // Full near the middle, fading out smoothly towards the edge.
            var share = 1f - distance * distance / (reach * reach);
            share *= share;
            // The grain makes some spots take more than others, and the metal crumples unevenly: scratches and
            // creases, not a smooth stain.
            Wear[i] = MathF.Min(1f, Wear[i] + WearPerHit * strength * share * (0.3f + 1.4f * _grain[i]));
            var dent = Dent[i] + along * (DentPerHit * strength * share * (0.3f + 1.4f * _crumple[i]));
            if (dent.LengthSquared() > DeepestDent * DeepestDent) dent = Vector3.Normalize(dent) * DeepestDent;
            dent = OutOfTheGlass(i, dent);
            Dent[i] = dent;
            _bent[i] = dent.LengthSquared() > 0f;
            positions[i] = Rest[i] + dent;
            colors[i] = Scuffed(Wear[i], _grain[i]);
            marked = true;
        }
        if (!marked) return false;
        Reshade(positions);
        Mesh.MarkChanged();
        return true;
    }

    /// <summary>Takes every mark off the copy.</summary>
    public void Repair()
    {
        Array.Copy(Rest, Mesh.Positions, Rest.Length);
        Array.Copy(RestNormals, Mesh.Normals, RestNormals.Length);
        Array.Copy(_restPaint, Mesh.Colors!, _restPaint.Length);
        Array.Clear(Dent);
        Array.Clear(Wear);
        Array.Clear(_bent);
        Mesh.MarkChanged();
    }

    // The dent shortened, if need be, so the paint stays outside the panes: a roof pushed in keeps above the glass.
    Vector3 OutOfTheGlass(int i, Vector3 dent)
    {
        if (_shape == null || !_shape.InGlasshouse(Rest[i] + dent, GlassClearance)) return dent;
        if (_shape.InGlasshouse(Rest[i], GlassClearance)) return Vector3.Zero;
        // The paint started clear of the glass: halve towards the largest share of the dent that keeps it so.
        float outside = 0f, inside = 1f;
        for (var k = 0; k < 8; k++)
        {
            var mid = (outside + inside) * 0.5f;
            if (_shape.InGlasshouse(Rest[i] + dent * mid, GlassClearance)) inside = mid;
            else outside = mid;
        }
        return dent * outside;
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
        var normals = Mesh.Normals;
        var indices = Mesh.Indices;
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
            normals[i] = length > 1e-9f ? normals[i] / length : RestNormals[i];
        }
    }

    // A hash of where the vertex was built, 0 to 1: the same for every face meeting at one corner, in every cut.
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
