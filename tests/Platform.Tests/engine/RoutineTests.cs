/*
 * Tests routines, delayed calls and the clock that drives them. Routines are iterators started on
 * a component; the values they yield decide when they resume, by game time, frame count, condition
 * or nested routine. The headless host feeds in frames of a chosen length, so wake-up times and
 * tick counts can be stated exactly. The last tests cover how frame time is turned into fixed
 * physics steps and how long frames are limited.
 */
using System.Collections;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Engine;

public sealed class RoutineTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;

    public RoutineTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
    }

    sealed class Owner : Component { }

    /// <summary>
    /// Stamps the game time at each resume: 0.5, 0.7 and 0.9 s, then ends after a last wait at 1.1
    /// s.
    /// </summary>
    static IEnumerator Reveal(List<float> at, GameClock clock)
    {
        yield return Wait.Seconds(0.5f);
        for (var i = 0; i < 3; i++)
        {
            at.Add(clock.GameTime);
            yield return Wait.Seconds(0.2f);
        }
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 50)]
    [InlineData(1.0 / 100)]
    public void Reveal_LandsAtStartDelayPlusSteps(double frame)
    {
        // Each expected time is a whole number of frames at each rate, for example 30, 42 and 54
        // frames at 1/60 s. Waking one frame late would miss by at least 0.01 s, well beyond the
        // three-decimal tolerance.
        _host.FrameLength = frame;
        var owner = _runtime.CreateObject("o").AddComponent<Owner>();
        var at = new List<float>();
        owner.StartRoutine(Reveal(at, _runtime.Clock));
        _host.Seconds(1.2);
        Assert.Equal(3, at.Count);
        Assert.Equal(0.5f, at[0], 3);
        Assert.Equal(0.7f, at[1], 3);
        Assert.Equal(0.9f, at[2], 3);
    }

    [Fact]
    public void TimeScaleZero_HoldsGameTimeWaits_ButFramesStillCount()
    {
        var owner = _runtime.CreateObject("o").AddComponent<Owner>();
        var seconds = false;
        var frames = false;
        owner.Invoke("late", () => seconds = true, 0.1f);
        owner.StartRoutine(FramesThen(() => frames = true));
        _runtime.Clock.TimeScale = 0;
        // Long enough for the 0.1 s call many times over if it counted real time. Only the
        // frame-based wait may finish, and neither game time nor physics may move.
        _host.Frames(120);
        Assert.False(seconds);
        Assert.True(frames);
        Assert.Equal(0f, _runtime.Clock.GameTime);
        Assert.Equal(0L, _runtime.Clock.StepCount);
        _runtime.Clock.TimeScale = 1;
        // Six frames of 1/60 s add up to the 0.1 s delay, which starts counting only now.
        _host.Frames(6);
        Assert.True(seconds);
    }

    static IEnumerator FramesThen(Action a)
    {
        yield return Wait.Frames(3);
        a();
    }

    [Fact]
    public void Routines_StopWithTheirObject_AndByName()
    {
        var a = _runtime.CreateObject("a").AddComponent<Owner>();
        var b = _runtime.CreateObject("b").AddComponent<Owner>();
        int ticksA = 0, ticksB = 0, ticksC = 0;
        a.StartRoutine(Forever(() => ticksA++));
        b.StartRoutine("tick", Forever(() => ticksB++));
        b.StartRoutine(Forever(() => ticksC++));
        _host.Frames(3);
        a.SceneObject.SetActive(false);
        // Stops only the routine started under that name; the unnamed one on the same component
        // keeps running.
        b.StopRoutine("tick");
        _host.Frames(3);
        Assert.Equal(4, ticksA); // the first stretch runs at once
        Assert.Equal(4, ticksB);
        // One tick at the start plus six frames. The other two stopped after one plus three.
        Assert.Equal(7, ticksC);
        _runtime.Destroy(b.SceneObject);
        _host.Frames(3);
        // Destroying the owner ends the routine without one more tick, even in the frame that
        // removes the object.
        Assert.Equal(7, ticksC);
    }

    static IEnumerator Forever(Action a)
    {
        while (true)
        {
            a();
            yield return null;
        }
    }

    [Fact]
    public void WaitUntil_ChecksOncePerFrame_AndNestedRoutinesRunToTheEnd()
    {
        var owner = _runtime.CreateObject("o").AddComponent<Owner>();
        var checks = 0;
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return Wait.Frames(2); log.Add("inner done"); }
        IEnumerator Outer()
        {
            // The condition turns true on its third check and is then dropped, so the count stays
            // at 3 for the remaining frames.
            yield return Wait.Until(() => ++checks >= 3);
            // Yielding an iterator suspends the outer routine until the inner one has ended.
            yield return Inner();
            log.Add("outer done");
        }
        owner.StartRoutine(Outer());
        _host.Frames(10);
        Assert.Equal(3, checks);
        Assert.Equal(new[] { "inner", "inner done", "outer done" }, log);
    }

    [Fact]
    public void PhysicsSteps_FollowTheAccumulator_AndAreCapped()
    {
        _host.FrameLength = 1.0 / 60;
        _host.Seconds(1);
        // A physics step is 0.02 s, so one second holds 50 steps even though frames of 1/60 s do
        // not line up with them.
        Assert.Equal(50L, _runtime.Clock.StepCount);
        // Raised so that the 5 s frame is not shortened first. It would ask for 250 steps, which
        // leaves the cap on steps per frame as the only limit.
        _runtime.Clock.MaxFrameTime = 10;
        _runtime.Frame(5.0);
        Assert.Equal(50L + _runtime.Clock.MaxStepsPerFrame, _runtime.Clock.StepCount);
    }

    [Fact]
    public void StalledFrame_MovesTheWorldOnlyByTheLongestAcceptedFrame()
    {
        _host.Seconds(1);
        var (game, real, steps) = (_runtime.Clock.GameTime, _runtime.Clock.UnscaledTime, _runtime.Clock.StepCount);
        _runtime.Frame(30.0);
        // The 30 s frame counts as 0.1 s on both clocks, and 0.1 / 0.02 gives five steps.
        Assert.Equal(game + 0.1f, _runtime.Clock.GameTime, 4);
        Assert.Equal(real + 0.1f, _runtime.Clock.UnscaledTime, 4);
        Assert.Equal(steps + 5, _runtime.Clock.StepCount);
    }
}
