/*
 * Checks a bridge that offers an activity with a UI thread, toasts and sharing on top of the
 * engine's frame loop. Work handed to the activity waits in line and runs on the main thread
 * during a later frame, which is why the tests call the host before looking at results. Toasts are
 * shown one at a time in the order they were requested.
 */
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Effects;

public sealed class PlatformBridgeTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly PlatformBridge _bridge;

    public PlatformBridgeTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
        _bridge = PlatformBridge.For(_runtime);
    }

    [Fact]
    public void RunOnUiThread_FromAnotherThread_RunsOnTheMainThreadInTheNextFrame_AndShowsTheToast()
    {
        var main = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so this value means that the task has not run.
        var ranOn = -1;
        var activity = _bridge.CurrentActivity;
        var worker = new Thread(() => activity.RunOnUiThread(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            Toast.MakeText(activity, "Video skipped", ToastLength.Short).Show();
        }));
        worker.Start();
        // Waiting for the worker guarantees that the task was handed over, so the checks below
        // show that it is pending and did not run on the worker's thread.
        worker.Join();
        Assert.Equal(-1, ranOn);
        Assert.Null(_bridge.CurrentToast);
        _host.Frames(1);
        Assert.Equal(main, ranOn);
        Assert.Equal("Video skipped", _bridge.CurrentToast?.Text);
        var surface = new RecordingSurface(new System.Numerics.Vector2(1280, 720));
        _host.Seconds(0.5);
        _runtime.FindComponent<ToastOverlay>()!.OverlayDraw(surface);
        var line = Assert.Single(surface.Texts);
        Assert.Equal("Video skipped", line.Text);
        // Y grows downwards, so the line has to be below 504 of the 720 px.
        Assert.True(line.At.Y > 720 * 0.7f, "the toast sits near the bottom");
    }

    [Fact]
    public void Toasts_FollowOneAnother_AndGoAfterTheirTime_EvenWhilePaused()
    {
        var activity = _bridge.CurrentActivity;
        Toast.MakeText(activity, "first", ToastLength.Short).Show();
        Toast.MakeText(activity, "second", ToastLength.Long).Show();
        // Game time stands still from here, so the toasts can only expire by unscaled time.
        _runtime.Clock.TimeScale = 0;
        _host.Frames(1);
        Assert.Equal("first", _bridge.CurrentToast?.Text);
        // Just over two seconds end the short toast and bring up the second; another 3.6 s outlast
        // the long one.
        _host.Seconds(2.05);
        Assert.Equal("second", _bridge.CurrentToast?.Text);
        _host.Seconds(3.6);
        Assert.Null(_bridge.CurrentToast);
        Assert.Equal(["first", "second"], _bridge.ToastsShown);
    }

    [Fact]
    public void Share_PutsTheMessageOnTheClipboard_AndSaysSo()
    {
        _bridge.CurrentActivity.Share("Play with me: https://example.org/game");
        _host.Frames(1);
        Assert.Equal("Play with me: https://example.org/game", ((RecordedClipboard)_bridge.Clipboard).Text);
        Assert.Equal("Copied to the clipboard", _bridge.CurrentToast?.Text);
    }

    [Fact]
    public void ATaskThatThrows_IsLogged_AndTheOthersStillRun()
    {
        var ran = false;
        // The failing task is queued first, so the second runs only if the exception is caught for
        // that task alone and does not end the whole queue.
        _bridge.CurrentActivity.RunOnUiThread(() => throw new InvalidOperationException("broken"));
        _bridge.CurrentActivity.RunOnUiThread(() => ran = true);
        _host.Frames(1);
        Assert.True(ran);
        Assert.Contains(_runtime.Log.Lines, l => l.Contains("broken"));
    }
}
