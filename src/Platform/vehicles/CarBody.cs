using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// The meshes of a car's body for its <see cref="CarShape"/>: the painted shell (lower body, roof, pillars, mirrors and
/// the style's own parts), the glasshouse, and the details in their own colours (bumpers, grille, plates, the cabin
/// seen through the glass, livery).
/// </summary>
static class CarBody
{
    static readonly Color Trim = new(0.11f, 0.11f, 0.12f);
    static readonly Color Seat = new(0.2f, 0.19f, 0.18f);
    static readonly Color Plate = new(0.95f, 0.95f, 0.92f);
    static readonly Color RearPlate = new(0.98f, 0.82f, 0.1f);
    static readonly Color Chrome = new(0.75f, 0.77f, 0.8f);

    /// <summary>The painted shell, in one colour so it takes the paint material's, cut in pieces as <paramref name="cut"/> says.</summary>
    public static Mesh Shell(CarShape s, ShellCut cut)
    {
        var b = new MeshBuilder();
        var stations = s.Stations(cut.LongestPanel);
        var rings = new List<Vector2[]>();
        foreach (var z in stations) rings.Add(s.Section(z, cut.SideParts, cut.TopParts));
        Loft.Add(b, rings, stations, Color.White, cut.CapBands);
        var (foot, roofFront, roofBack, rearFoot) = s.Glass;
        var (lowW, roofW) = s.GlassHalfWidth;
        Slab(b, cut, roofFront - 0.05f, roofBack + 0.05f, s.Roof - 0.02f, s.Roof + 0.05f, roofW + 0.04f, Color.White);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            // The pillars frame the glass so it reads as windows.
            Beam(b, new Vector3(side * lowW, s.Belt, foot), new Vector3(side * roofW, s.Roof, roofFront), 0.07f, Color.White);
            if (rearFoot > roofBack + 0.01f)
                Beam(b, new Vector3(side * roofW, s.Roof, roofBack), new Vector3(side * lowW, s.Belt, rearFoot), 0.1f, Color.White);
            var b2 = roofFront + (roofBack - roofFront) * 0.42f;
            if (s.Style != BodyStyle.Sports) Beam(b, new Vector3(side * lowW, s.Belt, b2), new Vector3(side * roofW, s.Roof, b2), 0.08f, Color.White);
            Box(b, new Vector3(side * (s.HalfWidth + 0.07f), s.Belt + 0.07f, foot + 0.14f), new Vector3(0.14f, 0.1f, 0.09f), Color.White);
        }
        switch (s.Style)
        {
            case BodyStyle.Van:
                // The load box behind the cab, as tall as the roof and as wide as the glass at the belt.
                Slab(b, cut, roofBack - 0.02f, s.Rear - 0.02f, s.Belt - 0.02f, s.Roof + 0.05f, lowW + 0.02f, Color.White, roofW + 0.06f);
                break;
            case BodyStyle.Pickup:
                var bedFront = rearFoot + 0.06f;
                for (var side = -1f; side <= 1f; side += 2f)
                    Panel(b, cut, new Vector3(side * (s.HalfWidth - 0.05f), s.Belt + 0.14f, (bedFront + s.Rear) * 0.5f), new Vector3(0.09f, 0.3f, s.Rear - bedFront));
                Panel(b, cut, new Vector3(0f, s.Belt + 0.14f, s.Rear - 0.045f), new Vector3(s.HalfWidth * 2f - 0.1f, 0.3f, 0.09f));
                Panel(b, cut, new Vector3(0f, s.Belt + 0.14f, bedFront + 0.04f), new Vector3(s.HalfWidth * 2f - 0.1f, 0.3f, 0.08f));
                break;
            case BodyStyle.Sports:
                Box(b, new Vector3(0f, s.TopAt(s.Rear - 0.15f) + 0.15f, s.Rear - 0.15f), new Vector3(s.HalfWidth * 1.8f, 0.04f, 0.26f), Color.White);
                for (var side = -1f; side <= 1f; side += 2f)
                    Box(b, new Vector3(side * s.HalfWidth * 0.7f, s.TopAt(s.Rear - 0.15f) + 0.07f, s.Rear - 0.12f), new Vector3(0.05f, 0.15f, 0.12f), Color.White);
                break;
        }
        return b.ToMesh("Car shell");
    }

    // How far the sun's hull keeps inside the drawn body, so it never shades the paint it stands for.
    const float HullInset = 0.03f;

    /// <summary>
    /// A cheap solid just inside the shell, the glass and the bumpers, for the sun's map: the lower body in pieces (over
    /// the arches it stops at their tops, where the wells take over), the cabin, and the van's load box or the pickup's
    /// bed walls.
    /// </summary>
    public static Mesh ShadowHull(CarShape s)
    {
        var b = new MeshBuilder();
        var (front, rear) = (s.Axles[0], s.Axles[1]);
        var r = s.ArchRadius;
        // The pieces on the sill stop short of the arches, where the shell's bottom starts to rise.
        const float Gap = 0.01f;
        Lower(b, s, s.Front + HullInset, front - r - Gap, s.Sill);
        Lower(b, s, front - r, front + r, s.ArchTop);
        Lower(b, s, front + r + Gap, rear - r - Gap, s.Sill);
        Lower(b, s, rear - r, rear + r, s.ArchTop);
        Lower(b, s, rear + r + Gap, s.Rear - HullInset, s.Sill);
        // The bumpers and the dark wells behind the wheels are details, but as big as the body in a shadow. Only the
        // bumpers' lower half: a caster's top just under the grille and the lamps would speckle them.
        var inset = new Vector3(2f * HullInset);
        var bumper = new Vector3(s.HalfWidth * 1.94f - 2f * HullInset, 0.07f, 0.16f - 2f * HullInset);
        Box(b, new Vector3(0f, s.Sill + 0.065f, s.Front + 0.06f), bumper, Color.White);
        Box(b, new Vector3(0f, s.Sill + 0.065f, s.Rear - 0.06f), bumper, Color.White);
        foreach (var axle in s.Axles)
            Box(b, new Vector3(0f, (s.Sill + s.ArchTop) * 0.5f, axle), new Vector3(s.WellHalfWidth * 2f, s.ArchTop - s.Sill, s.ArchRadius * 2f) - inset, Color.White);
        var (foot, roofFront, roofBack, rearFoot) = s.Glass;
        var (lowW, roofW) = s.GlassHalfWidth;
        // The top inside the roof's slab, which stands above the glass.
        var (low, top) = (s.Belt - 0.1f, s.Roof + 0.02f);
        var sliver = Trapezoid(low, s.Belt - 0.02f, lowW - HullInset, lowW - HullInset);
        var full = Trapezoid(low, top, lowW - HullInset, roofW - HullInset);
        // Each station a little behind the pane's, so the windscreen's and the rear window's slopes stay outside it.
        var zs = new List<float> { foot + 0.05f, roofFront + 0.05f, roofBack - 0.05f };
        var rings = new List<Vector2[]> { sliver, full, full };
        if (rearFoot > roofBack + 0.01f)
        {
            zs.Add(rearFoot - 0.05f);
            rings.Add(sliver);
        }
        Loft.Add(b, rings, zs, Color.White);
        switch (s.Style)
        {
            case BodyStyle.Van:
                Slab(b, ShellCut.Whole, roofBack + 0.01f, s.Rear - 0.05f, s.Belt, s.Roof + 0.02f, lowW - 0.01f, Color.White, roofW + 0.03f);
                break;
            case BodyStyle.Pickup:
                for (var side = -1f; side <= 1f; side += 2f)
                    Box(b, new Vector3(side * (s.HalfWidth - 0.05f), s.Belt + 0.12f, (rearFoot + 0.06f + s.Rear) * 0.5f), new Vector3(0.05f, 0.26f, s.Rear - rearFoot - 0.12f), Color.White);
                Box(b, new Vector3(0f, s.Belt + 0.12f, s.Rear - 0.045f), new Vector3(s.HalfWidth * 2f - 0.14f, 0.26f, 0.05f), Color.White);
                break;
        }
        return b.ToMesh("Car shadow hull");
    }

    // The lower body from one Z to another on a flat bottom: the shell's section moved in all round, so its straight
    // sides and the top line, which bends only at the stations, keep inside the shell. Over an arch the bottom is the
    // arch's top; where the bonnet leaves too thin a slice there it reaches a little down into the arch, still clear of
    // the tyre, whose top is the shadowed well's.
    static void Lower(MeshBuilder b, CarShape s, float from, float to, float bottom)
    {
        var zs = s.TopBends(from, to);
        foreach (var end in new[] { s.Front + 0.3f, s.Rear - 0.3f })
            if (end > from + 0.01f && end < to - 0.01f) zs.Add(end);
        zs.Sort();
        var rings = new List<Vector2[]>();
        foreach (var z in zs)
        {
            var high = s.TopAt(z) - HullInset;
            // The top corners cut as the shell's are, moved in with it; the bottom ones as far as the slice allows.
            var top = MathF.Min(0.1f, (s.TopAt(z) - s.BottomAt(z)) * 0.3f);
            var low = MathF.Max(MathF.Min(bottom + HullInset, high - top - 0.02f), bottom - 0.05f);
            top = MathF.Min(top, high - low - 0.005f);
            var foot = MathF.Max(0f, MathF.Min(top, high - low - top));
            var w = s.HalfWidthAt(z) - HullInset;
            var inner = w - top * 1.6f;
            rings.Add([new(w - foot, low), new(w, low + foot), new(w, high - top), new(inner, high), new(-inner, high), new(-w, high - top), new(-w, low + foot), new(-w + foot, low)]);
        }
        Loft.Add(b, rings, zs, Color.White);
    }

    /// <summary>The glasshouse from the windscreen's foot to the rear window's, over the cabin.</summary>
    public static Mesh Glasshouse(CarShape s)
    {
        var (foot, roofFront, roofBack, rearFoot) = s.Glass;
        var (lowW, roofW) = s.GlassHalfWidth;
        var b = new MeshBuilder();
        var zs = new List<float> { foot, roofFront, roofBack };
        var rings = new List<Vector2[]> { Trapezoid(s.Belt - 0.02f, s.Belt + 0.01f, lowW, lowW - 0.02f), Trapezoid(s.Belt - 0.02f, s.Roof, lowW, roofW), Trapezoid(s.Belt - 0.02f, s.Roof, lowW, roofW) };
        if (rearFoot > roofBack + 0.01f)
        {
            zs.Add(rearFoot);
            rings.Add(Trapezoid(s.Belt - 0.02f, s.Belt + 0.01f, lowW, lowW - 0.02f));
        }
        Loft.Add(b, rings, zs, Color.White);
        return b.ToMesh("Car glass");
    }

    /// <summary>
    /// Bumpers, grille, plates, the cabin seen through the glass, and the livery's markings; for afar
    /// (<paramref name="far"/>) without what shows only near: the cabin, the mirrors' glass and the exhaust.
    /// </summary>
    public static Mesh Details(CarShape s, CarLivery? livery, bool far = false)
    {
        var b = new MeshBuilder();
        var w = s.HalfWidth;
        var (foot, _, _, rearFoot) = s.Glass;
        var bumperY = s.Sill + 0.1f;
        Box(b, new Vector3(0f, bumperY, s.Front + 0.06f), new Vector3(w * 1.94f, 0.2f, 0.16f), Trim);
        Box(b, new Vector3(0f, bumperY, s.Rear - 0.06f), new Vector3(w * 1.94f, 0.2f, 0.16f), Trim);
        Box(b, new Vector3(0f, bumperY + 0.14f, s.Front + 0.03f), new Vector3(w * 0.8f, 0.08f, 0.06f), Trim);
        Box(b, new Vector3(0f, bumperY, s.Front - 0.025f), new Vector3(0.52f, 0.12f, 0.02f), Plate);
        Box(b, new Vector3(0f, bumperY + 0.16f, s.Rear + 0.005f), new Vector3(0.52f, 0.12f, 0.02f), RearPlate);
        // Dark wells behind the wheels, so an arch shows shadow rather than the far side of the car.
        foreach (var axle in s.Axles)
            Box(b, new Vector3(0f, (s.Sill + s.ArchTop) * 0.5f, axle), new Vector3(s.WellHalfWidth * 2f, s.ArchTop - s.Sill, s.ArchRadius * 2f), Trim);
        if (!far)
        {
            for (var side = -1f; side <= 1f; side += 2f)
                Box(b, new Vector3(side * (w + 0.07f), s.Belt + 0.07f, foot + 0.19f), new Vector3(0.12f, 0.08f, 0.01f), Chrome);
            var pipe = Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(-w * 0.55f, s.Sill + 0.04f, s.Rear - 0.02f);
            b.Add(MeshShapes.Cylinder(0.045f, 0.22f, 8), pipe, Chrome);
            Cabin(b, s);
        }
        if (s.Style == BodyStyle.Pickup)
            Box(b, new Vector3(0f, s.Belt + 0.005f, (rearFoot + s.Rear) * 0.5f), new Vector3(w * 2f - 0.2f, 0.01f, s.Rear - rearFoot - 0.2f), Trim);
        if (livery != null) Livery(b, s, livery);
        return b.ToMesh("Car details");
    }

    static void Cabin(MeshBuilder b, CarShape s)
    {
        var (foot, roofFront, roofBack, _) = s.Glass;
        var (lowW, _) = s.GlassHalfWidth;
        var seatZ = roofFront + 0.35f;
        Box(b, new Vector3(0f, s.Belt - 0.02f, foot + 0.2f), new Vector3(lowW * 1.9f, 0.12f, 0.35f), Seat);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            Box(b, new Vector3(side * lowW * 0.5f, s.Belt - 0.1f, seatZ), new Vector3(0.48f, 0.14f, 0.5f), Seat);
            Box(b, new Vector3(side * lowW * 0.5f, s.Belt + 0.18f, seatZ + 0.27f), new Vector3(0.46f, 0.6f, 0.12f), Seat);
        }
        var wheel = Matrix4x4.CreateRotationX(MathF.PI * 0.5f - 0.4f) * Matrix4x4.CreateTranslation(-lowW * 0.5f, s.Belt + 0.12f, foot + 0.42f);
        b.Add(MeshShapes.Cylinder(0.17f, 0.04f, 12), wheel, Trim);
        var rear = seatZ + 0.95f;
        if (s.Style is BodyStyle.Hatch or BodyStyle.Saloon && rear + 0.3f < roofBack + 0.2f)
        {
            Box(b, new Vector3(0f, s.Belt - 0.1f, rear), new Vector3(lowW * 1.8f, 0.14f, 0.5f), Seat);
            Box(b, new Vector3(0f, s.Belt + 0.16f, rear + 0.26f), new Vector3(lowW * 1.8f, 0.55f, 0.12f), Seat);
        }
    }

    static void Livery(MeshBuilder b, CarShape s, CarLivery livery)
    {
        var (foot, roofFront, roofBack, rearFoot) = s.Glass;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            // Twin stripes follow the top line over bonnet and boot, and run over the roof.
            Stripe(b, s, s.Front + 0.02f, foot - 0.02f, side, livery.Accent);
            if (rearFoot < s.Rear - 0.1f) Stripe(b, s, rearFoot + 0.02f, s.Rear - 0.02f, side, livery.Accent);
            var x = side * 0.16f;
            Box(b, new Vector3(x, s.Roof + 0.056f, (roofFront + roofBack) * 0.5f), new Vector3(0.16f, 0.01f, roofBack - roofFront + 0.08f), livery.Accent);
            var doorY = s.Sill + (s.Belt - s.Sill) * 0.55f;
            Box(b, new Vector3(side * (s.HalfWidth + 0.004f), doorY, 0f), new Vector3(0.01f, 0.1f, s.Rear - s.Front - 0.9f), livery.Accent);
        }
        if (!livery.PushBar) return;
        var barY = s.Sill + 0.25f;
        Box(b, new Vector3(0f, barY, s.Front - 0.14f), new Vector3(s.HalfWidth * 1.6f, 0.07f, 0.07f), Trim);
        Box(b, new Vector3(0f, barY + 0.2f, s.Front - 0.14f), new Vector3(s.HalfWidth * 1.2f, 0.07f, 0.07f), Trim);
        for (var side = -1f; side <= 1f; side += 2f)
            Box(b, new Vector3(side * s.HalfWidth * 0.5f, barY + 0.08f, s.Front - 0.1f), new Vector3(0.07f, 0.36f, 0.12f), Trim);
    }

    static void Stripe(MeshBuilder b, CarShape s, float from, float to, float side, Color color)
    {
        // Cut only where the top line bends: it is straight in between.
        var zs = s.TopBends(from, to);
        var rings = new List<Vector2[]>();
        foreach (var z in zs)
        {
            var y = s.TopAt(z) + 0.004f;
            rings.Add([new(0.24f * side, y), new(0.24f * side, y + 0.008f), new(0.08f * side, y + 0.008f), new(0.08f * side, y)]);
        }
        Loft.Add(b, rings, zs, color);
    }

    // A four-point section: the bottom edge at ±bottomHalf, the top at ±topHalf (negative halves mirror the points).
    static Vector2[] Trapezoid(float bottom, float top, float bottomHalf, float topHalf) =>
        [new(bottomHalf, bottom), new(topHalf, top), new(-topHalf, top), new(-bottomHalf, bottom)];

    static void Slab(MeshBuilder b, ShellCut cut, float from, float to, float bottom, float top, float half, Color color, float? topHalf = null) =>
        Cut(b, cut, Trapezoid(bottom, top, half, topHalf ?? half), from, to, color);

    // A painted box in pieces.
    static void Panel(MeshBuilder b, ShellCut cut, Vector3 centre, Vector3 size)
    {
        var h = size * 0.5f;
        Vector2[] ring = [new(centre.X + h.X, centre.Y - h.Y), new(centre.X + h.X, centre.Y + h.Y), new(centre.X - h.X, centre.Y + h.Y), new(centre.X - h.X, centre.Y - h.Y)];
        Cut(b, cut, ring, centre.Z - h.Z, centre.Z + h.Z, Color.White);
    }

    // The ring swept from one Z to another, its edges and its length cut in pieces.
    static void Cut(MeshBuilder b, ShellCut cut, Vector2[] ring, float from, float to, Color color)
    {
        var piece = cut.LongestPiece;
        var points = new List<Vector2>();
        for (var k = 0; k < ring.Length; k++)
        {
            var next = ring[(k + 1) % ring.Length];
            var pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(ring[k], next) / piece));
            for (var i = 0; i < pieces; i++) points.Add(Vector2.Lerp(ring[k], next, (float)i / pieces));
        }
        var pieced = points.ToArray();
        var steps = Math.Max(1, (int)MathF.Ceiling((to - from) / piece));
        var zs = new List<float>();
        var rings = new List<Vector2[]>();
        for (var i = 0; i <= steps; i++)
        {
            zs.Add(from + (to - from) * i / steps);
            rings.Add(pieced);
        }
        Loft.Add(b, rings, zs, color, Math.Min(cut.CapBands, 2));
    }

    static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color color) =>
        b.Add(MeshShapes.Box(size), Matrix4x4.CreateTranslation(centre), color);

    // A square bar of the given thickness from one point to another.
    static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = to - from;
        var length = along.Length();
        var dir = along / length;
        var axis = Vector3.Cross(WorldAxes.Up, dir);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(WorldAxes.Up, dir), -1f, 1f));
        var turn = axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        var m = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation((from + to) * 0.5f);
        b.Add(MeshShapes.Box(new Vector3(thickness, length, thickness)), m, color);
    }
}
