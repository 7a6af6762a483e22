using System.Numerics;
using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Rendering;

namespace PillarPark.Smoke;

/// <summary>
/// Opens the real window on the main thread, renders the lit demo scene for a few seconds, saves a screenshot and checks
/// that it shows a picture: varied pixels, a sky above, and a shadow on the ground beside a lit patch.
/// </summary>
static class Program
{
    const double Seconds = 3;

    static int Main(string[] args)
    {
        // A folder of its own for the picture and the game's data, so two runs never share a file.
        var folder = Directory.CreateTempSubdirectory("pillarpark-smoke").FullName;
        try
        {
            return Run(args.Length > 0 ? args[0] : Path.Combine(folder, "smoke.png"), folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static int Run(string path, string dataFolder)
    {
        using var runtime = new Runtime();
        runtime.App.DataFolder = dataFolder;
        GameSetup.Install(runtime);
        runtime.Scenes.LoadAsync(BuildIndex.Demo);
        using (var host = WindowHost.Open(runtime, "Pillar Park smoke test", sound: false))
        {
            if (host == null) return Fail("no display to open the window on");
            File.Delete(path);
            if (host.Run(Seconds, path) != 0) return Fail($"the screenshot {path} was not written");
        }
        var picture = PngImage.Load(path);
        if (picture == null) return Fail($"the screenshot {path} cannot be read");
        var problem = Check(runtime, picture);
        if (problem != null) return Fail(problem);
        Console.WriteLine($"smoke: passed ({picture.Width}x{picture.Height})");
        return 0;
    }

    static string? Check(Runtime runtime, Texture picture)
    {
        var deviation = LumaDeviation(picture);
        if (deviation < 12) return $"the picture is nearly blank (brightness deviation {deviation:0.0})";
        var sky = Pixel(picture, picture.Width / 2, 2);
        if (sky.B <= sky.R) return $"no sky at the top of the picture (colour {sky})";

        var camera = Camera.Main(runtime);
        var sun = runtime.Find("Sun")?.Transform.Forward;
        var crate = runtime.Find("Crate")?.Transform.Position;
        if (camera == null || sun == null || crate == null) return "the demo scene has no camera, sun or crate";
        // The crate's shadow falls down the sun's direction, as far again as its centre's (past the crate itself, which
        // hides the nearer part); the same grass well beyond the shadow's end is in the sun.
        var d = Vector3.Normalize(sun.Value);
        var foot = crate.Value with { Y = 0 };
        var offset = crate.Value - d * (crate.Value.Y / d.Y) - foot;
        var shadowed = foot + offset * 2f;
        var lit = foot + offset * 4f;
        var inShadow = Luma(Sample(picture, camera, shadowed));
        var inSun = Luma(Sample(picture, camera, lit));
        if (inShadow > inSun * 0.85f) return $"no shadow beside the crate (shadow {inShadow:0}, sun {inSun:0})";
        Console.WriteLine($"smoke: brightness deviation {deviation:0.0}, ground in shadow {inShadow:0}, in sun {inSun:0}");
        return null;
    }

    static (byte R, byte G, byte B) Sample(Texture picture, Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        var x = (int)(p.X / camera.ScreenSize.X * picture.Width);
        var y = (int)(p.Y / camera.ScreenSize.Y * picture.Height);
        return Pixel(picture, Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1));
    }

    static (byte R, byte G, byte B) Pixel(Texture t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2]);
    }

    static float Luma((byte R, byte G, byte B) c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    static double LumaDeviation(Texture t)
    {
        double sum = 0, squares = 0;
        var n = t.Width * t.Height;
        for (var i = 0; i < n; i++)
        {
            var l = 0.299 * t.Pixels[i * 4] + 0.587 * t.Pixels[i * 4 + 1] + 0.114 * t.Pixels[i * 4 + 2];
            sum += l;
            squares += l * l;
        }
        var mean = sum / n;
        return Math.Sqrt(Math.Max(0, squares / n - mean * mean));
    }

    static int Fail(string reason)
    {
        Console.WriteLine($"smoke: failed: {reason}");
        return 1;
    }
}
