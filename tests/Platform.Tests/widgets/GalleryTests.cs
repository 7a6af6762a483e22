/*
 * Loads the widget gallery as a scene in a headless host and works its controls by pointer, as a
 * user would: a popup, buttons, a held pedal and a scrolling list. The steps share one runtime,
 * and its log is searched at the end for exceptions from all of them.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Widgets;

public sealed class GalleryTests
{
    [Fact]
    public void Gallery_Loads_AndItsControlsWorkThroughThePointer()
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var host = new HeadlessHost(runtime);
        runtime.Scenes.Register(5, "Gallery", WidgetGallery.Build);
        host.Load(5);
        host.Frames(30);

        host.Click("Pop");
        var screens = ScreenManager.For(runtime);
        Assert.True(screens.IsShown("Pop Popup", "Gallery"));
        host.Click(runtime.Find("Pop Popup")!.Transform.Find("Card/OK")!.SceneObject);
        // The popup counts as closed whether its object is gone or merely inactive.
        host.Until(() => !(runtime.Find("Pop Popup")?.ActiveInHierarchy ?? false), 60, "the popup closed by OK");

        host.Click("Shop");
        Assert.Equal("Pressed: Shop", runtime.Find("Pressed")!.GetComponent<Text>()!.Content);
        host.Click("Locked");
        // The text still names Shop, so the click on Locked had no effect.
        Assert.Equal("Pressed: Shop", runtime.Find("Pressed")!.GetComponent<Text>()!.Content);

        host.Hold(runtime.Find("Gas"));
        Assert.True(runtime.Find("Gas")!.GetComponent<TouchArea>()!.IsHeld);
        host.Release();

        host.Drag(runtime.Find("Level 2"), new Vector2(-300, 0));
        // Dragging a button inside the list to the left must move the list's content with it.
        Assert.True(runtime.Find("Content")!.GetComponent<WidgetRect>()!.AnchoredPosition.X < 0);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.StartsWith("Exception", StringComparison.Ordinal));
    }
}
