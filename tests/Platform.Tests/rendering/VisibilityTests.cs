/*
 * Checks when a component is told that its object came into or went out of the main camera's view.
 * Watcher sits on the same object as the renderer and notes the calls in order. The host's frames
 * let a moved object be judged again, and only a change of state may add an entry.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class VisibilityTests
{
    sealed class Watcher : Component, IVisibilityListener
    {
        public List<string> Heard { get; } = new();
        public void BecameVisible() => Heard.Add("visible");
        public void BecameInvisible() => Heard.Add("invisible");
    }

    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;

    public VisibilityTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
    }

    (SceneObject Box, Watcher Watcher) MakeBox(Vector3 position)
    {
        // The renderer and the watcher are complete before Place is called with the position.
        var o = new SceneObject(_runtime, "box");
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshShapes.Box(Vector3.One);
        r.Material = new Material("grey", Color.Grey);
        var w = o.AddComponent<Watcher>();
        _runtime.Place(o, position, Quaternion.Identity);
        return (o, w);
    }

    void MakeCamera() => _runtime.CreateObject("cam").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, 10);

    [Fact]
    public void Listener_HearsWhenBoundsEnterAndLeaveTheMainCameraView()
    {
        MakeCamera();
        var (box, watcher) = MakeBox(Vector3.Zero);
        _host.Frames(2);
        Assert.Equal(new[] { "visible" }, watcher.Heard);

        box.Transform.Position = new Vector3(0, 0, 20);
        _host.Frames(1);
        // From behind the camera to far off at the side the box stays out of view, so no second
        // "invisible" may follow.
        box.Transform.Position = new Vector3(100, 0, 0);
        _host.Frames(1);
        // The box now spans X 0 to 1 and Z 9 to 10, so it touches the camera's own plane. It must
        // still count as visible, since part of it lies in view.
        box.Transform.Position = new Vector3(0.5f, 0, 9.5f);
        _host.Frames(1);
        Assert.Equal(new[] { "visible", "invisible", "visible" }, watcher.Heard);
    }

    [Fact]
    public void Listener_HearsInvisible_WhenTheRendererIsHiddenOrDisabled()
    {
        MakeCamera();
        var (box, watcher) = MakeBox(Vector3.Zero);
        var renderer = box.GetComponent<MeshRenderer>()!;
        _host.Frames(1);

        renderer.Visible = false;
        _host.Frames(1);
        renderer.Visible = true;
        _host.Frames(1);
        // No frame runs before the check, so disabling has to report the change at once.
        renderer.IsEnabled = false;
        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible" }, watcher.Heard);
    }

    [Fact]
    public void WithoutACamera_NothingIsVisible()
    {
        var (_, watcher) = MakeBox(Vector3.Zero);
        _host.Frames(3);
        Assert.Empty(watcher.Heard);
    }
}
