using System.Diagnostics;
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Bench;

/// <summary>
/// The hardest parking level (lane, ramp, deck and a tight bay) played with the camera following the car: frame time
/// headless and in a window, and the time from opening its scene to the first frame of play.
/// </summary>
public static class LevelBench
{
    const int Level = 12;
    /// <summary>
    /// Must stay above 420, because Drive switches the steering at frame indexes 300 and 420.
    /// </summary>
    const int Frames = 900;

    // The frame of the drive after which the split, parts and yardstick are taken: the level's fade-in is over and
    // the car is on its way; by the drive's end some levels show their end screen.
    const int Measured = 270;

    // The hardest level of each mode to draw: the most props, opponents or town in view.
    static readonly (int BuildIndex, int Level, string Name)[] Hardest =
    {
        (BuildIndex.Parking, Level, "parking_12"),
        (BuildIndex.ReverseParking, 8, "reverse_8"),
        (BuildIndex.CarChase, 20, "chase_20"),
        (BuildIndex.OpenWorld, 20, "openworld_20"),
        (BuildIndex.CreativeParking, 12, "creative_12"),
    };

    /// <summary>
    /// Prints <c>level.*</c> lines; the windowed ones need a display. <c>level-quick</c> measures parking 12 at 1280x720
    /// alone, with its props and with five times them; given one of the hardest levels' names (<c>chase_20</c>), that
    /// level alone at 1280x720, or at 1920x1080 when <paramref name="large"/>.
    /// </summary>
    public static void Run(TextWriter o, bool quick = false, string? only = null, bool large = false)
    {
        var data = Directory.CreateTempSubdirectory("pp-bench-level").FullName;
        try
        {
            if (only != null)
            {
                var found = Array.FindIndex(Hardest, h => h.Name == only);
                if (found < 0) Console.Error.WriteLine($"level-quick: no level {only}; the hardest are {string.Join(", ", Array.ConvertAll(Hardest, h => h.Name))}");
                else if (large) Windowed(o, data, Hardest[found].BuildIndex, Hardest[found].Level, only, 1920, 1080, 1);
                else Windowed(o, data, Hardest[found].BuildIndex, Hardest[found].Level, only, 1280, 720, 1);
                return;
            }
            if (quick)
            {
                Windowed(o, data, BuildIndex.Parking, Level, "parking_12", 1280, 720, 1);
                Windowed(o, data, BuildIndex.Parking, Level, "parking_12", 1280, 720, 5);
                return;
            }
            Headless(o, data);
            foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
                foreach (var (buildIndex, level, name) in Hardest)
                    Windowed(o, data, buildIndex, level, name, width, height, 1);
            Windowed(o, data, BuildIndex.Parking, Level, "parking_12", 1280, 720, 5);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    static void Headless(TextWriter o, string data)
    {
        using var runtime = Start(data);
        var host = new HeadlessHost(runtime);
        var opened = Stopwatch.GetTimestamp();
        var load = runtime.Scenes.LoadAsync(BuildIndex.Parking);
        while (!load.IsDone) host.Frames(1);
        host.Frames(1);
        var live = Stopwatch.GetElapsedTime(opened).TotalMilliseconds;
        while (VehicleSystem.For(runtime).Player == null) host.Frames(1);
        var driving = Stopwatch.GetElapsedTime(opened).TotalMilliseconds;
        o.WriteLine($"level.scene_to_first_frame_headless: {live:F1} ms");
        o.WriteLine($"level.scene_to_car_headless: {driving:F1} ms");
        var times = Drive(runtime, () => host.Frames(1), out var bytes);
        o.WriteLine($"level.heap_per_frame_headless: {bytes / (double)times.Length:F1} bytes");
        o.WriteLine($"level.frame_headless_median: {BenchFigures.Percentile(times, 0.5):F3} ms");
        o.WriteLine($"level.frame_headless_p99: {BenchFigures.Percentile(times, 0.99):F3} ms");
    }

    static void Windowed(TextWriter o, string data, int buildIndex, int level, string name, int width, int height, int copies)
    {
        using var runtime = Start(data, buildIndex, level);
        var opened = Stopwatch.GetTimestamp();
        var load = runtime.Scenes.LoadAsync(buildIndex);
        using var host = WindowHost.Open(runtime, "Pillar Park level bench", sound: false, width, height);
        if (host == null)
        {
            Console.Error.WriteLine("level window bench skipped: no display (run under xvfb-run)");
            return;
        }
        var at = $"{name}_{width}x{height}" + (copies > 1 ? $"_props_x{copies}" : "");
        // Each run drives the same way, so its frames and the bare yardstick show the same places.
        host.FixedStep = 1.0 / 60.0;
        while (!load.IsDone) host.Step();
        host.Step();
        if (copies == 1) o.WriteLine($"level.{at}.scene_to_first_frame: {Stopwatch.GetElapsedTime(opened).TotalMilliseconds:F1} ms");
        // Creative levels have no car until the road is laid: their frames are the building view's.
        for (var i = 0; i < 300 && VehicleSystem.For(runtime).Player == null; i++) host.Step();
        if (copies > 1) CopyProps(runtime, copies);
        var halfway = new StringWriter();
        Action? measure = copies > 1 ? null : () =>
        {
            HeapSplit(halfway, at, runtime, host);
            Parts(halfway, at, host);
            Bare(halfway, at, runtime, host);
        };
        var times = Drive(runtime, () => host.Step(), out var bytes, measure);
        var heap = bytes / (double)times.Length;
        o.WriteLine($"level.{at}.frame_median: {BenchFigures.Percentile(times, 0.5):F3} ms");
        o.WriteLine($"level.{at}.frame_p99: {BenchFigures.Percentile(times, 0.99):F3} ms");
        if (copies > 1) return;
        o.WriteLine($"level.{at}.heap_per_frame: {heap:F1} bytes");
        o.Write(halfway.ToString());
    }

    // Where a frame's heap goes: the game's frame (logic, physics, routines) or the renderer's drawing.
    static void HeapSplit(TextWriter o, string at, Runtime runtime, WindowHost host)
    {
        const int Count = 120;
        long logic = 0, draw = 0;
        for (var i = 0; i < Count; i++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            runtime.Frame(1.0 / 60.0);
            var middle = GC.GetAllocatedBytesForCurrentThread();
            host.Renderer.Draw();
            logic += middle - start;
            draw += GC.GetAllocatedBytesForCurrentThread() - middle;
        }
        o.WriteLine($"level.{at}.heap_per_frame_game: {logic / (double)Count:F1} bytes");
        o.WriteLine($"level.{at}.heap_per_frame_renderer: {draw / (double)Count:F1} bytes");
    }

    // Each part waits for the GPU, so these frames are timed apart from the ones above.
    static void Parts(TextWriter o, string at, WindowHost host)
    {
        var parts = new FrameParts();
        host.Renderer.Parts = parts;
        for (var i = 0; i < 120; i++) host.Step();
        host.Renderer.Parts = null;
        var n = parts.Frames;
        o.WriteLine($"level.{at}.part_shadows: {parts.Shadows / n:F3} ms");
        o.WriteLine($"level.{at}.part_opaque_and_fog: {parts.Opaque / n:F3} ms");
        o.WriteLine($"level.{at}.part_sky: {parts.Sky / n:F3} ms");
        o.WriteLine($"level.{at}.part_transparent: {parts.Transparent / n:F3} ms");
        o.WriteLine($"level.{at}.part_interface: {parts.Interface / n:F3} ms");
        o.WriteLine($"level.{at}.part_present: {parts.Present / n:F3} ms");
        o.WriteLine($"level.{at}.shadow_maps_whole_movers_skipped: {parts.WholeShadowMaps} {parts.MoverShadowMaps} {n - parts.WholeShadowMaps - parts.MoverShadowMaps} of {n} frames");
    }

    // The same meshes at the same poses from the same camera, drawn by the window library alone with its default
    // shader, in rounds that alternate with the game's frames so a busy machine slows both alike; and the same again
    // with the game's interface drawn over them, as the interface is the library's own 2D calls in both.
    static void Bare(TextWriter o, string at, Runtime runtime, WindowHost host)
    {
        host.Step();
        using var bare = new BareRaylibFrame(runtime);
        using var bareWithInterface = new BareRaylibFrame(runtime, host.Renderer);
        var times = BenchFigures.Alternating(10, 20, () => host.Step(), bare.Draw, bareWithInterface.Draw);
        var (game, baseline, withInterface) = (times[0], times[1], times[2]);
        var g = BenchFigures.Percentile(game, 0.5);
        var b = BenchFigures.Percentile(baseline, 0.5);
        var bi = BenchFigures.Percentile(withInterface, 0.5);
        o.WriteLine($"level.{at}.bare_frame_median: {b:F3} ms ({bare.DrawCalls} draws, {bare.Triangles} triangles of the game's visible meshes)");
        o.WriteLine($"level.{at}.game_over_bare: {g / b:F2} x");
        o.WriteLine($"level.{at}.bare_frame_with_interface_median: {bi:F3} ms");
        o.WriteLine($"level.{at}.game_over_bare_with_interface: {g / bi:F2} x");
    }

    // Copies of the level's props (the things on its ground, merged or not: not the ground, the town or the cars),
    // shifted to the sides and merged as a level's statics are, so the renderer has that many times the props.
    static void CopyProps(Runtime runtime, int copies)
    {
        const float LargestProp = 12f;
        var registry = RenderRegistry.For(runtime);
        var originals = new List<MeshRenderer>();
        for (var i = 0; i < registry.MeshRenderers.Count; i++)
        {
            var r = registry.MeshRenderers[i];
            var size = r.WorldBounds.Size;
            if (r.Mesh == null || r.Material == null || !r.IsActiveAndEnabled || r.SceneObject.GetComponentInParent<Vehicle>() != null) continue;
            // Merged squares hold the props already listed on their own.
            if (r.Material.Name.StartsWith("Merged", StringComparison.Ordinal) || MathF.Max(size.X, size.Z) > LargestProp) continue;
            originals.Add(r);
        }
        for (var c = 1; c < copies; c++)
        {
            var root = runtime.CreateObject($"Props copy {c}");
            var shift = new Vector3((c % 2 == 0 ? 1 : -1) * 70f * ((c + 1) / 2), 0f, 0f);
            foreach (var r in originals)
            {
                var copy = runtime.CreateObject(r.Name + " copy");
                copy.Transform.SetParent(root.Transform);
                Matrix4x4.Decompose(r.Transform.LocalToWorld, out var scale, out var rotation, out var position);
                copy.Transform.SetPositionAndRotation(position + shift, rotation);
                copy.Transform.LocalScale = scale;
                var m = copy.AddComponent<MeshRenderer>();
                m.Mesh = r.Mesh;
                m.Material = r.Material;
                m.CastShadows = r.CastShadows;
                m.ReceiveShadows = r.ReceiveShadows;
                m.Static = !r.Material!.Blends;
            }
            StaticBatch.Merge(root);
        }
    }

    static Runtime Start(string data, int buildIndex = BuildIndex.Parking, int level = Level) => BenchFigures.StartAt(data, buildIndex, level);

    // Up the lane and the ramp on the gas, steering a little, as a player would; with the bytes the frames allocated
    // (the timings' own array is made before counting). What the halfway step does between two frames is
    // neither timed nor counted.
    static double[] Drive(Runtime runtime, Action frame, out long bytes, Action? halfway = null)
    {
        var input = runtime.Input.Synthetic;
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.45f);
        var times = new double[Frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            if (i == 300) input.SetGamepadAxis(GamepadAxis.LeftX, 0.3f);
            if (i == 420) input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
            if (i == Measured && halfway != null)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                halfway();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return times;
    }

}
