/*
 * Checks how cars are built for drawing, going through the body styles in
 * `CarTemplates.BodyStyles`. Some tests spawn cars in a physics scene and look at their renderers,
 * wheels and lamps; others work on `CarShape` and `CarLook` alone, with no scene at all. The
 * geometric test of the shadow hulls rests on `InsideTheCar`, which rebuilds the car's solid parts
 * from the shape's measurements, and on `Within` for the body's cross-section. Dimensions changed
 * in the body builder may have to be changed in `InsideTheCar` too.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class CarLookTests
{
    [Fact]
    public void EveryBodyStyle_BuildsADressedCar_WhoseWheelsFollowTheColliders_AndLampsTheDriver()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var vehicles = VehicleSystem.For(f.Runtime);
        // Cars stay in the scene as the loop goes on, so each is set 6 m to the side of the last
        // to keep them from touching.
        var x = 0f;
        foreach (var style in CarTemplates.BodyStyles)
        {
            var car = vehicles.Spawn(CarTemplates.Create(style, Color.Red), new Vector3(x, 0f, 0f), Quaternion.Identity, false);
            x += 6f;
            f.Seconds(1f);
            var looks = new List<MeshRenderer>();
            car.SceneObject.GetComponentsInChildren(looks);
            Assert.Contains(looks, r => r.Name == "Glass" && r.Material!.Blends);
            Assert.Equal(4, looks.Count(r => r.Name == "Wheel"));
            foreach (var w in car.Wheels)
            {
                Assert.NotNull(w.Visual);
                w.Collider.GetWorldPose(out var hub, out _);
                Assert.True(Vector3.Distance(hub, w.Visual!.Position) < 1e-3f);
                // The ground is at y = 0, so a hub one tyre radius up, give or take 3 cm, means
                // the car stands on its tyres and neither floats nor sinks.
                Assert.InRange(hub.Y, w.Collider.Radius - 0.03f, w.Collider.Radius + 0.03f);
            }
            var lights = car.SceneObject.GetComponent<VehicleLights>()!;
            // Read before the brake is pressed, since the test only asks that the tail lamp's
            // colour changes from this one.
            var dim = lights.Tail!.Color;
            // One held brake covers both lamps: it first slows the car from 8 m/s, which lights
            // the tail, and then at a standstill moves the car into reverse, which lights the
            // reversing lamp.
            CarFixture.Launch(car, 8f);
            car.Input = new VehicleInput(0f, 1f, 0f, false);
            f.Host.Until(() => lights.Tail.Color != dim, 5, "the brake lights on");
            f.Host.Until(() => car.Reversing, 200, "the car reversing on the held brake");
            Assert.Equal(new Color(1f, 1f, 0.95f), lights.Reverse!.Color);
            car.Input = default;
        }
    }

    [Fact]
    public void EveryBodyStyle_HasArchesOverItsTyres_AndASilhouetteOfItsOwn()
    {
        var outlines = new HashSet<(float, float, float)>();
        foreach (var make in CarTemplates.BodyStyles)
        {
            var setup = make();
            var shape = new CarShape(setup, setup.Body);
            foreach (var axle in new[] { -setup.Wheelbase / 2, setup.Wheelbase / 2 })
                Assert.True(shape.BottomAt(axle) > 2 * setup.WheelRadius, $"{setup.Body}: the arch over the axle at {axle} sits on the tyre");
            // Uses the stations of the fine cut, so the outline is checked at the places where the
            // shell to be dented has its rings.
            foreach (var z in shape.Stations(ShellCut.Fine.LongestPanel))
                Assert.True(shape.TopAt(z) > shape.BottomAt(z), $"{setup.Body}: the body is inside out at {z}");
            var shell = CarBody.Shell(shape, ShellCut.Whole).Bounds;
            Assert.InRange(shell.Size.X, setup.Width * 0.95f, setup.Width + 0.3f);
            var (foot, roofFront, roofBack, rearFoot) = shape.Glass;
            Assert.True(foot < roofFront && roofFront < roofBack && roofBack <= rearFoot, $"{setup.Body}: glass out of order");
            // Roof height, where the roof ends and where the rear glass meets the body tell the styles apart.
            outlines.Add((MathF.Round(shape.Roof, 2), MathF.Round((roofBack - shape.Front) / setup.Length, 2), MathF.Round((rearFoot - shape.Front) / setup.Length, 2)));
        }
        Assert.Equal(CarTemplates.BodyStyles.Count, outlines.Count);
    }

    [Fact]
    public void CarsOfOneSetupAndLivery_ShareTheirMeshes_AndADentedOneDrawsItsOwnBody()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var vehicles = VehicleSystem.For(f.Runtime);
        // Returns the mesh of the first renderer with that name, so "Wheel" compares one wheel of
        // each car, found in the same order.
        Mesh Part(Vehicle car, string name)
        {
            var looks = new List<MeshRenderer>();
            car.SceneObject.GetComponentsInChildren(looks);
            return looks.First(r => r.Name == name).Mesh!;
        }
        var a = vehicles.Spawn(CarTemplates.Create(CarSetup.Sedan, Color.Red), new Vector3(0, 0, 0), Quaternion.Identity, false);
        var b = vehicles.Spawn(CarTemplates.Create(CarSetup.Sedan, Color.Blue), new Vector3(6, 0, 0), Quaternion.Identity, false);
        var opponent = vehicles.Spawn(CarTemplates.Create(CarSetup.Sedan, Color.Red, livery: CarLivery.Opponent), new Vector3(12, 0, 0), Quaternion.Identity, false);
        var van = vehicles.Spawn(CarTemplates.Create(CarSetup.Van, Color.Red), new Vector3(18, 0, 0), Quaternion.Identity, false);
        // `Same` asks for one object, not equal contents. Red and blue cars can share it because
        // the colour is not part of the mesh, while another livery changes the details and another
        // setup the body.
        foreach (var name in new[] { "Body", "Details", "Glass", "Wheel" }) Assert.Same(Part(a, name), Part(b, name));
        Assert.NotSame(Part(a, "Details"), Part(opponent, "Details"));
        Assert.NotSame(Part(a, "Body"), Part(van, "Body"));

        var shared = Part(b, "Body");
        var before = (Vector3[])shared.Positions.Clone();
        // The point is just ahead of the nose at bumper height and the push goes back into the
        // car. Afterwards the dented car must draw another mesh, and the one its twin still draws
        // must be untouched.
        a.SceneObject.GetComponent<CarDamage>()!.Hit(a.Transform.Position + new Vector3(0, 0.6f, -2.3f), new Vector3(0, 0, 1), 1f);
        Assert.NotSame(shared, Part(a, "Body"));
        Assert.Equal(before, shared.Positions);
    }

    [Fact]
    public void EveryBodyStyle_DrawnPlainerAfar_KeepsItsOutline_AndItsShadowHullsLieInsideWhatIsDrawn()
    {
        foreach (var make in CarTemplates.BodyStyles)
        {
            var setup = make();
            var look = CarLook.Make(setup, CarLivery.Opponent);
            var s = look.Shape;
            // However the shell is cut, it is the same body: the clean one in far fewer pieces than the one to dent.
            foreach (var coarser in new[] { look.Shell, look.FarDentShell })
            {
                // Equal bounds within 1 mm keep the outline from jumping when one cut replaces
                // another.
                Assert.True(Vector3.Distance(coarser.Bounds.Min, look.DentShell.Bounds.Min) < 1e-3f && Vector3.Distance(coarser.Bounds.Max, look.DentShell.Bounds.Max) < 1e-3f,
                    $"{setup.Body}: {coarser.Name} spans {coarser.Bounds.Min}..{coarser.Bounds.Max}, the fine shell {look.DentShell.Bounds.Min}..{look.DentShell.Bounds.Max}");
                Assert.True(coarser.TriangleCount < look.DentShell.TriangleCount * 0.7f, $"{setup.Body}: {coarser.Name} saves little");
            }
            Assert.True(look.Shell.TriangleCount < look.DentShell.TriangleCount / 2);
            foreach (var (near, far) in new[] { (look.LeftWheel, look.FarLeftWheel), (look.RightWheel, look.FarRightWheel) })
            {
                // Height and length across the wheel must agree to three decimals so it does not
                // change size with distance. The sign of the centre's x shows which side the
                // wheel's face is on, and so catches a left and right far wheel swapped.
                Assert.Equal(near.Bounds.Size.Y, far.Bounds.Size.Y, 3);
                Assert.Equal(near.Bounds.Size.Z, far.Bounds.Size.Z, 3);
                Assert.Equal(MathF.Sign(near.Bounds.Center.X), MathF.Sign(far.Bounds.Center.X));
                Assert.True(far.TriangleCount * 3 < near.TriangleCount);
            }
            // What the sun's map draws must not stand out of the paint, or it would shade it.
            foreach (var p in look.ShadowHull.Positions)
                Assert.True(InsideTheCar(s, setup, p), $"{setup.Body}: the shadow hull's corner {p} stands out of the car");
            Assert.True(look.ShadowHull.TriangleCount * 3 < look.Shell.TriangleCount + look.Details.TriangleCount);
            // cos(π/20) is about 0.988, the inner radius of a regular twenty-sided polygon whose
            // corners lie at radius 1. A hull inside that circle stays within such a tyre even at
            // the middle of its flat sides: for a radius of 0.3 m the limit is about 0.296 m.
            var tyre = setup.WheelRadius * MathF.Cos(MathF.PI / 20f);
            foreach (var p in look.WheelHull.Positions)
                Assert.True(MathF.Sqrt(p.Y * p.Y + p.Z * p.Z) < tyre && MathF.Abs(p.X) < setup.WheelWidth * 0.5f, $"{setup.Body}: the wheel's hull {p} stands out of the tyre");
        }
    }

    // Inside the lower body, the glasshouse, the roof's slab, the van's load box, the pickup's bed walls, the bumpers,
    // the dark wells, or in an arch above its tyre.
    static bool InsideTheCar(CarShape s, CarSetup car, Vector3 p)
    {
        const float E = 1e-4f;
        var (foot, roofFront, roofBack, rearFoot) = s.Glass;
        var (lowW, roofW) = s.GlassHalfWidth;
        // Takes a centre and full sizes, so each offset is compared with half the size, plus `E`
        // for rounding at the surface.
        bool Box(Vector3 centre, Vector3 size) => Vector3.Abs(p - centre) is var d && d.X <= size.X / 2 + E && d.Y <= size.Y / 2 + E && d.Z <= size.Z / 2 + E;
        // The end checks let a point lie `E` beyond front or rear, so z is clamped before the
        // section is asked for.
        if (p.Z >= s.Front - E && p.Z <= s.Rear + E && Within(s.Section(Math.Clamp(p.Z, s.Front, s.Rear), 1, 1), new Vector2(p.X, p.Y))) return true;
        if (s.InGlasshouse(p, E)) return true;
        if (p.Y <= s.Roof + 0.05f + E && p.Y >= s.Roof - 0.02f - E && MathF.Abs(p.X) <= roofW + 0.04f && p.Z >= roofFront - 0.05f && p.Z <= roofBack + 0.05f) return true;
        var bumperY = s.Sill + 0.1f;
        var bumper = new Vector3(s.HalfWidth * 1.94f, 0.2f, 0.16f);
        if (Box(new Vector3(0f, bumperY, s.Front + 0.06f), bumper) || Box(new Vector3(0f, bumperY, s.Rear - 0.06f), bumper)) return true;
        foreach (var axle in s.Axles)
        {
            if (Box(new Vector3(0f, (s.Sill + s.ArchTop) * 0.5f, axle), new Vector3(s.WellHalfWidth * 2f, s.ArchTop - s.Sill, s.ArchRadius * 2f))) return true;
            // The space between tyre and arch counts as inside although no solid part fills it,
            // but only from 1 cm above the tyre's top.
            if (MathF.Abs(p.Z - axle) < s.ArchRadius && p.Y > 2f * car.WheelRadius + 0.01f && p.Y < s.ArchTop && MathF.Abs(p.X) < s.HalfWidth) return true;
        }
        if (s.Style == BodyStyle.Van && p.Z >= roofBack - 0.02f && p.Z <= s.Rear - 0.02f && p.Y >= s.Belt - 0.02f && p.Y <= s.Roof + 0.05f)
        {
            // `t` runs from 0 at the box's foot to 1 at its top, and the half width goes in a
            // straight line from lowW + 0.02 to roofW + 0.06. Halfway up it is the mean of the
            // two.
            var t = (p.Y - (s.Belt - 0.02f)) / (s.Roof + 0.07f - s.Belt);
            return MathF.Abs(p.X) <= lowW + 0.02f + (roofW + 0.04f - lowW) * t + E;
        }
        if (s.Style == BodyStyle.Pickup)
        {
            var bedFront = rearFoot + 0.06f;
            foreach (var side in new[] { -1f, 1f })
                if (Box(new Vector3(side * (s.HalfWidth - 0.05f), s.Belt + 0.14f, (bedFront + s.Rear) * 0.5f), new Vector3(0.09f, 0.3f, s.Rear - bedFront))) return true;
            if (Box(new Vector3(0f, s.Belt + 0.14f, s.Rear - 0.045f), new Vector3(s.HalfWidth * 2f - 0.1f, 0.3f, 0.09f))) return true;
        }
        return false;
    }

    // Inside a ring that runs anticlockwise, or on it.
    static bool Within(Vector2[] ring, Vector2 q)
    {
        // The cross product divided by the edge's length is the signed distance of `q` from the
        // edge, negative on the right. For a = (0, 0), b = (2, 0), q = (1, -0.5) it is -1 / 2 =
        // -0.5, so `q` is outside. Being left of all edges means inside only for a convex ring.
        for (var k = 0; k < ring.Length; k++)
        {
            var (a, b) = (ring[k], ring[(k + 1) % ring.Length]);
            var edge = b - a;
            // Edges shorter than 1e-5 have no usable direction, and one of zero length would
            // divide by zero.
            if (edge.LengthSquared() < 1e-10f) continue;
            if ((edge.X * (q.Y - a.Y) - edge.Y * (q.X - a.X)) / edge.Length() < -1e-4f) return false;
        }
        return true;
    }
}
