/*
 * Checks a countdown component: its end event, its pause and stop behaviour, and the text and
 * colour it shows. The constructor puts the countdown on an object in a headless runtime with
 * steps of 0.02 s and counts its end events in a field. Tests set the duration first, call Start,
 * then let the host run time forward.
 */
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Effects;

public sealed class CountdownTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly Countdown _countdown;
    int _finished;

    public CountdownTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime, 0.02);
        _countdown = _runtime.CreateObject("timer").AddComponent<Countdown>();
        _countdown.Finished.Add(() => _finished++);
    }

    [Fact]
    public void ReachesZero_OnceAndStays()
    {
        _countdown.Duration = 3;
        _countdown.Start();
        _host.Seconds(2.9);
        Assert.Equal(0, _finished);
        // Brings the total to 3.1 s, just past the end, after 2.9 s showed no early finish.
        _host.Seconds(0.2);
        Assert.Equal(1, _finished);
        _host.Seconds(5);
        Assert.Equal(1, _finished);
        Assert.Equal(0f, _countdown.Remaining);
        Assert.False(_countdown.IsRunning);
        Assert.Equal("00:00", _countdown.ShownText);
    }

    [Fact]
    public void StandsStill_AtTimeScaleZero_AndStopsForGood_WhenStopped()
    {
        _countdown.Duration = 2;
        _countdown.Start();
        _host.Seconds(1);
        _runtime.Clock.TimeScale = 0;
        // Five seconds pass for the host but none on the scaled clock, so one of the two seconds
        // must remain.
        _host.Seconds(5);
        Assert.Equal(1f, _countdown.Remaining, 3);
        _runtime.Clock.TimeScale = 1;
        _countdown.Stop();
        // Longer than the second that was left, so a countdown that kept running would finish
        // here. The text keeps the time at which it was stopped.
        _host.Seconds(5);
        Assert.Equal(0, _finished);
        Assert.Equal("00:01", _countdown.ShownText);
    }

    /// <summary>
    /// Part seconds are rounded up: 89.5 s left shows 01:30 and 10.5 s shows 00:11. The warning
    /// colour starts at exactly ten seconds left, so 00:10 is already red.
    /// </summary>
    [Theory]
    [InlineData(90, 0, "01:30", false)]
    [InlineData(90, 0.5, "01:30", false)]
    [InlineData(90, 79.5, "00:11", false)]
    [InlineData(90, 80, "00:10", true)]
    [InlineData(90, 89.5, "00:01", true)]
    [InlineData(600, 0, "10:00", false)]
    [InlineData(600, 1, "09:59", false)]
    [InlineData(754, 0, "12:34", false)]
    public void ShowsMinutesAndSeconds_RedInTheLastTenSeconds(float duration, double elapsed, string text, bool red)
    {
        _countdown.Duration = duration;
        _countdown.Start();
        _host.Seconds(elapsed);
        Assert.Equal(text, _countdown.ShownText);
        Assert.Equal(red ? _countdown.WarningColor : _countdown.TextColor, _countdown.ShownColor);
    }

    [Fact]
    public void Display_ShowsTheTimeAndItsColour()
    {
        var canvas = WidgetBuilder.Canvas(_runtime.Scenes.Active, "HUD");
        var text = WidgetBuilder.Label(canvas.SceneObject, "time", "", 40);
        _countdown.Display = text;
        _countdown.Duration = 12;
        _countdown.Start();
        // 11.5 s are left, shown as 12 in the normal colour. Three more seconds leave 8.5, shown
        // as 9 in the warning colour.
        _host.Seconds(0.5);
        Assert.Equal("00:12", text.Content);
        Assert.Equal(_countdown.TextColor, text.Color);
        _host.Seconds(3);
        Assert.Equal("00:09", text.Content);
        Assert.Equal(_countdown.WarningColor, text.Color);
    }

    [Fact]
    public void StartAgain_RunsTheFullDurationAndFinishesAgain()
    {
        _countdown.Duration = 1;
        _countdown.Start();
        _host.Seconds(1.5);
        _countdown.Start();
        // Read before another frame runs, so Start itself has to refresh the text that stood at
        // zero.
        Assert.Equal("00:01", _countdown.ShownText);
        _host.Seconds(1.5);
        Assert.Equal(2, _finished);
    }
}
