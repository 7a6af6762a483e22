/*
 * Checks the list of overlays that RenderRegistry keeps for a runtime. An empty component that
 * implements IOverlayDraw stands in for a real overlay, and the test switches components and
 * parent objects on and off and compares the list after each step. The list is in the order of
 * enabling, so an overlay that returns goes to the end.
 */
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class OverlayRegistryTests
{
    sealed class Overlay : Component, IOverlayDraw
    {
        public void OverlayDraw(IDrawSurface surface) { }
    }

    readonly Runtime _runtime = new();

    public OverlayRegistryTests()
    {
        _runtime.Log.ToConsole = false;
        _ = new HeadlessHost(_runtime);
    }

    Overlay Make(string name, SceneObject? parent = null)
    {
        var o = _runtime.CreateObject(name);
        if (parent != null) o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return o.AddComponent<Overlay>();
    }

    [Fact]
    public void Overlays_AreListedWhileEnabledOnAnActiveObject_InTheOrderEnabled()
    {
        var early = Make("early");
        // The registry is asked for after the first overlay was enabled, and must list it all the
        // same.
        var registry = RenderRegistry.For(_runtime);
        Assert.Equal([early], registry.Overlays);

        var parent = _runtime.CreateObject("parent");
        var child = Make("child", parent);
        var other = Make("other");
        Assert.Equal([early, child, other], registry.Overlays);

        // One overlay is switched off itself and the other through its parent; both must leave the
        // list.
        early.IsEnabled = false;
        parent.SetActive(false);
        Assert.Equal([other], registry.Overlays);

        parent.SetActive(true);
        early.IsEnabled = true;
        // The one left on keeps its place, and the others follow in the order they came back, not
        // the order they were made.
        Assert.Equal([other, child, early], registry.Overlays);

        _runtime.DestroyImmediate(other.SceneObject);
        Assert.Equal([child, early], registry.Overlays);
    }
}
