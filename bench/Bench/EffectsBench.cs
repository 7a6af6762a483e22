using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Bench;

/// <summary>
/// What the effects (skid marks, smoke, dust, exhaust, sparks, fire) cost to draw in the hardest chase, over the whole
/// drive the level bench takes: each frame is drawn twice, with the effects and with them hidden, in turns.
/// </summary>
public static class EffectsBench
{
    const int Frames = 900;

    /// <summary>Prints <c>effects.*</c> lines; needs a display.</summary>
    public static void Run(TextWriter o)
    {
        var data = Directory.CreateTempSubdirectory("pp-bench-effects").FullName;
        try
        {
            Windowed(o, data, 1280, 720);
            Windowed(o, data, 1920, 1080);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    static void Windowed(TextWriter o, string data, int width, int height)
    {
        using var runtime = BenchFigures.StartAt(data, BuildIndex.CarChase, 20);
        var load = runtime.Scenes.LoadAsync(BuildIndex.CarChase);
        using var host = WindowHost.Open(runtime, "Pillar Park effects bench", sound: false, width, height);
        if (host == null)
        {
            Console.Error.WriteLine("effects bench skipped: no display (run under xvfb-run)");
            return;
        }
        host.FixedStep = 1.0 / 60.0;
        while (!load.IsDone) host.Step();
        host.Step();
        for (var i = 0; i < 300 && VehicleSystem.For(runtime).Player == null; i++) host.Step();
        var registry = RenderRegistry.For(runtime);
        var hidden = new List<MeshRenderer>();
        var input = runtime.Input.Synthetic;
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.45f);
        // Per frame: the frame with its effects, and the effects' share of it. The second draw of a frame finds the
        // sun's map made, so which goes first takes turns and the two turns are put together.
        var shown = new double[Frames];
        var share = new double[2][] { new double[Frames / 2], new double[Frames / 2] };
        double[] half = [0, 0];
        var triangles = 0L;
        for (var i = 0; i < Frames; i++)
        {
            if (i == 300) input.SetGamepadAxis(GamepadAxis.LeftX, 0.3f);
            if (i == 420) input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
            runtime.Frame(1.0 / 60.0);
            triangles += Effects(registry, hidden);
            double with, without;
            if (i % 2 == 0)
            {
                with = BenchFigures.Time(() => host.Renderer.Draw());
                without = Hidden(hidden, host);
            }
            else
            {
                without = Hidden(hidden, host);
                with = BenchFigures.Time(() => host.Renderer.Draw());
            }
            shown[i] = with;
            share[i % 2][i / 2] = with - without;
        }
        var at = $"chase_20_{width}x{height}";
        var firstHalf = shown[..(Frames / 2)];
        var secondHalf = shown[(Frames / 2)..];
        o.WriteLine($"effects.{at}.frame_median: {BenchFigures.Percentile(shown, 0.5):F3} ms (first half {BenchFigures.Percentile(firstHalf, 0.5):F3}, second {BenchFigures.Percentile(secondHalf, 0.5):F3})");
        o.WriteLine($"effects.{at}.frame_p99: {BenchFigures.Percentile(shown, 0.99):F3} ms (first half {BenchFigures.Percentile(firstHalf, 0.99):F3}, second {BenchFigures.Percentile(secondHalf, 0.99):F3})");
        for (var h = 0; h < 2; h++)
        {
            var early = share[0][(h * Frames / 4)..((h + 1) * Frames / 4)];
            var late = share[1][(h * Frames / 4)..((h + 1) * Frames / 4)];
            half[h] = (BenchFigures.Percentile(early, 0.5) + BenchFigures.Percentile(late, 0.5)) / 2;
        }
        var whole = (BenchFigures.Percentile(share[0], 0.5) + BenchFigures.Percentile(share[1], 0.5)) / 2;
        o.WriteLine($"effects.{at}.effects_median_share: {whole:F3} ms (first half {half[0]:F3}, second {half[1]:F3})");
        o.WriteLine($"effects.{at}.effect_triangles_per_frame: {triangles / Frames} in {hidden.Count} renderers now shown");
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
    }

    // The effects' renderers now shown, and the triangles they draw.
    static long Effects(RenderRegistry registry, List<MeshRenderer> into)
    {
        into.Clear();
        long triangles = 0;
        foreach (var r in registry.MeshRenderers)
        {
            if (!r.Visible || r.Mesh == null || r.Material == null || !r.IsActiveAndEnabled) continue;
            var effect = r.Mesh!.Name == "Skid marks" || r.SceneObject.GetComponent<PuffCloud>() != null
                         || r.SceneObject.Name.EndsWith(" particles", StringComparison.Ordinal);
            if (!effect) continue;
            into.Add(r);
            triangles += r.Mesh.DrawnTriangles;
        }
        return triangles;
    }

    static double Hidden(List<MeshRenderer> effects, WindowHost host)
    {
        foreach (var r in effects) r.Visible = false;
        var time = BenchFigures.Time(() => host.Renderer.Draw());
        foreach (var r in effects) r.Visible = true;
        return time;
    }
}
