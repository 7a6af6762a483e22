/*
 * Checks when haptic calls reach the gamepad and how the recorder of rumble calls limits its
 * memory. The first test swaps the output for a recorder and compares the calls it got with the
 * counters of the haptics object, before and after a gamepad is present.
 */
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Effects;

public sealed class HapticsTests
{
    [Fact]
    public void HeavyImpactAndVibration_RumbleOnlyAConnectedGamepad_ButAlwaysCount()
    {
        using var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var host = new HeadlessHost(runtime);
        var rumble = new RecordedRumble();
        var haptics = Haptics.For(runtime);
        haptics.Output = rumble;
        haptics.HeavyImpact();
        Assert.Empty(rumble.Calls);
        // Reporting an axis, even at zero, makes the gamepad count as connected once a frame has
        // run.
        host.Input.SetGamepadAxis(GamepadAxis.LeftX, 0);
        host.Frames(1);
        haptics.HeavyImpact();
        haptics.Vibrate();
        // Two impacts are counted, the silent one included, but the recorder holds one impact and
        // one vibration.
        Assert.Equal(2, haptics.HeavyImpactsPlayed);
        Assert.Equal(1, haptics.VibrationsPlayed);
        Assert.Equal(2, rumble.Calls.Count);
        Assert.True(rumble.Calls[0].Seconds < rumble.Calls[1].Seconds, "an impact is a shorter knock than a vibration");
        Assert.Same(haptics, Haptics.For(runtime));
    }

    [Fact]
    public void RecordedRumble_KeepsOnlyTheLatestCalls_OldestFirst()
    {
        var rumble = new RecordedRumble();
        // The loop number serves as the duration and so marks the call: the first ten, 0 to 9, are
        // dropped and 10 becomes the oldest kept.
        for (var i = 0; i < RecordedRumble.Kept + 10; i++) rumble.Rumble(0, 0, i);
        Assert.Equal(RecordedRumble.Kept, rumble.Calls.Count);
        Assert.Equal(10f, rumble.Calls[0].Seconds);
        Assert.Equal(RecordedRumble.Kept + 9f, rumble.Calls[^1].Seconds);
    }
}
