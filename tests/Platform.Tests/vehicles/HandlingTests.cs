/*
 * Measures how cars drive in the physics scene and compares it with formulas, ranges or a second
 * run. Most tests lay the ground, place and settle a car through `CarFixture`, set `Input`, then
 * step frames until a condition holds or a time has passed. `Input` stays in force until it is
 * replaced, and a frame lasts 0.02 s, so frame counts times 0.02 give seconds. Cars drive towards
 * -Z, which is why long runs start at a large positive z.
 */
using System.Numerics;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class HandlingTests
{
    [Theory]
    [InlineData(50f, 0.8f)]
    [InlineData(100f, 1.0f)]
    public void Braking_StopsWithinTheFrictionDistance(float kmh, float mu)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var spec = CarSetup.Hatchback();
        // Set before `Place`, because the car is built from the setup there.
        spec.TyreGrip = mu;
        var car = CarFixture.Place(f, spec, Vector3.Zero);
        var v = kmh / 3.6f;
        CarFixture.Launch(car, v);
        var start = car.Transform.Position;
        car.Input = new VehicleInput(0f, 1f, 0f, false);
        f.Host.Until(() => car.ForwardSpeed < 0.05f, 1500, "stopped");
        var distance = Vector3.Distance(start, car.Transform.Position);
        // Kinetic energy against friction gives v² / (2μg). At 50 km/h and 0.8 that is 13.89² /
        // 15.7, about 12.3 m; at 100 km/h and 1.0 about 39.3 m. The 15% either way leaves room for
        // the brakes to build up and for the tyres' slip.
        var expected = v * v / (2f * mu * 9.81f);
        Assert.InRange(distance, expected * 0.85f, expected * 1.15f);
    }

    [Fact]
    public void TurningCircle_AtTenKmh_MatchesTheBicycleModel()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        var target = 10f / 3.6f;
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue, kerbMin = float.MaxValue, kerbMax = float.MinValue;
        var outer = car.Wheels[0].Transform;
        for (var i = 0; i < 1500; i++)
        {
            // Full lock with a throttle proportional to the missing speed: from rest 2.78 × 0.8 is
            // clamped to 1, and it falls to 0 once the target is reached. The brake is not used.
            car.Input = new VehicleInput(Math.Clamp((target - car.ForwardSpeed) * 0.8f, 0f, 1f), 0f, 1f, false);
            f.Host.Frames(1);
            // The first 15 s bring the car up to speed and into a steady circle; counting them
            // would widen the extents.
            if (i < 750) continue;
            // The middle of the rear axle, half a wheelbase behind the car's origin, is the point
            // whose radius the bicycle model gives.
            var rear = car.Transform.TransformPoint(new Vector3(0f, 0f, car.Wheelbase * 0.5f));
            minX = MathF.Min(minX, rear.X); maxX = MathF.Max(maxX, rear.X);
            minZ = MathF.Min(minZ, rear.Z); maxZ = MathF.Max(maxZ, rear.Z);
            kerbMin = MathF.Min(kerbMin, outer.Position.X); kerbMax = MathF.Max(kerbMax, outer.Position.X);
        }
        // The extents in x and z are two diameters of one circle, so their sum divided by 4 is the
        // mean radius: 10 m and 10 m give 5 m.
        var radius = (maxX - minX + maxZ - minZ) / 4f;
        // For example, a 2.5 m wheelbase at 30 degrees of steering gives 2.5 / 0.577, about 4.3 m.
        var bicycle = car.Wheelbase / MathF.Tan(car.SteerAngle * MathF.PI / 180f);
        Assert.InRange(radius, bicycle * 0.9f, bicycle * 1.1f);
        Assert.InRange(kerbMax - kerbMin, 9f, 12f);
    }

    [Fact]
    public void Acceleration_ZeroToHundred_TakesSevenToTwelveSeconds()
    {
        using var f = new PhysicsFixture();
        f.Ground(half: 400f);
        // From z = 350 to the far edge at -400 the car has 750 m to run.
        var car = CarFixture.Place(f, CarSetup.Hatchback(), new Vector3(0f, 0f, 350f));
        car.Input = new VehicleInput(1f, 0f, 0f, false);
        var frames = f.Host.Until(() => car.ForwardSpeed >= 100f / 3.6f, 1000, "100 km/h");
        Assert.InRange(frames * 0.02f, 7f, 12f);
    }

    [Fact]
    public void SportsCar_ReachesMoreThan150Kmh()
    {
        using var f = new PhysicsFixture();
        f.Ground(half: 1500f);
        var car = CarFixture.Place(f, CarSetup.SportsCar(), new Vector3(0f, 0f, 1450f));
        car.Input = new VehicleInput(1f, 0f, 0f, false);
        f.Host.Until(() => car.ForwardSpeed >= 152f / 3.6f, 2500, "152 km/h");
    }

    [Fact]
    public void DroppedCar_SettlesWithinOneAndAHalfSeconds_AtRideFrequency()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // `settle` is 0 so that recording starts with the fall itself and not after the springs
        // have calmed down.
        var car = CarFixture.Place(f, CarSetup.Hatchback(), new Vector3(0f, 0.3f, 0f), settle: 0f);
        var heights = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            f.Host.Frames(1);
            heights.Add(car.Transform.Position.Y);
        }
        var rest = heights[^1];
        // The last of 200 heights, 4 s in, serves as the rest height. The last frame more than 5
        // mm away from it marks the end of settling, so a late bounce counts even if the car
        // passed through rest earlier.
        var settled = heights.FindLastIndex(h => MathF.Abs(h - rest) > 0.005f) * 0.02f;
        Assert.True(settled <= 1.5f, $"still moving at {settled} s");
        var turns = new List<int>();
        // A turning point is where two successive height changes have opposite signs, making their
        // product negative. Turns within 0.5 mm of rest are left out as jitter.
        for (var i = 1; i < heights.Count - 1; i++)
            if ((heights[i] - heights[i - 1]) * (heights[i + 1] - heights[i]) < 0f && MathF.Abs(heights[i] - rest) > 0.0005f) turns.Add(i);
        Assert.True(turns.Count >= 3, "no oscillation to measure");
        // Turns alternate between top and bottom, so the first and third are one whole period
        // apart. With 35 frames between them that is 0.7 s, or about 1.43 Hz.
        var frequency = 1f / ((turns[2] - turns[0]) * 0.02f);
        Assert.InRange(frequency, 1f, 2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(90f)]
    public void HandBrake_HoldsOnATenPercentSlope(float yaw)
    {
        using var f = new PhysicsFixture();
        f.Ground(grade: 0.1f);
        var car = CarFixture.Place(f, CarSetup.Hatchback(), new Vector3(0f, 0.05f, 0f), yaw, settle: 0f);
        // The hand brake is on before the first step; otherwise the car would start rolling while
        // it settles.
        car.Input = new VehicleInput(0f, 0f, 0f, true);
        // Multiplying from the left tilts about the world's x axis after the yaw, by atan(0.1) or
        // about 5.7 degrees. The car thus lies flat on the slope whether it faces up, down or
        // across.
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan(0.1f)) * car.Transform.Rotation;
        f.Seconds(2f);
        var start = car.Transform.Position;
        f.Seconds(10f);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.01f, $"moved {Vector3.Distance(start, car.Transform.Position)} m");
    }

    [Fact]
    public void RestingCar_OnFlatGround_StaysStill()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero, settle: 3f);
        var start = car.Transform.Position;
        f.Seconds(10f);
        // Less than 1 mm/s on average, which is under 1 cm over the 10 s.
        Assert.True(Vector3.Distance(start, car.Transform.Position) / 10f < 0.001f);
    }

    [Fact]
    public void Coasting_From50Kmh_SlowsByHalfToOneMetrePerSecondSquared()
    {
        using var f = new PhysicsFixture();
        f.Ground(half: 400f);
        var car = CarFixture.Place(f, CarSetup.Hatchback(), new Vector3(0f, 0f, 350f));
        car.Input = new VehicleInput(1f, 0f, 0f, false);
        f.Host.Until(() => car.ForwardSpeed >= 50f / 3.6f, 500, "50 km/h");
        car.Input = default;
        // Taken when the pedal is let go, since the car may be slightly over 50 km/h by then. The
        // result is the mean over 3 s.
        var from = car.ForwardSpeed;
        f.Seconds(3f);
        var deceleration = (from - car.ForwardSpeed) / 3f;
        Assert.InRange(deceleration, 0.5f, 1f);
    }

    [Theory]
    [InlineData(7.5f)]
    [InlineData(-7.5f)]
    public void SlowCar_WithNoPedal_IsBroughtToRestWithinOneAndAHalfSeconds_AndHeld(float kmh)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        // The lever is put to match the direction of rolling, so the car is not launched backwards
        // with a forward gear selected.
        car.SelectReverse(kmh < 0f);
        CarFixture.Launch(car, kmh / 3.6f);
        car.Input = default;
        var frames = f.Host.Until(() => MathF.Abs(car.ForwardSpeed) < 0.02f, 200, "at rest");
        // 1.5 s is 75 frames. The limit of 200 above is only there to end the wait.
        Assert.True(frames * 0.02f <= 1.5f, $"rolled for {frames * 0.02f} s");
        var start = car.Transform.Position;
        f.Seconds(5f);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.01f, $"crept {Vector3.Distance(start, car.Transform.Position)} m");
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void GearLever_SetsTheDirectionOfTheGas_AndTheBrakeOnlyBrakes(bool reverse, float direction)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        car.SelectReverse(reverse);
        car.Input = new VehicleInput(1f, 0f, 0f, false);
        f.Seconds(2f);
        Assert.Equal(reverse, car.Reversing);
        // Multiplying by `direction` turns backward speed positive, so one range serves both cases
        // and rolling the wrong way fails it.
        Assert.InRange(car.ForwardSpeed * direction * 3.6f, 5f, 60f);
        car.Input = new VehicleInput(0f, 1f, 0f, false);
        f.Host.Until(() => MathF.Abs(car.ForwardSpeed) < 0.05f, 200, "braked to a stop");
        var start = car.Transform.Position;
        // Kept to 0.3 s because a brake held longer at a standstill moves the lever.
        f.Seconds(0.3f);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.02f, "the brake drove the car");
    }

    [Fact]
    public void BrakeHeldAtAStandstill_MovesTheLever_AfterFourTenthsOfASecond_OncePerHold()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        car.Input = new VehicleInput(0f, 1f, 0f, false);
        f.Seconds(0.3f);
        Assert.False(car.ReverseSelected);
        var frames = f.Host.Until(() => car.ReverseSelected, 30, "lever on R");
        // The 0.3 s already held are added, so the lever must move after roughly 4 to 8 further
        // frames.
        Assert.InRange(0.3f + frames * 0.02f, 0.38f, 0.46f);
        f.Seconds(2f);
        Assert.True(car.ReverseSelected, "a held brake flipped the lever back");
        Assert.True(MathF.Abs(car.ForwardSpeed) < 0.05f);
        // Letting go for a moment ends the hold. Only a new press may move the lever again, this
        // time back to forward.
        car.Input = default;
        f.Seconds(0.1f);
        car.Input = new VehicleInput(0f, 1f, 0f, false);
        f.Host.Until(() => !car.ReverseSelected, 30, "lever back on D");
    }

    [Fact]
    public void BrakeTap_AtAStandstill_LeavesTheLeverAndTheCarWhereTheyAre()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        var start = car.Transform.Position;
        car.Input = new VehicleInput(0f, 1f, 0f, false);
        f.Seconds(0.3f);
        car.Input = default;
        f.Seconds(5f);
        Assert.False(car.ReverseSelected);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.02f);
    }

    [Fact]
    public void CarAt150Kmh_DoesNotPassThroughAThinWall()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        f.Box("Wall", new Vector3(0f, 1.5f, -40f), new Vector3(20f, 3f, 0.3f));
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        // At 41.7 m/s the car covers about 0.83 m in a frame, more than the wall's 0.3 m, so a
        // check for overlap at frame ends alone could miss it.
        CarFixture.Launch(car, 150f / 3.6f);
        var furthest = 0f;
        for (var i = 0; i < 150; i++)
        {
            f.Host.Frames(1);
            // Follows the nose through the run, so a car that went in and was pushed back out is
            // caught as well. The wall's far face is at z = -40.15.
            furthest = MathF.Min(furthest, car.Transform.Position.Z - car.Spec.Length * 0.5f);
        }
        Assert.True(furthest > -40.15f, $"front reached z = {furthest}");
        Assert.True(car.Transform.Position.Z > -40f);
    }

    [Fact]
    public void SameInputs_GiveTheSamePose_ToTheBit()
    {
        Assert.Equal(ScriptedDrive(), ScriptedDrive());
    }

    /// <summary>
    /// Runs 20 s through a fixed script: full throttle for 8 s, brakes to 10 s, hand brake between
    /// 12 and 13 s, and steering on a sine throughout. Inputs depend only on the frame number, so
    /// two calls can differ only through the simulation.
    /// </summary>
    static (int, int, int, int, int, int, int) ScriptedDrive()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        for (var i = 0; i < 1000; i++)
        {
            var t = i * 0.02f;
            car.Input = new VehicleInput(t < 8f ? 1f : 0f, t is > 8f and < 10f ? 1f : 0f, MathF.Sin(t), t is > 12f and < 13f);
            f.Host.Frames(1);
        }
        var p = car.Transform.Position;
        var q = car.Transform.Rotation;
        return (Bits(p.X), Bits(p.Y), Bits(p.Z), Bits(q.X), Bits(q.Y), Bits(q.Z), Bits(q.W));
    }

    /// <summary>
    /// Compares the stored pattern, which tells apart even 0 and -0, equal as floats.
    /// </summary>
    static int Bits(float v) => BitConverter.SingleToInt32Bits(v);

    [Fact]
    public void Kerb_IsClimbedByTheTyres_WithoutTheBodyTouchingIt()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var kerb = f.Box("Kerb", new Vector3(0f, 0.06f, -10f), new Vector3(10f, 0.12f, 0.4f));
        var log = kerb.AddComponent<Physics.Recorder>();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        var lowest = float.MaxValue;
        f.Host.Until(() =>
        {
            car.Input = new VehicleInput(Math.Clamp((8f / 3.6f - car.ForwardSpeed) * 0.8f, 0f, 1f), 0f, 0f, false);
            foreach (var w in car.Wheels)
            {
                w.Collider.GetWorldPose(out var hub, out _);
                // The kerb is 0.4 m deep, so a hub within 0.2 m of z = -10 is over it. At 8 km/h a
                // wheel moves about 4.4 cm a frame, which gives some nine samples per axle.
                if (MathF.Abs(hub.Z + 10f) < 0.2f) lowest = MathF.Min(lowest, hub.Y);
            }
            return car.Transform.Position.Z < -16f;
        }, 1500, "over the kerb");
        Assert.Empty(log.Journal);
        // Over the kerb the hub rides a tyre radius above its top, not sunk into it.
        Assert.True(lowest > 0.12f + car.Spec.WheelRadius - 0.04f, $"hub at {lowest}");
    }

    [Fact]
    public void DriftPreset_SlidesFurtherInAHandBrakeTurn_ThanSimulation()
    {
        // Asks for a clear margin of 30%, so the two presets cannot pass by a chance difference.
        Assert.True(HandBrakeTurnSlip(HandlingPreset.Drift) > HandBrakeTurnSlip(HandlingPreset.Simulation) * 1.3f);
    }

    /// <summary>
    /// Gives the largest angle, in radians, between where the car points and where it moves during
    /// a 2 s turn with the hand brake on from frame 11 to 39. Moving 10 m/s along and 5 m/s across
    /// is atan(0.5), about 0.46. Below 2 m/s the angle is skipped, as tiny velocities would swing
    /// it widely.
    /// </summary>
    static float HandBrakeTurnSlip(HandlingPreset preset)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        car.Preset = preset;
        CarFixture.Launch(car, 16f);
        var most = 0f;
        for (var i = 0; i < 100; i++)
        {
            car.Input = new VehicleInput(0.5f, 0f, 1f, i is > 10 and < 40);
            f.Host.Frames(1);
            var v = car.Body.Velocity;
            var along = Vector3.Dot(v, car.Transform.Forward);
            var across = Vector3.Dot(v, car.Transform.Right);
            if (v.Length() > 2f) most = MathF.Max(most, MathF.Abs(MathF.Atan2(across, MathF.Abs(along))));
        }
        return most;
    }
}
