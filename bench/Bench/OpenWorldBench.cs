using System.Diagnostics;
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Bench;

/// <summary>
/// An open-world level (the whole town loaded) driven on the gas: headless play against real time, and the window's
/// frame and heap per frame from the car's placing on, beside the bare frame of the same visible meshes at 1280x720 and 1920x1080.
/// </summary>
public static class OpenWorldBench
{
    const int Level = 5;
    const int Frames = 600;

    /// <summary>Prints <c>openworld.*</c> lines; the windowed ones need a display.</summary>
    public static void Run(TextWriter o)
    {
        var data = Directory.CreateTempSubdirectory("pp-bench-open").FullName;
        try
        {
            Headless(o, data);
            foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) }) Windowed(o, data, width, height);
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
        var load = runtime.Scenes.LoadAsync(BuildIndex.OpenWorld);
        while (!load.IsDone) host.Frames(1);
        while (VehicleSystem.For(runtime).Player == null) host.Frames(1);
        o.WriteLine($"openworld.scene_to_car_headless: {Stopwatch.GetElapsedTime(opened).TotalMilliseconds:F1} ms");
        var game = runtime.Clock.GameTime;
        var wall = Stopwatch.GetTimestamp();
        var times = Drive(runtime, () => host.Frames(1), out _);
        var seconds = Stopwatch.GetElapsedTime(wall).TotalSeconds;
        o.WriteLine($"openworld.frame_headless_median: {BenchFigures.Percentile(times, 0.5):F3} ms");
        o.WriteLine($"openworld.frame_headless_p99: {BenchFigures.Percentile(times, 0.99):F3} ms");
        o.WriteLine($"openworld.headless_over_real_time: {(runtime.Clock.GameTime - game) / seconds:F0} x");
    }

    static void Windowed(TextWriter o, string data, int width, int height)
    {
        using var runtime = Start(data);
        var load = runtime.Scenes.LoadAsync(BuildIndex.OpenWorld);
        using var host = WindowHost.Open(runtime, "Pillar Park open-world bench", sound: false, width, height);
        if (host == null)
        {
            Console.Error.WriteLine("open-world window bench skipped: no display (run under xvfb-run)");
            return;
        }
        var at = $"{width}x{height}";
        while (!load.IsDone) host.Step();
        while (VehicleSystem.For(runtime).Player == null) host.Step();
        var times = Drive(runtime, () => host.Step(), out var bytes);
        var heap = bytes / (double)times.Length;
        o.WriteLine($"openworld.{at}.frame_median: {BenchFigures.Percentile(times, 0.5):F3} ms");
        o.WriteLine($"openworld.{at}.frame_p99: {BenchFigures.Percentile(times, 0.99):F3} ms");
        o.WriteLine($"openworld.{at}.heap_per_frame: {heap:F1} bytes");
        o.WriteLine($"openworld.{at}.mesh_renderers: {RenderRegistry.For(runtime).MeshRenderers.Count}");
        Drawn(o, runtime, at);
        Parts(o, runtime, host, at);
        // The same meshes from the same camera drawn by the window library alone, in alternating rounds.
        host.Step();
        using var bare = new BareRaylibFrame(runtime);
        var rounds = BenchFigures.Alternating(6, 20, () => host.Step(), bare.Draw);
        var (game, baseline) = (rounds[0], rounds[1]);
        o.WriteLine($"openworld.{at}.bare_frame_median: {BenchFigures.Percentile(baseline, 0.5):F3} ms ({bare.DrawCalls} draws)");
        o.WriteLine($"openworld.{at}.bare_frame_p99: {BenchFigures.Percentile(baseline, 0.99):F3} ms");
        o.WriteLine($"openworld.{at}.game_frame_median_beside_bare: {BenchFigures.Percentile(game, 0.5):F3} ms");
    }

    // Each part waits for the GPU, so these frames are timed apart from the ones above; the car drives on.
    static void Parts(TextWriter o, Runtime runtime, WindowHost host, string at)
    {
        var parts = new FrameParts();
        host.Renderer.Parts = parts;
        runtime.Input.Synthetic.SetGamepadAxis(GamepadAxis.RightTrigger, 0.5f);
        for (var i = 0; i < 120; i++) host.Step();
        runtime.Input.Synthetic.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        host.Renderer.Parts = null;
        var n = parts.Frames;
        o.WriteLine($"openworld.{at}.parts_ms: shadows {parts.Shadows / n:F2}, opaque and fog {parts.Opaque / n:F2}, sky {parts.Sky / n:F2}, " +
            $"transparent {parts.Transparent / n:F2}, interface {parts.Interface / n:F2}, present {parts.Present / n:F2}; " +
            $"shadow maps whole {parts.WholeShadowMaps}, movers only {parts.MoverShadowMaps} of {n} frames");
    }

    // What the renderer keeps after culling to the view, the fog and the size on screen.
    static void Drawn(TextWriter o, Runtime runtime, string at)
    {
        var registry = RenderRegistry.For(runtime);
        var camera = registry.MainCamera!;
        var frustum = Frustum.Of(camera);
        var eye = camera.Transform.Position;
        var farthest = ViewCulling.Farthest(camera, registry.Lighting);
        int draws = 0, triangles = 0, casters = 0;
        foreach (var r in registry.MeshRenderers)
        {
            if (!r.Visible || r.Mesh == null || r.Material == null || !r.IsActiveAndEnabled) continue;
            var b = r.WorldBounds;
            if (!frustum.Intersects(b) || !ViewCulling.Worth(b, eye, farthest)) continue;
            draws++;
            triangles += r.Mesh.TriangleCount;
            if (r.CastShadows && !r.Material.Blends) casters++;
        }
        o.WriteLine($"openworld.{at}.drawn_after_culling: {draws} meshes, {triangles} triangles, {casters} casting shadows");
    }

    static Runtime Start(string data) => BenchFigures.StartAt(data, BuildIndex.OpenWorld, Level);

    // Down the street on the gas, as a player would set off; with the bytes the frames allocated (the timings' own
    // array is made before counting).
    static double[] Drive(Runtime runtime, Action frame, out long bytes)
    {
        var input = runtime.Input.Synthetic;
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.5f);
        var times = new double[Frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        return times;
    }

}
