/*
 * Measures the physics and the cars without the game's scenes, on a flat square of ground. Each
 * figure builds its own Scene, places cars through it, sets their input and advances frames, then
 * disposes it, so no state passes from one figure to the next. StepCost and ScriptedDrive time the
 * computer; the handling figures are read from the simulated motion, where a frame count times
 * Step gives seconds.
 */
using System.Diagnostics;
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Bench;

/// <summary>Physics and vehicle figures: step cost in a busy chase, a scripted drive against real time, and handling.</summary>
public static class PhysicsBench
{
    /// <summary>
    /// Simulated seconds per host frame, so 50 frames make one second.
    /// </summary>
    const float Step = 0.02f;

    /// <summary>Prints <c>physics.*</c> and <c>vehicle.*</c> lines.</summary>
    public static void Run(TextWriter o)
    {
        // The first run compiles the hot paths; only the second is measured.
        StepCost(TextWriter.Null);
        StepCost(o);
        ScriptedDrive(o);
        Handling(o);
    }

    /// <summary>
    /// A bare world of its own: runtime, host, physics, vehicles and ground. Disposing the runtime
    /// ends it.
    /// </summary>
    sealed class Scene : IDisposable
    {
        public readonly Runtime Runtime = new();
        public readonly HeadlessHost Host;
        public readonly VehicleSystem Vehicles;

        public Scene()
        {
            Runtime.Log.ToConsole = false;
            Host = new HeadlessHost(Runtime, Step);
            PhysicsWorld.For(Runtime);
            Vehicles = VehicleSystem.For(Runtime);
            var ground = Runtime.CreateObject("Ground");
            // Kept inactive until the triangles are set, so the collider is switched on with its
            // mesh already complete.
            ground.SetActive(false);
            var mesh = ground.AddComponent<MeshCollider>();
            const float h = 600f;
            // Two triangles sharing a diagonal make a 1200 m square at height zero. Their order
            // gives both an upward right-handed normal.
            mesh.SetTriangles(new[] { new Vector3(-h, 0, -h), new Vector3(-h, 0, h), new Vector3(h, 0, h), new Vector3(h, 0, -h) }, new[] { 0, 1, 2, 0, 2, 3 });
            ground.SetActive(true);
        }

        /// <summary>
        /// The setup comes from a function called when the car is built; BrakeDistance uses this to
        /// pass in a setup it has altered.
        /// </summary>
        public Vehicle Car(Func<CarSetup> spec, Vector3 at, bool player) =>
            Vehicles.Spawn(new Template("Car", r => CarBuilder.Build(r, spec())), at, Quaternion.Identity, player);

        public void Dispose() => Runtime.Dispose();
    }

    static void StepCost(TextWriter o)
    {
        using var s = new Scene();
        for (var i = 0; i < 300; i++)
        {
            var prop = s.Runtime.CreateObject("Prop");
            // Twenty columns 15 m apart and fifteen rows 20 m apart: prop 47 is column 7, row 2,
            // at x -45 and z -110. The height of 0.75 is half of 1.5, which stands the boxes on
            // the ground.
            prop.Transform.Position = new Vector3(-150f + (i % 20) * 15f, 0.75f, -150f + (i / 20) * 20f);
            if (i % 2 == 0) prop.AddComponent<BoxCollider>().Size = new Vector3(1f, 1.5f, 1f);
            else prop.AddComponent<CylinderCollider>().Height = 1.5f;
        }
        s.Car(CarSetup.Hatchback, new Vector3(0f, 0f, 160f), true).Input = new VehicleInput(0.6f, 0f, 0.3f, false);
        for (var i = 0; i < 10; i++)
            s.Car(CarSetup.Sedan, new Vector3(-60f + i * 12f, 0f, 200f), false).SceneObject.AddComponent<OpponentDriver>();
        // Two simulated seconds go by untimed, so the cars are under way before measuring starts.
        s.Host.Frames(100);
        const int n = 1000;
        var ms = new double[n];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < n; i++)
        {
            var start = Stopwatch.GetTimestamp();
            s.Host.Frames(1);
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(ms);
        o.WriteLine($"physics.step.p50: {ms[n / 2]:F3} ms");
        o.WriteLine($"physics.step.p99: {ms[n * 99 / 100]:F3} ms");
        // Whole-number division: fewer than 1000 bytes over the 1000 frames prints as 0.
        o.WriteLine($"physics.step.alloc: {allocated / n} B");
    }

