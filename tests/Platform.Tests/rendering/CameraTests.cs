/*
 * Checks how the camera maps between world and window, and which camera counts as the main one.
 * MakeCamera builds the cameras in a runtime that belongs to the single test, and the projected
 * points are compared with positions worked out by hand. Window points start at the top left with
 * Y growing downwards, and their Z is the distance in front of the camera.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class CameraTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;

    public CameraTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
    }

    Camera MakeCamera(string name, Vector3 position, string tag = "Untagged")
    {
        var o = _runtime.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = position;
        return o.AddComponent<Camera>();
    }

    [Fact]
    public void WorldToScreenPoint_Perspective_MapsViewEdgesToWindowEdges()
    {
        var camera = MakeCamera("cam", new Vector3(0, 0, 10));
        // Half the height seen at distance 10 with a vertical field of view of 60 degrees: tan 30°
        // * 10 is about 5.77. The right edge is 16/9 of that, about 10.26.
        var top = MathF.Tan(30f * MathF.PI / 180f) * 10f;

        Near(new Vector3(640, 360, 10), camera.WorldToScreenPoint(Vector3.Zero));
        Near(new Vector3(640, 0, 10), camera.WorldToScreenPoint(new Vector3(0, top, 0)));
        Near(new Vector3(1280, 720, 10), camera.WorldToScreenPoint(new Vector3(top * 16f / 9f, -top, 0)));
        // The camera at Z 10 looks along -Z, so a point at Z 20 lies behind it and gets a negative
        // depth.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 20)).Z < 0);
    }

    [Fact]
    public void WorldToScreenPoint_Orthographic_UsesHalfHeightAndWindowAspect()
    {
        var camera = MakeCamera("cam", new Vector3(0, 0, 10));
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        _host.Input.SetWindowSize(new Vector2(1000, 500));
        _host.Frames(1);

        Near(new Vector3(500, 0, 10), camera.WorldToScreenPoint(new Vector3(0, 5, 0)));
        // A half height of 5 in a window twice as wide as high gives a half width of 10, so (10,
        // -5) is the bottom right corner. The depth is 10 - 7 = 3.
        Near(new Vector3(1000, 500, 3), camera.WorldToScreenPoint(new Vector3(10, -5, 7)));
    }

    [Theory]
    [InlineData(false, 100, 650)]
    [InlineData(false, 1279, 1)]
    [InlineData(true, 320, 200)]
    public void ScreenPointToRay_PassesThroughThePixelItStartsFrom(bool orthographic, float x, float y)
    {
        var camera = MakeCamera("cam", new Vector3(3, 4, 5));
        camera.Orthographic = orthographic;
        camera.Transform.LookAt(new Vector3(-2, 0, -8));

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Projecting a point 25 units along the ray must lead back to the starting pixel, which
        // ties the two conversions together for a turned camera.
        var hit = camera.WorldToScreenPoint(ray.GetPoint(25f));

        Assert.Equal(x, hit.X, 0.05f);
        Assert.Equal(y, hit.Y, 0.05f);
        Assert.True(hit.Z > 0);
    }

    [Fact]
    public void Main_PrefersTheTaggedCamera_AndFallsBackWhenItIsDisabled()
    {
        Assert.Null(Camera.Main(_runtime));
        var first = MakeCamera("first", Vector3.Zero);
        var tagged = MakeCamera("tagged", Vector3.Zero, Camera.MainTag);
        Assert.Same(tagged, Camera.Main(_runtime));

        tagged.SceneObject.SetActive(false);
        Assert.Same(first, Camera.Main(_runtime));

        _runtime.DestroyImmediate(first.SceneObject);
        // The tagged camera still exists but is inactive, so with the first one destroyed no
        // candidate is left.
        Assert.Null(Camera.Main(_runtime));
    }

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
