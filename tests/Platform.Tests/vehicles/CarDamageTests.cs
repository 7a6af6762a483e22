/*
 * Drives the body damage of a car in a running physics scene, both by calling `Hit` directly and
 * by letting the car roll into a wall. `DressedCar` builds ground, wall and car, then keeps the
 * shell's positions and normals from before the first blow, so later checks compare `Mesh` with
 * `Rest` vertex by vertex under the same index. Direct hits give the point, a unit push direction
 * and a strength, while the crash test leaves those to the collision. Near and far drawing, the
 * scratch layer and a copied ghost are checked against the same hits.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class CarDamageTests
{
    // Beyond this from the hit nothing may change, whatever its strength.
    const float FullReach = 1f;

    /// <summary>
    /// Owns its physics world, so a test that builds several cars must dispose of each one, and two
    /// instances can be compared without touching each other. `Rest` and `RestNormals` are fixed at
    /// construction and index the same vertices as `Mesh`.
    /// </summary>
    sealed class DressedCar : IDisposable
    {
        /// <summary>
        /// The car faces -Z, so the wall stands in front of it. The wall is 1 m thick and centred
        /// at `wallAhead`: with the default 9 its near face is at z = -8.5. A `dropHeight` above
        /// zero makes the car fall onto its springs first.
        /// </summary>
        public DressedCar(float dropHeight = 0f, float wallAhead = 9f, Func<CarSetup>? setup = null)
        {
            F.Ground();
            F.Box("Wall", new Vector3(0, 1, -wallAhead), new Vector3(12, 2, 1));
            Car = VehicleSystem.For(F.Runtime).Spawn(CarTemplates.Create(setup ?? CarSetup.Hatchback, Color.Red), new Vector3(0, dropHeight, 0), Quaternion.Identity, false);
            Damage = Car.GetComponent<CarDamage>()!;
            // Cloned because hits write into the mesh's own arrays; a plain reference would move
            // along with the dent and no vertex would ever count as changed. `Dented` must
            // therefore exist before the first hit.
            Rest = (Vector3[])Mesh.Positions.Clone();
            RestNormals = (Vector3[])Mesh.Normals.Clone();
        }

        public PhysicsFixture F { get; } = new();
        public Vehicle Car { get; }
        public CarDamage Damage { get; }
        // The car's own copy that hits dent, drawn near once it is hit.
        public Mesh Mesh => Damage.Dented!;
        public Vector3[] Rest { get; }
        public Vector3[] RestNormals { get; }

        /// <summary>
        /// Compares exactly, with no tolerance: a vertex counts if it moved at all or if its paint
        /// left pure white. Clean paint is white in the mesh whatever the car's colour, as the cars
        /// here are red.
        /// </summary>
        public bool Changed(int i) => Mesh.Positions[i] != Rest[i] || Mesh.Colors![i] != Color.White;

        /// <summary>
        /// Searches the undented positions, so the index stays the same however deep the place is
        /// later pushed in. On a tie the lower index wins.
        /// </summary>
        public int Nearest(Vector3 p)
        {
            var best = 0;
            for (var i = 1; i < Rest.Length; i++)
                if (Vector3.Distance(Rest[i], p) < Vector3.Distance(Rest[best], p)) best = i;
            return best;
        }

        public int ChangedCount() => Enumerable.Range(0, Rest.Length).Count(Changed);

        public void Dispose() => F.Dispose();
    }

    public static TheoryData<string, Vector3, Vector3> Sides => new()
    {
        { "left door", new(-0.9f, 0.6f, 0f), Vector3.UnitX },
        { "right rear quarter", new(0.9f, 0.6f, 1.3f), -Vector3.UnitX },
        { "nose", new(0f, 0.6f, -2.1f), Vector3.UnitZ },
        { "tail corner", new(0.5f, 0.7f, 2.1f), -Vector3.UnitZ },
        { "roof", new(0f, 1.5f, -0.2f), -WorldAxes.Up },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void Hit_DentsAndDarkensTheShellAroundThePoint_AlongTheBlow_AndNothingFurther(string side, Vector3 point, Vector3 push)
    {
        using var car = new DressedCar();
        car.F.Seconds(0.5f);
        // Half a second of standing on the ground must count no hit, and the scratch layer has no
        // mesh until one lands.
        Assert.Equal(0, car.Damage.Hits);
        Assert.Null(car.Damage.Scratches!.Mesh);
        // A copy of the look taken before the hit (a best run's ghost) is not the car and stays clean.
        var ghostBody = VisualCopy.Of(car.Car.SceneObject, car.F.Runtime.Scenes.Active, "Ghost").Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!;
        var ghost = ghostBody.Mesh!;
        // Before the hit, ghost and car draw the very same mesh object. That makes the later check
        // meaningful: the dent has to go into the car's own copy, or the ghost would change with
        // it.
        Assert.Same(ghost, car.Damage.Body!.Mesh);
        // Its shadow is the car's cheap hull, not the shell.
        Assert.NotNull(ghostBody.ShadowMesh);
        Assert.Same(car.Damage.Body.ShadowMesh, ghostBody.ShadowMesh);
        var ghostRest = (Vector3[])ghost.Positions.Clone();

        car.Damage.Hit(point, push, 0.5f);

        Assert.Equal(ghostRest, ghost.Positions);
        Assert.All(ghost.Colors!, c => Assert.Equal(Color.White, c));
        // Even a hit of strength 0.01 must raise the version by exactly one, so one blow publishes
        // its changes once.
        var version = car.Mesh.Version;
        car.Damage.Hit(point, push, 0.01f);
        Assert.Equal(version + 1, car.Mesh.Version);
        var nearest = car.Nearest(point);
        // Guards the test's own data: if a listed point lay off the body, the checks on its
        // nearest vertex would say nothing about the hit.
        Assert.True(Vector3.Distance(car.Rest[nearest], point) < 0.2f, $"{side}: the shell has no vertex near the hit");
        Assert.True(car.Changed(nearest), $"{side}: the vertex at the hit is untouched");
        Assert.True(car.Mesh.Colors![nearest].R < 0.85f, $"{side}: the paint at the hit is barely darker ({car.Mesh.Colors[nearest]})");
        var changed = 0;
        for (var i = 0; i < car.Rest.Length; i++)
        {
            var moved = car.Mesh.Positions[i] - car.Rest[i];
            // Faces that bent take new normals; everything clear of them keeps its own.
            if (Vector3.Distance(car.Mesh.Normals[i], car.RestNormals[i]) > 1e-4f)
                Assert.True(Vector3.Distance(car.Rest[i], point) < FullReach + 0.8f, $"{side}: vertex {i} at {car.Rest[i]} turned, far from the hit");
            if (!car.Changed(i)) continue;
            changed++;
            Assert.True(Vector3.Distance(car.Rest[i], point) < FullReach, $"{side}: vertex {i} at {car.Rest[i]} changed, far from the hit");
            // `push` has unit length, so the dot product is the cosine of the angle between
            // movement and blow, and 0.999 allows about 2.6 degrees. The zero test comes first
            // because a vertex may darken without moving, and normalizing a zero vector gives NaN.
            Assert.True(moved == Vector3.Zero || Vector3.Dot(Vector3.Normalize(moved), push) > 0.999f, $"{side}: vertex {i} moved {moved}, not along the blow");
            Assert.InRange(car.Mesh.Normals[i].Length(), 0.99f, 1.01f);
        }
        // The scratches lie just off the bent shell, showing as far as the wear does.
        var scratches = car.Damage.Scratches.Mesh!;
        for (var i = 0; i < car.Rest.Length; i++)
        {
            // The gap must stay between 1 mm and 1 cm after bending: at zero the two layers would
            // lie in one plane, and a layer left at the old shape would stand off by the dent's
            // depth.
            Assert.InRange(Vector3.Distance(scratches.Positions[i], car.Mesh.Positions[i]), 0.001f, 0.01f);
            Assert.Equal(car.Damage.WearOf(i) > 0f, scratches.Colors![i].A > 0f);
        }
        // A mark, not a stain over the whole car: the body is cut finely enough to show it where it landed.
        Assert.InRange(changed, 12, car.Rest.Length / 4);
    }

    public static TheoryData<string> Styles => new() { "hatch", "saloon", "van", "pickup", "sports" };

    [Theory]
    [MemberData(nameof(Styles))]
    public void HitsOnRoofAndDoors_WearThePaintOnly_TheFloorSeenThroughTheGlassStaysClean_AndTheRoofStaysOverIt(string style)
    {
        // "hatch" has no arm of its own and lands in the default, as would a misspelt style.
        Func<CarSetup> setup = style switch
        {
            "saloon" => CarSetup.Sedan,
            "van" => CarSetup.Van,
            "pickup" => CarSetup.Pickup,
            "sports" => CarSetup.SportsCar,
            _ => CarSetup.Hatchback,
        };
        using var car = new DressedCar(setup: setup);
        // Where the glass is, from its own mesh: its foot at the belt, its top under the roof.
        var glass = car.Car.Transform.Find("Glass")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        var (min, max) = (glass.Bounds.Min, glass.Bounds.Max);
        // Takes the glass vertices within 1 mm of its highest point as the roof's edge. Their
        // extent gives the area in which roof vertices are picked below, so the test needs no
        // measurements per body style.
        var top = glass.Positions.Where(p => p.Y > max.Y - 1e-3f).ToArray();
        var (roofFront, roofBack, roofHalf) = (top.Min(p => p.Z), top.Max(p => p.Z), top.Max(p => MathF.Abs(p.X)));
        var middle = (roofFront + roofBack) * 0.5f;
        var width = car.Car.Spec.Width * 0.5f;
        // Twenty rounds at full strength drive wear and dent to their limits, the worst case for
        // marks leaking through to the floor or the roof sinking. The door blows land just below
        // and just above the foot of the glass, near the height of the floor.
        for (var k = 0; k < 20; k++)
        {
            car.Damage.Hit(new Vector3(0f, max.Y + 0.05f, middle), -WorldAxes.Up, 1f);
            car.Damage.Hit(new Vector3(-width, min.Y - 0.04f, middle), Vector3.UnitX, 1f);
            car.Damage.Hit(new Vector3(width, min.Y + 0.1f, min.Z + 0.3f), -Vector3.UnitX, 1f);
        }

        // Picks the floor by place: from 4 cm below the foot of the glass to 8 cm above it, and 10
        // cm in from its sides and ends so that door and pillar vertices stay out. `NotEmpty`
        // matters, since `Assert.All` passes on an empty set.
        var floor = Enumerable.Range(0, car.Rest.Length).Where(i =>
            MathF.Abs(car.Rest[i].X) < max.X - 0.1f && car.Rest[i].Y > min.Y - 0.04f && car.Rest[i].Y < min.Y + 0.08f
            && car.Rest[i].Z > min.Z + 0.1f && car.Rest[i].Z < max.Z - 0.1f).ToArray();
        Assert.NotEmpty(floor);
        Assert.All(floor, i =>
        {
            Assert.Equal(Color.White, car.Mesh.Colors![i]);
            Assert.Equal(0f, car.Damage.Scratches!.Mesh!.Colors![i].A);
        });
        var roof = Enumerable.Range(0, car.Rest.Length).Where(i =>
            car.Rest[i].Y > max.Y + 0.02f && MathF.Abs(car.Rest[i].X) < roofHalf - 0.02f
            && car.Rest[i].Z > roofFront + 0.02f && car.Rest[i].Z < roofBack - 0.02f).ToArray();
        // One roof vertex must be both dark and dented over 1 cm, which proves the blows landed
        // before the next line checks that none sank to the glass.
        Assert.Contains(roof, i => car.Mesh.Colors![i].R < 0.6f && car.Damage.DentOf(i) > 0.01f);
        Assert.All(roof, i => Assert.True(car.Mesh.Positions[i].Y > max.Y, $"{style}: roof paint at {car.Mesh.Positions[i]} sank under the glass's top at {max.Y}"));
    }

    [Fact]
    public void HarderAndRepeatedHits_MarkWiderAndDeeper_UpToALimit_WhileAMissChangesNothing()
    {
        using var car = new DressedCar();
        var door = new Vector3(-0.9f, 0.6f, 0f);
        var nearest = car.Nearest(door);

        car.Damage.Hit(door, Vector3.UnitX, 0.25f);
        // Saved as plain numbers, because the next hit changes the live values.
        var faint = (Count: car.ChangedCount(), Wear: car.Damage.WearOf(nearest), Dent: car.Damage.DentOf(nearest));
        car.Damage.Hit(door, Vector3.UnitX, 0.25f);
        Assert.True(car.Damage.WearOf(nearest) > faint.Wear && car.Damage.DentOf(nearest) > faint.Dent, "a second hit on the same place adds nothing");

        using var hard = new DressedCar();
        hard.Damage.Hit(door, Vector3.UnitX, 1f);
        Assert.True(hard.ChangedCount() > faint.Count, "a hard hit reaches no further than a faint one");
        // Strength 1 is four times 0.25, yet only more than double the wear and dent is asked for,
        // so the response need not be linear.
        Assert.True(hard.Damage.WearOf(nearest) > faint.Wear * 2f && hard.Damage.DentOf(nearest) > faint.Dent * 2f);

        for (var k = 0; k < 20; k++) hard.Damage.Hit(door, Vector3.UnitX, 1f);
        // After 21 full blows the dent must have stopped growing at no more than about 14 cm, and
        // wear must be exactly 1, which needs a clamp and not a slow approach.
        Assert.InRange(hard.Damage.DentOf(nearest), 0.1f, 0.1401f);
        Assert.Equal(1f, hard.Damage.WearOf(nearest));
        Assert.All(hard.Mesh.Colors!, c => Assert.True(c.R >= 0.1f && c.R <= 1f, $"paint went to {c}"));

        // The point at x = 5 is metres away from the car. Such a miss must leave the mesh version
        // alone and not be counted: `Hits` stays at 1 + 20 = 21.
        var version = hard.Mesh.Version;
        hard.Damage.Hit(new Vector3(5f, 0.6f, 0f), -Vector3.UnitX, 1f);
        hard.F.Seconds(0.2f);
        Assert.Equal(version, hard.Mesh.Version);
        Assert.Equal(21, hard.Damage.Hits);
    }

    [Fact]
    public void DrivingIntoAWall_MarksTheNose_MoreWhenFaster_AndChangesNoPhysics()
    {
        (Vehicle Car, CarDamage Damage, DressedCar World) Crash(float speed, bool damage)
        {
            // The car drops 0.6 m and settles for a second before it is launched. `Hits` must
            // still be 0 then, so landing on the wheels is no crash, and the later count comes
            // from the wall alone.
            var car = new DressedCar(dropHeight: 0.6f);
            // Switched off before the first step, so the plain car differs from the fast one in
            // nothing else for the whole run.
            car.Damage.IsEnabled = damage;
            car.F.Seconds(1f);
            Assert.Equal(0, car.Damage.Hits);
            CarFixture.Launch(car.Car, speed);
            car.F.Seconds(2.5f);
            return (car.Car, car.Damage, car);
        }

        var slow = Crash(3.5f, true);
        var fast = Crash(8f, true);
        var plain = Crash(8f, false);
        // Creeping into it on a breath of throttle still leaves a mark that shows.
        var creep = new DressedCar(dropHeight: 0.6f, wallAhead: 3f);
        creep.F.Seconds(1f);
        creep.Car.Input = new VehicleInput(0.12f, 0f, 0f, false);
        var fastest = 0f;
        // The predicate also records the top speed, and does so before it looks at `Hits`, so the
        // frame of the touch is included. The range check on `fastest` below proves the car really
        // crept.
        creep.F.Host.Until(() => { fastest = MathF.Max(fastest, creep.Car.Body.Velocity.Length()); return creep.Damage.Hits > 0; }, 300, "the touch");
        creep.Car.Input = default;
        try
        {
            Assert.InRange(fastest, 0.1f, 1.5f);
            Assert.True(Darkest(creep, out _) < 0.6f, $"a touch at {fastest} m/s barely shows");
            // Exactly one hit per crash: staying in contact with the wall or bouncing against it
            // must not count again.
            Assert.Equal(1, slow.Damage.Hits);
            Assert.Equal(1, fast.Damage.Hits);
            Assert.Equal(0, plain.Damage.Hits);
            float Darkest(DressedCar c, out Vector3 where)
            {
                var i = Enumerable.Range(0, c.Rest.Length).MinBy(k => c.Mesh.Colors![k].R);
                where = c.Rest[i];
                return c.Mesh.Colors![i].R;
            }
            Assert.True(Darkest(fast.World, out var at) < 0.5f);
            // The nose points to -Z, so a mark from the wall belongs at a strongly negative z in
            // the shell's own coordinates.
            Assert.True(at.Z < -1.5f, $"the darkest mark is at {at}, not on the nose");
            float Deepest(DressedCar c) => Enumerable.Range(0, c.Rest.Length).Max(c.Damage.DentOf);
            Assert.True(Deepest(fast.World) > Deepest(slow.World) && fast.World.ChangedCount() > slow.World.ChangedCount(), "a crash at 8 m/s marks no more than one at 3.5");
            // The marks only draw: the damaged car moved exactly as the one whose damage was off, and the game's
            // seeded numbers go on the same.
            Assert.Equal(plain.Car.Transform.Position, fast.Car.Transform.Position);
            Assert.Equal(plain.Car.Body.Velocity, fast.Car.Body.Velocity);
            // Each read draws the next number of its own world's generator. Equal values mean the
            // damage code took no extra draws from it.
            Assert.Equal(plain.World.F.Runtime.Random.Value, fast.World.F.Runtime.Random.Value);
        }
        finally
        {
            creep.Dispose();
            slow.World.Dispose();
            fast.World.Dispose();
            plain.World.Dispose();
        }
    }

    [Fact]
    public void AHitCar_ShowsItsMarksNearAndAfar_AndItsScratchLayerDrawsOnlyTheWornFaces()
    {
        using var car = new DressedCar();
        var camera = car.F.Runtime.CreateObject("Camera").AddComponent<Camera>().Transform;
        // About 60 m away the far mesh should be in use; the move to (-4, 2, 0) later brings the
        // camera beside the hit door. The frames stepped after a move let the choice of mesh
        // follow the camera.
        camera.Position = new Vector3(0f, 2f, 60f);
        car.F.Seconds(0.2f);
        var body = car.Damage.Body!;
        var clean = body.Mesh;
        var door = new Vector3(-0.9f, 0.6f, 0f);

        car.Damage.Hit(door, Vector3.UnitX, 0.5f);

        // Afar the coarse copy is drawn at once, marked where the hit landed and nowhere else: plainer, not cleaner.
        var far = car.Damage.FarDented!;
        Assert.Same(far, body.Mesh);
        Assert.NotSame(clean, far);
        Assert.Contains(Enumerable.Range(0, far.VertexCount), i => Vector3.Distance(far.Positions[i], door) < 0.6f && far.Colors![i].R < 0.85f);
        // Beyond `FullReach` the coarse copy must be pure white, even though its larger faces have
        // fewer corners to hold the mark.
        Assert.All(Enumerable.Range(0, far.VertexCount).Where(i => Vector3.Distance(far.Positions[i], door) > FullReach), i => Assert.Equal(Color.White, far.Colors![i]));
        var scratches = car.Damage.Scratches!;
        Assert.False(scratches.Visible);
        camera.Position = new Vector3(-4f, 2f, 0f);
        car.F.Host.Frames(1);
        Assert.Same(car.Mesh, body.Mesh);
        Assert.True(scratches.Visible);
        // Faces clear at every corner are folded away; every face with wear is drawn whole.
        var layer = scratches.Mesh!.Indices;
        var drawn = 0;
        for (var t = 0; t < layer.Length; t += 3)
        {
            var worn = car.Damage.WearOf(car.Mesh.Indices[t]) > 0f || car.Damage.WearOf(car.Mesh.Indices[t + 1]) > 0f || car.Damage.WearOf(car.Mesh.Indices[t + 2]) > 0f;
            // A folded triangle repeats one index three times, such as 7, 7, 7, and so has no
            // area. The layer keeps its length, which lets triangle t be compared with the same t
            // in the shell: wear at any one corner must keep it open.
            Assert.Equal(worn, layer[t] != layer[t + 1] || layer[t] != layer[t + 2]);
            if (worn) Assert.Equal(car.Mesh.Indices.AsSpan(t, 3).ToArray(), layer.AsSpan(t, 3).ToArray());
            if (worn) drawn++;
        }
        // At least one triangle is drawn and at most a quarter of them, so the layer costs little
        // on a car with one mark.
        Assert.InRange(drawn, 1, layer.Length / 3 / 4);
        // Repair must return to the very mesh drawn before the hit, not to a smoothed copy of it.
        car.Damage.Repair();
        Assert.Same(clean, body.Mesh);
    }
}
