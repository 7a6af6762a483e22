/*
 * Checks how a timed message line behaves when calls overlap and when game time stands still. The
 * constructor builds a bare canvas with one hidden line holding a small and a large label, and
 * hands both labels to the notification component. The tests then show messages, let host time
 * pass and ask the screen manager whether the line is up.
 */
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Foundation;

public sealed class NotificationTests : IDisposable
{
    readonly GameWorld _world = new();
    readonly ZEL_Notification _notification;
    readonly ScreenManager _screens;

    public NotificationTests()
    {
        var canvas = WidgetBuilder.Canvas(_world.Runtime.Scenes.Active, "Canvas");
        var line = WidgetBuilder.Layer(canvas.SceneObject, "Notification").SceneObject;
        line.AddComponent<ScreenElement>().Category = "Menu";
        var small = WidgetBuilder.Label(line, "Small", "", 40);
        var large = WidgetBuilder.Label(line, "Large", "", 60);
        // The line starts hidden, so it is up only after ShowNotification. Its object name and
        // category are the pair that Shown asks for.
        line.SetActive(false);
        _notification = _world.Runtime.CreateObject("Notifications").AddComponent<ZEL_Notification>();
        _notification.NotificationText = [small, large];
        _screens = ScreenManager.For(_world.Runtime);
    }

    public void Dispose() => _world.Dispose();

    bool Shown => _screens.IsShown("Notification", "Menu");

    [Fact]
    public void SecondCall_ReplacesTheMessage_AndIsHiddenByTheFirstCallsRoutine()
    {
        _notification.ShowNotification("Park in reverse", 0, 2);
        _world.Host.Seconds(1);
        // The first call, at 0 s, hides the line at 2 s although the second, made at 1 s, would
        // run to 3 s. The check at 2.1 s therefore finds it hidden, and the one at 3.1 s shows
        // that nothing brings it back.
        _notification.ShowNotification("Park in Forword", 0, 2);
        Assert.Equal("Park in Forword", _notification.NotificationText[0].Content);
        Assert.True(_notification.NotificationText[0].IsEnabled);
        Assert.False(_notification.NotificationText[1].IsEnabled);
        _world.Host.Seconds(1.1);
        Assert.False(Shown);
        _world.Host.Seconds(1);
        Assert.False(Shown);
        Assert.Equal(2, _world.Count("Method is calling"));
    }

    [Fact]
    public void WhilePaused_TheLineStays_UntilTimeRunsAgain()
    {
        // Index 1 picks the large label. An empty message still brings the line up, and its 0.5 s
        // are counted in scaled time: three host seconds at scale 0 use up none of them.
        _notification.ShowNotification("", 1, 0.5f);
        _world.Runtime.Clock.TimeScale = 0;
        _world.Host.Seconds(3);
        Assert.True(Shown);
        Assert.Equal("", _notification.NotificationText[1].Content);
        _world.Runtime.Clock.TimeScale = 1;
        _world.Host.Seconds(1);
        Assert.False(Shown);
    }
}