    static void ScriptedDrive(TextWriter o)
    {
        using var s = new Scene();
        var car = s.Car(CarSetup.Hatchback, Vector3.Zero, true);
        s.Host.FrameLength = 1.0 / 60.0;
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < 3600; frame++)
        {
            var t = frame / 60f;
            // A 20 s cycle: gas until 12 s, brake until 15 s, then coasting, so t = 33 is 13 s in
            // and brakes. The steering swings about every 9 s and so meets each phase at a
            // different angle.
            car.Input = new VehicleInput(t % 20f < 12f ? 1f : 0f, t % 20f is > 12f and < 15f ? 1f : 0f, MathF.Sin(t * 0.7f), false);
            s.Runtime.Frame(1.0 / 60.0);
        }
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // Simulated over real time: the 3600 frames are 60 s, so finishing in half a second prints
        // 120 x.
        o.WriteLine($"physics.drive60s.realtime: {60.0 / seconds:F0} x");
    }

    static void Handling(TextWriter o)
    {
        o.WriteLine($"vehicle.brake50.mu08: {BrakeDistance(50f, 0.8f):F2} m");
        o.WriteLine($"vehicle.brake100.mu10: {BrakeDistance(100f, 1.0f):F2} m");
        o.WriteLine($"vehicle.zero_to_100: {ZeroToHundred():F2} s");
        o.WriteLine($"vehicle.turning_circle: {TurningCircle():F2} m");
        o.WriteLine($"vehicle.handbrake_turn.simulation: {HandBrakeTurn(HandlingPreset.Simulation):F1} deg");
        o.WriteLine($"vehicle.handbrake_turn.drift: {HandBrakeTurn(HandlingPreset.Drift):F1} deg");
    }

    static float BrakeDistance(float kmh, float mu)
    {
        using var s = new Scene();
        var spec = CarSetup.Hatchback();
        spec.TyreGrip = mu;
        var car = s.Car(() => spec, Vector3.Zero, false);
        // One second for the car to settle on its suspension before it is given speed.
        s.Host.Frames(50);
        var v = kmh / 3.6f;
        car.Body.Velocity = car.Transform.Forward * v;
        // The wheels get the turning rate that matches the road speed, otherwise they would start
        // out skidding and lengthen the stop. 50 km/h is 13.9 m/s, or 46.3 rad/s on a 0.3 m wheel.
        foreach (var w in car.Wheels) w.Collider.AngularVelocity = v / w.Collider.Radius;
        var from = car.Transform.Position;
        car.Input = new VehicleInput(0f, 1f, 0f, false);
        s.Host.Until(() => car.ForwardSpeed < 0.05f, 2000, "stop");
        return Vector3.Distance(from, car.Transform.Position);
    }

    static float ZeroToHundred()
    {
        using var s = new Scene();
        var car = s.Car(CarSetup.Hatchback, new Vector3(0f, 0f, 500f), false);
        s.Host.Frames(50);
        car.Input = new VehicleInput(1f, 0f, 0f, false);
        // Until gives the number of frames taken, so 450 frames would be 9.00 s, and the figure
        // moves in steps of 0.02 s.
        return s.Host.Until(() => car.ForwardSpeed >= 100f / 3.6f, 2000, "100 km/h") * Step;
    }

    static float TurningCircle()
    {
        using var s = new Scene();
        var car = s.Car(CarSetup.Hatchback, Vector3.Zero, false);
        float min = float.MaxValue, max = float.MinValue;
        for (var i = 0; i < 1500; i++)
        {
            // Full lock with the gas easing off towards 10 km/h (2.78 m/s): full gas from rest,
            // about 0.62 at 2 m/s, none above the target.
            car.Input = new VehicleInput(Math.Clamp((10f / 3.6f - car.ForwardSpeed) * 0.8f, 0f, 1f), 0f, 1f, false);
            s.Host.Frames(1);
            // The first 15 s let speed and circle steady. The 15 s after that must hold a full
            // lap, or the width comes out too small.
            if (i < 750) continue;
            var x = car.Wheels[0].Transform.Position.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }
        // A circle is equally wide in every direction, so the spread of one wheel along X is its
        // diameter.
        return max - min;
    }

    /// <summary>Largest drift angle of the body in a hand-brake turn from 58 km/h.</summary>
    static float HandBrakeTurn(HandlingPreset preset)
    {
        using var s = new Scene();
        var car = s.Car(CarSetup.Hatchback, Vector3.Zero, false);
        car.Preset = preset;
        s.Host.Frames(50);
        car.Body.Velocity = car.Transform.Forward * 16f;
        foreach (var w in car.Wheels) w.Collider.AngularVelocity = 16f / w.Collider.Radius;
        var most = 0f;
        for (var i = 0; i < 100; i++)
        {
            // The hand brake is on for frames 11 to 39, 29 frames or 0.58 s, with half gas and
            // full lock throughout.
            car.Input = new VehicleInput(0.5f, 0f, 1f, i is > 10 and < 40);
            s.Host.Frames(1);
            var v = car.Body.Velocity;
            // At walking pace the direction of travel swings too easily for the angle to mean
            // anything.
            if (v.Length() < 2f) continue;
            // Angle between travel and the car's long axis. Taking the forward part without its
            // sign keeps it within 90 degrees even when rolling backwards: 5 m/s sideways and 10
            // along gives 26.6 degrees.
            var slip = MathF.Atan2(Vector3.Dot(v, car.Transform.Right), MathF.Abs(Vector3.Dot(v, car.Transform.Forward)));
            most = MathF.Max(most, MathF.Abs(slip));
        }
        return most * 180f / MathF.PI;
    }
}
