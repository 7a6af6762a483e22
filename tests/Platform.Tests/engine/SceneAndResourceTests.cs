/*
 * Covers loading scenes in the background, reading resources below a root directory, and the
 * transform arithmetic behind parenting and Euler angles. Scene builders are sequences that yield
 * their progress, which the loader advances as frames run. Each test gets its own temporary
 * directory as a possible resource root, and Dispose deletes it with its contents afterwards.
 */
using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Engine;

public sealed class SceneAndResourceTests : IDisposable
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly string _dir = Directory.CreateTempSubdirectory("pp-res").FullName;

    public SceneAndResourceTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
    }

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Creates one object per step and then yields the fraction done, so the loader can spread the
    /// work over frames: 0.2, 0.4 and so on up to 1.
    /// </summary>
    static IEnumerable<float> FiveChunks(Scene scene)
    {
        for (var i = 1; i <= 5; i++)
        {
            scene.CreateObject($"chunk {i}");
            yield return i / 5f;
        }
    }

    [Fact]
    public void AsyncLoad_ReportsRealProgress_HeldAtNinetyPercent_UntilAllowed()
    {
        _runtime.Scenes.Register(2, "Five", FiveChunks);
        var load = _runtime.Scenes.LoadAsync(2);
        // Must be set before the first frame; otherwise the scene would activate once its chunks
        // are built.
        load.AllowActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            _host.Frames(1);
            seen.Add(load.Progress);
        }
        // Building fills the first 90 percent, one chunk per frame: 0.2 * 0.9 = 0.18, up to 0.9
        // after the fifth. Progress then waits there for activation.
        Assert.Equal(new[] { 0.18f, 0.36f, 0.54f, 0.72f, 0.9f, 0.9f, 0.9f }, seen.Take(7).Select(p => MathF.Round(p, 2)));
        Assert.False(load.IsDone);
        // Built objects stay invisible to the search until their scene is activated.
        Assert.Null(_runtime.Find("chunk 1"));
        load.AllowActivation = true;
        _host.Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(2, _runtime.Scenes.Active.BuildIndex);
        Assert.NotNull(_runtime.Find("chunk 5"));
    }

    [Theory]
    [InlineData("Parking/Level (99)")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void MissingOrOutsideResource_GivesNullAndALogLine(string path)
    {
        _runtime.Resources.Root = _dir;
        // The reader is chosen by file extension and returns the text as it stands, so a
        // successful load would give a non-null string.
        _runtime.Resources.AddReader(".txt", (_, text, _) => text);
        // Puts a real file beside the root, so "../outside" would find something if the path were
        // followed. Null therefore means that leaving the root is refused, not just that the file
        // is absent.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_dir)!, "outside.txt"), "secret");
        Assert.Null(_runtime.Resources.Load<string>(path));
        Assert.Contains($"Resource not found: {path}", _runtime.Log.Lines);
    }

    [Fact]
    public void Resource_LoadsByPathWithSpaces()
    {
        _runtime.Resources.Root = _dir;
        _runtime.Resources.AddReader(".txt", (_, text, _) => text);
        Directory.CreateDirectory(Path.Combine(_dir, "Parking"));
        File.WriteAllText(Path.Combine(_dir, "Parking", "Level (4).txt"), "four");
        // The resource path omits the extension, which the registered reader supplies.
        Assert.Equal("four", _runtime.Resources.Load<string>("Parking/Level (4)"));
    }

    [Fact]
    public void SetParent_KeepsOrResetsWorldPose()
    {
        var parent = _runtime.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAnglesDegrees = new Vector3(0, 90, 0);
        var child = _runtime.CreateObject("c");
        child.Transform.Position = new Vector3(10, 0, -5);

        // The parent is moved and turned, so keeping the world position requires a new local
        // position to be computed for the child.
        child.Transform.SetParent(parent.Transform, keepWorldPose: true);
        AssertNear(new Vector3(10, 0, -5), child.Transform.Position);

        var other = _runtime.CreateObject("o");
        other.Transform.LocalPosition = new Vector3(0, 0, -2);
        // The local offset is kept and reinterpreted under the parent, which moves the object in
        // the world: 10 - 2 = 8 along X.
        other.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // Yaw 90 turns local forward (-Z) to world -X.
        AssertNear(new Vector3(8, 0, 0), other.Transform.Position);
        AssertNear(-Vector3.UnitX, parent.Transform.Forward);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 120, 5)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        // Angles must come back in the range they went in: 350 and 270 have to return as
        // themselves, not as -10 and -90.
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.FromQuaternion(q);
        AssertNear(new Vector3(x, y, z), back, 0.01f);
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
