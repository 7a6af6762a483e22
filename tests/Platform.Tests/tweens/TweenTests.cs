/*
 * Checks the tween service frame by frame without a display. The host advances 0.1 s a frame, so
 * Frames(5) is half a second, and with linear easing the expected values can be worked out by
 * hand. Number tweens the shared _value field, which several tests set first to choose the start.
 * Further tests cover materials, rotation, shaking and the easing curves themselves.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Tweens;

namespace PillarPark.Platform.Tests.Tweens;

public sealed class TweenTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly TweenService _tweens;
    readonly SceneObject _owner;
    float _value;

    public TweenTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime, 0.1);
        _tweens = TweenService.For(_runtime);
        _owner = _runtime.CreateObject("owner");
    }

    /// <summary>
    /// Gives only the end value; the start is whatever _value holds when the tween reads it through
    /// the getter.
    /// </summary>
    ValueTween<float> Number(float end, float duration) => _tweens.To(_owner, () => _value, v => _value = v, end, duration);

    [Fact]
    public void Tween_ReachesEnd_ThenIsRemoved_AndCallsComplete()
    {
        var completed = 0;
        var t = Number(10, 1).SetEase(Ease.Linear);
        t.OnComplete(() => completed++);
        _host.Frames(5);
        Assert.Equal(5, _value, 3);
        // Eleven frames exceed the one-second duration, so the value must stop at exactly 10. By
        // default a completed tween is also killed and leaves the service.
        _host.Frames(6);
        Assert.Equal(10, _value);
        Assert.True(t.IsComplete);
        Assert.True(t.IsKilled);
        Assert.Equal(1, completed);
        Assert.Equal(0, _tweens.Count);
    }

    [Fact]
    public void Rewind_RestoresStartValue_AndWaitsTheDelayAgain()
    {
        _value = 2;
        // Auto-kill is off so that the tween can be restarted after it completes. Ten frames are 1
        // s, of which 0.5 s is delay, so half of the way from 2 to 12 gives 7.
        var t = Number(12, 1).SetEase(Ease.Linear).SetDelay(0.5f).SetAutoKill(false);
        _host.Frames(10);
        Assert.Equal(7, _value, 3);

        t.Rewind();
        Assert.Equal(2, _value);
        Assert.False(t.IsPlaying);
        _host.Frames(3);
        Assert.Equal(2, _value);

        t.Play();
        _host.Frames(5);
        Assert.Equal(2, _value, 3);
        _host.Frames(5);
        Assert.Equal(7, _value, 3);

        _host.Frames(10);
        Assert.True(t.IsComplete);
        t.Restart();
        Assert.Equal(2, _value);
        // Restart waits the delay again as well: 0.6 s less 0.5 s leaves a tenth of the way, 3.
        _host.Frames(6);
        Assert.Equal(3, _value, 3);
    }

    [Fact]
    public void EndlessYoyo_GoesBackAndForth_AndNeverCompletes()
    {
        var t = Number(1, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var seen = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            _host.Frames(1);
            seen.Add(_value);
        }
        // Index i is the value after (i + 1) / 10 seconds: seen[9] is the first peak at 1.0 s,
        // seen[14] is halfway back and seen[19] is the start again.
        Assert.Equal(1, seen[9], 3);
        Assert.Equal(0.5f, seen[14], 3);
        Assert.Equal(0, seen[19], 3);
        Assert.Equal(1, seen[29], 3);
        Assert.Equal(0, seen[59], 3);
        Assert.False(t.IsComplete);
        Assert.True(t.IsPlaying);
    }

    [Fact]
    public void RestartLoops_JumpBackToStart_AndFiniteLoopsEndAtEnd()
    {
        var t = Number(1, 1).SetEase(Ease.Linear).SetLoops(2);
        // After 1.2 s the second loop is at 0.2. At 2.2 s both loops are over, and the value rests
        // at the end instead of jumping back to 0.
        _host.Frames(12);
        Assert.Equal(0.2f, _value, 3);
        _host.Frames(10);
        Assert.Equal(1, _value);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void TimeScaleZero_StopsGameTimeTweens_ButNotUnscaledOnes_AndTheyResume()
    {
        float unscaled = 0;
        var scaled = Number(1, 1).SetEase(Ease.Linear);
        _tweens.To(_owner, () => unscaled, v => unscaled = v, 1, 1).SetEase(Ease.Linear).SetUnscaledTime();
        _host.Frames(3);
        _runtime.Clock.TimeScale = 0;
        _host.Frames(4);
        // Only the first three frames count for the scaled tween, but all seven for the unscaled
        // one. A stopped clock is not a pause, so IsPlaying stays true.
        Assert.Equal(0.3f, _value, 3);
        Assert.Equal(0.7f, unscaled, 3);
        Assert.True(scaled.IsPlaying);

        _runtime.Clock.TimeScale = 1;
        _host.Frames(2);
        Assert.Equal(0.5f, _value, 3);
    }

    [Fact]
    public void WithId_FindsPlayingAndPausedTweens_NotKilledOrOthers()
    {
        var playing = Number(1, 1).SetId("pulse");
        var paused = Number(1, 1).SetId("pulse");
        paused.Pause();
        Number(1, 1).SetId("other");
        // No frame runs between this kill and the search, so a killed tween must drop out of the
        // results at once.
        Number(1, 1).SetId("pulse").Kill();

        var found = _tweens.WithId("pulse");
        Assert.Equal(new[] { playing, paused }, found);
        Assert.Empty(_tweens.WithId("nobody"));
    }

    [Fact]
    public void Tween_EndsWithItsTargetObject()
    {
        var t = Number(1, 1);
        _host.Frames(2);
        var before = _value;
        _runtime.Destroy(_owner);
        _host.Frames(3);
        Assert.True(t.IsKilled);
        // Exact equality shows that the destroyed owner's tween neither took another step nor
        // jumped to its end.
        Assert.Equal(before, _value);
        Assert.Equal(0, _tweens.Count);
    }

    /// <summary>
    /// A material is not a scene object, so the owner passed in decides how long these tweens live.
    /// Halfway from white to (1, 0, 0, 0), the last three channels are 0.5 and red has not moved.
    /// </summary>
    [Fact]
    public void MaterialColourAndTextureOffset_Tween_AndStopWithTheirOwner()
    {
        var stripe = new PillarPark.Rendering.Material("Stripe", Color.White) { TextureOffset = new Vector2(0, 1) };
        _tweens.Recolor(_owner, stripe, new Color(1, 0, 0, 0), 1).SetEase(Ease.Linear);
        _tweens.Offset(_owner, stripe, new Vector2(2, 1), 1).SetEase(Ease.Linear);
        _host.Frames(5);
        Assert.Equal((1f, 0.5f, 0.5f, 0.5f), (stripe.Color.R, MathF.Round(stripe.Color.G, 3), MathF.Round(stripe.Color.B, 3), MathF.Round(stripe.Color.A, 3)));
        Assert.Equal(1, stripe.TextureOffset.X, 3);
        Assert.Equal(1, stripe.TextureOffset.Y, 3);

        _runtime.Destroy(_owner);
        _host.Frames(3);
        Assert.Equal(1, stripe.TextureOffset.X, 3);
        Assert.Equal(0, _tweens.Count);
    }

    [Fact]
    public void Rotate_TurnsTheShortestWay()
    {
        var o = _runtime.CreateObject("car");
        o.Transform.EulerAnglesDegrees = new Vector3(0, 350, 0);
        _tweens.Rotate(o.Transform, new Vector3(0, 10, 0), 1).SetEase(Ease.Linear);
        _host.Frames(5);
        // From 350 to 10 the short way is 20 degrees, passing 0 at half time; the long way would
        // be at 180. The angle may read as 0 or 360, hence the difference and not the raw value.
        Assert.Equal(0, EulerAngles.DeltaAngle(0, o.Transform.EulerAnglesDegrees.Y), 1);
        _host.Frames(6);
        Assert.Equal(10, EulerAngles.Wrap(o.Transform.EulerAnglesDegrees.Y), 1);
    }

    [Fact]
    public void ShakeScale_MovesAboutTheStart_RepeatsWithTheSeed_AndEndsAtTheStart()
    {
        // Each call builds its own runtime with the same seed, so two calls must give identical
        // samples. At 0.02 s a frame the 0.5 s shake lasts 25 frames, and the 30 frames run past
        // its end.
        float[] Run()
        {
            var runtime = new Runtime(seed: 7);
            runtime.Log.ToConsole = false;
            var host = new HeadlessHost(runtime, 0.02);
            var o = runtime.CreateObject("bar");
            o.Transform.LocalScale = new Vector3(2);
            TweenService.For(runtime).ShakeScale(o.Transform, 0.5f, strength: 1, vibrato: 10, randomness: 90, fadeOut: false);
            var xs = new List<float>();
            for (var i = 0; i < 30; i++)
            {
                host.Frames(1);
                xs.Add(o.Transform.LocalScale.X);
            }
            Assert.Equal(new Vector3(2), o.Transform.LocalScale);
            return xs.ToArray();
        }

        var first = Run();
        Assert.Equal(first, Run());
        Assert.Contains(first, x => MathF.Abs(x - 2) > 0.3f);
        // A strength of 1 about a start of 2 allows 1 to 3, with a little slack for rounding.
        Assert.All(first, x => Assert.InRange(x, 1 - 1e-3f, 3 + 1e-3f));
    }

    [Fact]
    public void Complete_JumpsToEnd_AndKill_StopsWhereItIs()
    {
        var a = Number(5, 1);
        a.Complete();
        Assert.Equal(5, _value);
        Assert.True(a.IsKilled);

        // Starts from the 5 left by the completed tween, so 0.2 s towards 0 gives 4, where the
        // kill must leave it.
        var b = Number(0, 1).SetEase(Ease.Linear);
        _host.Frames(2);
        b.Kill();
        _host.Frames(2);
        Assert.Equal(4, _value, 3);
    }

    /// <summary>
    /// Reads the cases from the enumeration, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> Eases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(Eases))]
    public void Ease_StartsAtZero_EndsAtOne_WithoutJumps(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
        var last = 0f;
        for (var i = 1; i <= 1000; i++)
        {
            var v = Easing.Evaluate(ease, i / 1000f);
            // A step of 0.001 in time may move the value by less than 0.05, which leaves room for
            // steep curves but catches a break between the pieces of one.
            Assert.True(MathF.Abs(v - last) < 0.05f, $"{ease} jumps at {i / 1000f}");
            last = v;
        }
    }

    /// <summary>
    /// The bounce values depend on each other: InBounce at 0.5 is 1 - 0.765625 = 0.234375, and
    /// InOutBounce at 0.25 is half of that.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    public void Ease_KnownValues(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void DefaultEase_IsAnEaseOut()
    {
        Number(1, 1);
        _host.Frames(5);
        // A linear tween would be at 0.5 here, so a value above 0.6 shows a curve that runs ahead
        // early.
        Assert.True(_value > 0.6f);
    }
}
