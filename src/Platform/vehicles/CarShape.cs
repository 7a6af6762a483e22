using System.Numerics;

namespace PillarPark.Vehicles;

/// <summary>
/// The side view and plan of a car's body for its <see cref="BodyStyle"/>, fitted to the car's measures: the top line
/// of the lower body (nose, bonnet, belt, boot), the arches over the wheels and the glasshouse (windscreen, roof and
/// rear window). The car faces -Z; Y is up from the ground the tyres stand on.
/// </summary>
sealed class CarShape
{
    readonly (float Z, float Y)[] _top;
    readonly float _hub;
    readonly float _archRadius;
    readonly float _frontAxle;
    readonly float _rearAxle;

    public CarShape(CarSetup car, BodyStyle style)
    {
        Style = style;
        Front = -car.Length * 0.5f;
        Rear = car.Length * 0.5f;
        HalfWidth = car.Width * 0.5f;
        Sill = car.GroundClearance + 0.02f;
        _hub = car.WheelRadius;
        WellHalfWidth = car.Track * 0.5f - car.WheelWidth * 0.5f - 0.03f;
        _archRadius = car.WheelRadius + 0.07f;
        _frontAxle = -car.Wheelbase * 0.5f;
        _rearAxle = car.Wheelbase * 0.5f;
        // The belt clears the arches, which clear the tyres, whatever the setup says of the body's height.
        Belt = MathF.Max(car.GroundClearance + car.BodyHeight, _hub + _archRadius + 0.12f);
        Roof = Belt + MathF.Max(0.3f, car.CabinHeight);
        var deck = Belt - Sill;
        float At(float share) => Front + share * car.Length;
        switch (style)
        {
            case BodyStyle.Saloon:
                _top = [(At(0), Sill + deck * 0.55f), (At(0.04f), Belt - 0.1f), (At(0.3f), Belt), (At(0.82f), Belt + 0.02f), (At(0.98f), Belt), (At(1), Belt - 0.08f)];
                Glass = (At(0.3f), At(0.45f), At(0.67f), At(0.82f));
                break;
            case BodyStyle.Van:
                _top = [(At(0), Sill + deck * 0.6f), (At(0.03f), Belt - 0.06f), (At(0.12f), Belt), (At(1), Belt)];
                Glass = (At(0.12f), At(0.25f), At(0.36f), At(0.36f));
                break;
            case BodyStyle.Pickup:
                _top = [(At(0), Sill + deck * 0.7f), (At(0.03f), Belt - 0.04f), (At(0.27f), Belt), (At(1), Belt)];
                Glass = (At(0.27f), At(0.37f), At(0.53f), At(0.56f));
                break;
            case BodyStyle.Sports:
                _top = [(At(0), Sill + deck * 0.45f), (At(0.06f), Belt - 0.12f), (At(0.38f), Belt), (At(0.97f), Belt + 0.03f), (At(1), Belt - 0.05f)];
                Glass = (At(0.38f), At(0.55f), At(0.68f), At(0.95f));
                break;
            default:
                _top = [(At(0), Sill + deck * 0.55f), (At(0.05f), Belt - 0.08f), (At(0.3f), Belt), (At(1), Belt - 0.02f)];
                Glass = (At(0.3f), At(0.47f), At(0.88f), At(0.98f));
                break;
        }
    }

    public BodyStyle Style { get; }

    /// <summary>Along Z: the front and rear axles.</summary>
    public float[] Axles => [_frontAxle, _rearAxle];

    /// <summary>Radius of the arches over the wheels, round their axles.</summary>
    public float ArchRadius => _archRadius;

    /// <summary>Height of the arches' tops.</summary>
    public float ArchTop => _hub + _archRadius;

    /// <summary>Half the width of the wells inside the arches, clear of the tyres.</summary>
    public float WellHalfWidth { get; }
    public float Front { get; }
    public float Rear { get; }
    public float HalfWidth { get; }

    /// <summary>Underside of the doors.</summary>
    public float Sill { get; }

    /// <summary>Where the glass starts, at the bottom of the side windows.</summary>
    public float Belt { get; }

    public float Roof { get; }

    /// <summary>Along Z: the windscreen's foot, the roof's front and back edges and the rear window's foot.</summary>
    public (float ScreenFoot, float RoofFront, float RoofBack, float RearFoot) Glass { get; }

    /// <summary>Half the width of the glasshouse at the belt and at the roof.</summary>
    public (float Belt, float Roof) GlassHalfWidth => (HalfWidth - 0.07f, Style == BodyStyle.Van ? HalfWidth - 0.12f : HalfWidth * 0.74f);

    /// <summary>
    /// Whether <paramref name="p"/> (in the car's own space) lies inside the glasshouse, or within <paramref name="skin"/>
    /// of its panes (a negative skin asks for that far inside them). The lower body's top under the glass, which is
    /// seen through it, counts as inside.
    /// </summary>
    public bool InGlasshouse(Vector3 p, float skin)
    {
        var (foot, roofFront, roofBack, rearFoot) = Glass;
        var (lowW, roofW) = GlassHalfWidth;
        var bottom = Belt - 0.02f;
        if (p.Y < Belt - 0.06f || p.Y > Roof + skin) return false;
        // The panes lean in from the belt to the roof: the windscreen, the rear window and the sides.
        var t = Math.Clamp((p.Y - bottom) / (Roof - bottom), 0f, 1f);
        var front = foot + (roofFront - foot) * t;
        var back = rearFoot + (roofBack - rearFoot) * t;
        var half = lowW + (roofW - lowW) * t;
        return p.Z > front - skin && p.Z < back + skin && MathF.Abs(p.X) < half + skin;
    }

    /// <summary>Height of the lower body's top at <paramref name="z"/>.</summary>
    public float TopAt(float z)
    {
        if (z <= _top[0].Z) return _top[0].Y;
        for (var i = 1; i < _top.Length; i++)
        {
            if (z > _top[i].Z) continue;
            var (z0, y0) = _top[i - 1];
            var (z1, y1) = _top[i];
            return y0 + (y1 - y0) * (z - z0) / MathF.Max(1e-4f, z1 - z0);
        }
        return _top[^1].Y;
    }

    /// <summary>Height of the lower body's underside at <paramref name="z"/>: the sill, or the arch over a wheel.</summary>
    public float BottomAt(float z)
    {
        var dz = MathF.Min(MathF.Abs(z - _frontAxle), MathF.Abs(z - _rearAxle));
        if (dz > _archRadius) return Sill;
        return MathF.Max(Sill, _hub + MathF.Sqrt(_archRadius * _archRadius - dz * dz));
    }

    /// <summary>Half the body's width at <paramref name="z"/>, drawn in at the nose and the tail.</summary>
    public float HalfWidthAt(float z)
    {
        var end = MathF.Min(z - Front, Rear - z);
        return HalfWidth * (0.9f + 0.1f * Math.Clamp(end / 0.3f, 0f, 1f));
    }

    /// <summary>
    /// The Z positions the lower body is cut at: ends, arches and every bend of the top line, with no piece longer than
    /// <paramref name="longest"/> (no more cuts than that when it is infinite).
    /// </summary>
    public List<float> Stations(float longest)
    {
        var z = new List<float> { Front, Front + 0.06f, Front + 0.3f, Rear - 0.3f, Rear - 0.06f, Rear };
        foreach (var (at, _) in _top) z.Add(at);
        foreach (var axle in new[] { _frontAxle, _rearAxle })
        {
            z.Add(axle);
            foreach (var d in new[] { 0.35f, 0.7f, 0.9f, 0.999f })
            {
                z.Add(axle - d * _archRadius);
                z.Add(axle + d * _archRadius);
            }
            z.Add(axle - _archRadius - 0.01f);
            z.Add(axle + _archRadius + 0.01f);
        }
        z.Sort();
        var clean = new List<float>();
        foreach (var v in z)
        {
            if (v < Front || v > Rear || (clean.Count > 0 && v - clean[^1] <= 0.005f)) continue;
            // A body cut in short panels bends and darkens near a hit, not along a whole door.
            if (clean.Count > 0)
            {
                var start = clean[^1];
                var pieces = float.IsFinite(longest) ? (int)MathF.Ceiling((v - start) / longest) : 1;
                for (var k = 1; k < pieces; k++) clean.Add(start + (v - start) * k / pieces);
            }
            clean.Add(v);
        }
        return clean;
    }

    /// <summary>
    /// The lower body's cross-section at <paramref name="z"/>: the corners cut, each side split in
    /// <paramref name="sideParts"/> flat pieces and the top in <paramref name="topParts"/>, so that damage can bend and
    /// darken part of a panel. However it is split, the outline is the same.
    /// </summary>
    public Vector2[] Section(float z, int sideParts, int topParts)
    {
        var bottom = BottomAt(z);
        var top = TopAt(z);
        var w = HalfWidthAt(z);
        var c = MathF.Min(0.1f, (top - bottom) * 0.3f);
        var inner = w - c * 1.6f;
        var ring = new Vector2[5 + 2 * sideParts + topParts];
        var n = 0;
        ring[n++] = new(w - c, bottom);
        for (var k = 0; k <= sideParts; k++) ring[n++] = new(w, bottom + c + (top - bottom - 2f * c) * k / sideParts);
        for (var k = 0; k <= topParts; k++) ring[n++] = new(inner - 2f * inner * k / topParts, top);
        for (var k = sideParts; k >= 0; k--) ring[n++] = new(-w, bottom + c + (top - bottom - 2f * c) * k / sideParts);
        ring[n] = new(-w + c, bottom);
        return ring;
    }

    /// <summary>Where the top line bends between <paramref name="from"/> and <paramref name="to"/>, with both ends: it is straight in between.</summary>
    public List<float> TopBends(float from, float to)
    {
        var z = new List<float> { from };
        foreach (var (at, _) in _top)
            if (at > from + 0.01f && at < to - 0.01f) z.Add(at);
        z.Add(to);
        return z;
    }
}
