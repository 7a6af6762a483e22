/*
 * Each test plays level 1 in its own game world: Play loads the parking scene and waits for the
 * car, and only then do the manager and HUD properties have something to return. From there a test
 * either drives with inputs, through Autopilot or the gamepad and keys, or calls the manager and
 * HUD directly to reach an outcome at a known moment. Results are read back from the screens
 * shown, the HUD's texts, the store and the analytics log. Limits, durations and bonus settings
 * are changed after Play, because they belong to the objects of the loaded scene.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Screens;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

/// <summary>The rules of a level played in the real parking scene: direction and latch, touches, outcome timing, bonus, unlock.</summary>
public sealed class LevelRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so saved coins,
    /// unlocks and log lines start afresh every time.
    /// </summary>
    readonly GameWorld _world = new(installGame: true);

    /// <summary>
    /// These settings are static and outlive a test, so they are set again before each one, ahead
    /// of the scene load in Play.
    /// </summary>
    public LevelRulesTests()
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        ZEL_Constants.ModesNumber = 1;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up at each use rather than kept in a field, since the instance comes with the scene;
    /// reading it before Play would fail on null.
    /// </summary>
    ZEL_VHX_GUI_Manager Hud => ZEL_VHX_GUI_Manager.instance!;
    ZEL_VHX_GamePlayManger Manager => ZEL_VHX_GamePlayManger.instance!;
    bool Shown(string name, string category = "GamePlay") => ScreenManager.For(_world.Runtime).IsShown(name, category);

    /// <summary>
    /// Returns only once there is a player car. The countdown may still be waiting for its start
    /// delay then, so tests that need it running wait for that themselves.
    /// </summary>
    void Play(int scene = BuildIndex.Parking)
    {
        _world.Host.Load(scene);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
    }

    /// <summary>
    /// Points are X and Z on the ground: the car spawns at the origin facing negative Z, so this is
    /// a straight forward drive into the bay.
    /// </summary>
    static readonly Autopilot.Leg[] IntoTheBay = [new(false, 4, new Vector2(0, -2), new Vector2(0, -22))];

    [Fact]
    public void WrongGear_ShowsTheDirectionMessageOnly_ThenTheRightGearPassesOnce()
    {
        Play();
        // Turned round before the bay: backing into it arrives on R in a level that wants D.
        var car = Manager.ActiveVehicale!.Transform;
        // A half turn about the up axis points the tail at the bay, so reversing from Z -12 still
        // moves towards negative Z and arrives from the usual side.
        car.SetPositionAndRotation(new Vector3(0, 0, -12), Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.PI));
        _world.Host.Frames(2);
        var pilot = new Autopilot(_world.Host);
        pilot.Drive([new(true, 2, new Vector2(0, -13.3f), new Vector2(0, -23.5f))], () => Shown("Notification", "Menu"));
        Assert.Equal("Park in Forword", ZEL_Notification.instance!.NotificationText[0].Content);
        Assert.True(Manager.ReverseGearActivated);
        Assert.False(ZEL_VHX_GamePlayManger.LevelEnded);
        _world.Host.Until(() => !Shown("Notification", "Menu"), 126, "direction message gone");
        // The refused arrival must not lead to a delayed pass either, so this is checked only
        // after the message has gone.
        Assert.False(Shown("LevelCleared"));

        car.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        _world.Host.Frames(2);
        pilot.Drive(IntoTheBay, () => ZEL_VHX_GamePlayManger.LevelEnded);
        // Passing takes the car from the player, so the pilot finds none, while the manager still
        // holds the vehicle with its body frozen.
        Assert.True(pilot.Car == null && Manager.ActiveVehicale!.Body.IsKinematic);
        var coins = _world.Services.Store.Load("COINS", 0);
        // A second arrival after the pass must pay nothing: the coins are read before and after
        // it.
        Manager.FinishPointReach(null);
        Assert.Equal(coins, _world.Services.Store.Load("COINS", 0));
    }

    [Fact]
    public void ArrivalTooFast_IsRefusedWithAWord_AndAcceptedOnceSlowWhileStillAcross()
    {
        Play();
        Manager.ArrivalSpeedLimit = 5;
        var car = Manager.ActiveVehicale!;
        var input = _world.Host.Input;
        // About 12 km/h: too fast to count, slow enough to stop across the bay.
        _world.Host.Until(() =>
        {
            // Throttle falls as the car nears 3.3 m/s, which is 11.9 km/h. At rest 3.3 * 0.6 =
            // 1.98 is clamped to 0.7; at 3 m/s it is 0.18; above the target the floor of 0.06
            // remains.
            input.SetGamepadAxis(GamepadAxis.RightTrigger, Math.Clamp((3.3f - car.ForwardSpeed) * 0.6f, 0.06f, 0.7f));
            return Shown("Notification", "Menu");
        }, 600, "told to slow down");
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0);
        Assert.Equal("Too fast! Slow down to park", ZEL_Notification.instance!.NotificationText[0].Content);
        Assert.True(car.SpeedKmh > 5);
        Assert.False(ZEL_VHX_GamePlayManger.LevelEnded);
        // Braking hard inside the bay: the arrival counts as soon as the car is below the limit.
        input.SetGamepadAxis(GamepadAxis.LeftTrigger, 1);
        _world.Host.Until(() => ZEL_VHX_GamePlayManger.LevelEnded, 100, "accepted once slow");
        input.SetGamepadAxis(GamepadAxis.LeftTrigger, 0);
        // The factor 3.6 turns m/s into km/h, and the extra 0.01 allows for rounding at the limit
        // of 5.
        Assert.InRange(car.Body.Velocity.Length() * 3.6f, 0, 5.01f);
    }

    [Fact]
    public void ArrivalTooFast_ThroughTheBay_NeverPasses()
    {
        Play();
        Manager.ArrivalSpeedLimit = 5;
        var car = Manager.ActiveVehicale!;
        _world.Host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1);
        // Z -30 lies well past the end of the bay drive at -22, so the whole bay has been crossed
        // at full throttle before the outcome is read.
        _world.Host.Until(() => car.Transform.Position.Z < -30, 400, "through the bay");
        _world.Host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0);
        Assert.False(ZEL_VHX_GamePlayManger.LevelEnded);
    }

    [Fact]
    public void EmptyStopPoint_PassesAndLeavesTheCarKinematicWhereItStopped()
    {
        Play();
        var car = Manager.ActiveVehicale!;
        var at = car.Transform.Position;
        // Null stands for an arrival without a stop point: the level must still pass, with the car
        // frozen where it is, here at its spawn.
        Manager.FinishPointReach(null);
        _world.Host.Seconds(1);
        Assert.True(car.Body.IsKinematic);
        Assert.True(Vector3.Distance(at, car.Transform.Position) < 0.05f);
        Assert.True(ZEL_VHX_GamePlayManger.LevelEnded);
    }

    [Fact]
    public void Outcomes_FailedAfter3s_ThenClearedAfter2s()
    {
        Play();
        Hud.UseTouchCount = true;
        // With one touch allowed, the first counted touch brings the counter to 0 and fails the
        // level.
        Hud.NumberOfAllowedTouches = 1;
        var ads = ZEL_Advertisement.instance!;
        _world.Host.Until(() => Hud.CounterTime!.IsRunning, 120, "level started");
        Assert.True(ads.MenuAndGamePlayBannerView!.IsShown);
        Assert.False(ads.LoadingBannerView!.IsShown);
        Hud.VHXGotTouchWithOpstacle();
        Assert.Equal("0", Hud.TouchingCountText!.Content);
        Assert.Null(VehicleSystem.For(_world.Runtime).Player);
        Assert.False(Shown("HeadsUp"));
        // The waits add up from the touch: 1.05 s for the banner change, 2.9 s with the failed
        // screen still absent, 3.1 s with it shown. The 3 s delay is thus bracketed by 0.1 s on
        // either side.
        _world.Host.Seconds(1.05);
        Assert.False(ads.MenuAndGamePlayBannerView.IsShown);
        Assert.True(ads.LoadingBannerView.IsShown);
        _world.Host.Seconds(1.85);
        Assert.False(Shown("LevelFailedFinal"));
        _world.Host.Seconds(0.2);
        Assert.True(Shown("LevelFailedFinal"));
        Assert.Equal("Reward : Zero Cash", Hud.BonusTexts[0].Content);

        // Called on the HUD directly, so its own delay can be timed even after the fail: not shown
        // at 1.9 s, shown at 2.1 s.
        Hud.LevelPassed();
        _world.Host.Seconds(1.9);
        Assert.False(Shown("LevelCleared"));
        _world.Host.Seconds(0.2);
        Assert.True(Shown("LevelCleared"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CountdownsEnd_AfterAPassOrAFail_ChangesNothing(bool pass)
    {
        Play();
        // Set before the countdown starts, and short enough to run out during the waits below: a
        // pass shows after 2 s and a fail after 3 s, and 2 s more follow, so 3 s are over in both
        // cases.
        Hud.CounterTime!.Duration = 3;
        _world.Host.Until(() => Hud.CounterTime.IsRunning, 120, "countdown started");
        if (pass) Manager.FinishPointReach(null);
        else Hud.VHXGotTouchWithOpstacle();
        // After a pass these touches must not turn it into a fail. In the fail case they bring the
        // total to three, which has to use up the level's own allowance, as none is set here.
        Hud.VHXGotTouchWithOpstacle();
        Hud.VHXGotTouchWithOpstacle();
        var outcome = pass ? "LevelCleared" : "LevelFailedFinal";
        _world.Host.Until(() => Shown(outcome), 200, outcome);
        _world.Host.Seconds(2);
        Assert.True(Shown(outcome));
        Assert.False(Shown("TimesUp"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TouchesAfterAPassOrAFail_ChangeNothing(bool pass)
    {
        Play();
        Hud.NumberOfAllowedTouches = 1;
        _world.Host.Until(() => Hud.CounterTime!.IsRunning, 120, "level started");
        if (pass) Manager.FinishPointReach(null);
        else Hud.VHXGotTouchWithOpstacle();
        // A car left on the grass reports a touch every physics step.
        for (var i = 0; i < 20; i++) Hud.VHXGotTouchWithOpstacle();
        // After a pass the allowance of 1 stays untouched. After a fail the first touch made it 0,
        // and the counter must stop there; counting the twenty others would give -20.
        Assert.Equal(pass ? "1" : "0", Hud.TouchingCountText!.Content);
        // Four seconds outlast both the 2 s delay of a pass and the 3 s delay of a fail, so a
        // wrong second screen would have appeared by now.
        _world.Host.Seconds(4);
        Assert.Equal(!pass, Shown("LevelFailedFinal"));
        Assert.Equal(pass, Shown("LevelCleared"));
        // Analytics is closed before its file is read, so the count sees the finished log.
        // Twenty-one touches may leave only one fail line.
        _world.Services.Analytics.Dispose();
        var fails = File.ReadAllLines(Path.Combine(_world.DataFolder, "analytics.jsonl")).Count(l => l.Contains("LVL_FAIL"));
        Assert.Equal(pass ? 0 : 1, fails);
    }

    [Fact]
    public void TimmerComplete_FromTheCountdown_ShowsTimesUp()
    {
        Play();
        // The HUD starts the countdown after its start delay; a short countdown ends soon after.
        Hud.CounterTime!.Duration = 1;
        _world.Host.Until(() => Hud.CounterTime.IsRunning, 120, "countdown started");
        Hud.CoinPickedUpUpdatUi(20);
        // With a countdown of 1 s the checks fall at 0.9 s and 1.1 s, just before and just after
        // its end.
        _world.Host.Seconds(0.9);
        Assert.False(Shown("TimesUp"));
        _world.Host.Seconds(0.2);
        Assert.True(Shown("TimesUp"));
        Assert.Equal("You played very well and collected 20 Coins", Hud.TimesUpText!.Content);
        Assert.False(Hud.CounterTime.IsRunning);
    }

    [Fact]
    public void RandomBonus_StaysWithinItsBounds_AndAReplayKeepsTheUnlockValue()
    {
        Play();
        // A first pass of level 1 saves 2 here, so a stored 5 stands for a player further on,
        // whose progress a replay must not lower.
        _world.Services.Store.Save("LAST_UNLOCK_LEVEL1", 5);
        Hud.GiveFixBonus = false;
        Hud.GiveRandomBonus = true;
        Hud.RandomMinimumBonus = 50;
        Hud.RandomMaximumBonus = 100;
        var seen = new HashSet<int>();
        var last = 0;
        for (var i = 0; i < 200; i++)
        {
            // The fallback of 1000 is the balance before any coins are saved. Without it the first
            // difference would include the opening balance and break the bounds; later rounds read
            // the saved value.
            var before = _world.Services.Store.Load("COINS", 1000);
            Hud.LevelPassed();
            last = _world.Services.Store.Load("COINS", 0) - before;
            seen.Add(last);
        }
        // The maximum is exclusive: bounds of 50 and 100 give 50 to 99, and 99 has to turn up so
        // that the top value is known to be reachable.
        Assert.InRange(seen.Min(), 50, 99);
        Assert.InRange(seen.Max(), 50, 99);
        Assert.Contains(99, seen);
        Assert.Equal(5, _world.Services.Store.Load("LAST_UNLOCK_LEVEL1", 0));
        Assert.Equal("Clam Now : " + last, Hud.BonusTexts[0].Content);
    }

    /// <summary>
    /// The threshold is strict: exactly 0.5 is still drive and 0.51 is reverse. Manager, HUD and
    /// car must all agree on the result.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    [InlineData(0f, false)]
    public void GearControl_AboveHalfIsReverse(float value, bool reverse)
    {
        Play();
        Hud.SliderValueChanged(value);
        Assert.Equal(reverse, Manager.ReverseGearActivated);
        Assert.Equal(reverse, Hud.GearReverse!.ActiveSelf);
        Assert.Equal(!reverse, Hud.GearDrive!.ActiveSelf);
        Assert.Equal(reverse, Manager.ActiveVehicale!.ReverseSelected);
    }

    [Fact]
    public void GearControl_FollowsTheCar_WhenTheHeldBrakeShifts_AndTheGasDrivesTheLeversWay()
    {
        Play();
        var car = Manager.ActiveVehicale!;
        var input = _world.Host.Input;
        // Holding the brake key on a standing car shifts it to R. The throttle key then has to
        // drive it backwards, hence the negative speed awaited below, and G moves the lever back
        // to D.
        input.Press(Key.S);
        _world.Host.Until(() => car.ReverseSelected, 30, "lever on R under the held brake");
        input.Release(Key.S);
        _world.Host.Until(() => Hud.GearSlider!.Value > 0.5f && Hud.GearReverse!.ActiveSelf && Manager.ReverseGearActivated, 1, "HUD's lever on R");
        input.Press(Key.W);
        _world.Host.Until(() => car.ForwardSpeed < -1f, 60, "car backing on the throttle");
        input.Release(Key.W);
        input.Tap(Key.G);
        _world.Host.Until(() => !(car.ReverseSelected || Manager.ReverseGearActivated || Hud.GearReverse!.ActiveSelf), 2, "lever back on D by the gear key");
    }

    [Fact]
    public void CountedTouch_Knocks_FlashesTheCounterRed_AndShakesTheCamera_OncePerBurst()
    {
        Play();
        Hud.NumberOfAllowedTouches = 100;
        var sounds = _world.Runtime.Audio.OneShotsPlayed;
        Hud.VHXGotTouchWithOpstacle();
        Assert.Equal(sounds + 1, _world.Runtime.Audio.OneShotsPlayed);
        Assert.Same(Hud.TouchSound, _world.Runtime.Audio.LastOneShot);
        Assert.NotNull(Hud.TouchSound);
        Assert.True(Hud.TouchesFlash!.IsFlashing);
        Assert.True(VehicleSystem.For(_world.Runtime).Camera!.IsShaking);
        var red = Hud.TouchesFlash.Panel!.Color;
        Assert.True(red.R > 0.8f && red.G < 0.3f, $"counter is {red}");
        // A touch within the same burst makes no second sound but is still counted, which is why
        // three touches leave 97 of 100 at the end.
        Hud.VHXGotTouchWithOpstacle();
        Assert.Equal(sounds + 1, _world.Runtime.Audio.OneShotsPlayed);
        _world.Host.Until(() => !(Hud.TouchesFlash.IsFlashing || VehicleSystem.For(_world.Runtime).Camera!.IsShaking), 60, "flash and shake over");
        Assert.True(Hud.TouchesFlash.Panel.Color.R < 0.3f, "the counter did not fade back");
        // Taken anew after the wait, so sounds played in the meantime do not spoil the comparison.
        sounds = _world.Runtime.Audio.OneShotsPlayed;
        Hud.VHXGotTouchWithOpstacle();
        Assert.Equal(sounds + 1, _world.Runtime.Audio.OneShotsPlayed);
        Assert.Equal("97", Hud.TouchingCountText!.Content);
    }

    [Fact]
    public void ForbiddenGround_CostsATouchPerWheelEveryPhysicsStep()
    {
        Play();
        var grass = _world.Runtime.Instantiate(_world.Runtime.Templates.Find("Grass")!, new Vector3(0, 0, 40), Quaternion.Identity);
        // Each physics step costs four touches, so the allowance is large enough not to run out
        // and end the level during the measurement.
        Hud.NumberOfAllowedTouches = 10_000;
        var car = Manager.ActiveVehicale!;
        car.Body.Velocity = Vector3.Zero;
        car.Transform.Position = new Vector3(0, 0.05f, 40);
        var (touches, stepCount) = (Hud.NumberOfAllowedTouches, _world.Runtime.Clock.StepCount);
        // Each call compares the counters with those of the call before. The second condition
        // rejects a frame without a physics step, where 0 touches would equal 4 * 0 steps.
        _world.Host.Until(() =>
        {
            // Every wheel on the grass: the last frame cost four touches a physics step.
            var onGrass = touches - Hud.NumberOfAllowedTouches == 4 * (_world.Runtime.Clock.StepCount - stepCount) && touches > Hud.NumberOfAllowedTouches;
            (touches, stepCount) = (Hud.NumberOfAllowedTouches, _world.Runtime.Clock.StepCount);
            return onGrass;
        }, 30, "all four wheels on the grass");
        var before = Hud.NumberOfAllowedTouches;
        var steps = _world.Runtime.Clock.StepCount;
        _world.Host.Frames(15);
        Assert.NotNull(grass);
        // Measured in physics steps, not frames, because the two need not match: 15 steps would
        // cost 60 touches.
        Assert.Equal(4 * (_world.Runtime.Clock.StepCount - steps), before - Hud.NumberOfAllowedTouches);
    }

    [Fact]
    public void Obstacle_HitTwiceWithin3s_CountsOnce_AndAgainAfter3s()
    {
        Play();
        Hud.NumberOfAllowedTouches = 100;
        var barrier = _world.Runtime.Instantiate(_world.Runtime.Templates.Find("Barrier")!, new Vector3(0, 0, -4f), Quaternion.Identity);
        var input = _world.Host.Input;
        // Drives into the barrier, backs off and returns to D, so it can be called again from
        // where it ended; the result is the number of touches left.
        int Bump()
        {
            var frames = 0;
            var car = Manager.ActiveVehicale!;
            input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.35f);
            // The car starts at rest, so its low speed means nothing at first; the first 20 checks
            // are skipped to let it get moving.
            _world.Host.Until(() => ++frames > 20 && MathF.Abs(car.ForwardSpeed) < 0.05f, 240, "car against the barrier");
            input.SetGamepadAxis(GamepadAxis.RightTrigger, 0);
            // Back off: the gear key for R, a little gas, the brake, the gear key for D.
            input.Tap(Key.G);
            _world.Host.Until(() => car.ReverseSelected, 2, "lever on R by the gear key");
            input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.5f);
            _world.Host.Seconds(0.4);
            input.SetGamepadAxis(GamepadAxis.RightTrigger, 0);
            input.SetGamepadAxis(GamepadAxis.LeftTrigger, 1);
            // Speed is negative in reverse, so rising above -0.05 means the brake has all but
            // stopped the car.
            _world.Host.Until(() => car.ForwardSpeed > -0.05f, 240, "car stopped");
            input.SetGamepadAxis(GamepadAxis.LeftTrigger, 0);
            input.Tap(Key.G);
            _world.Host.Until(() => !car.ReverseSelected, 2, "lever back on D by the gear key");
            return Hud.NumberOfAllowedTouches;
        }
        Assert.Equal(99, Bump());
        var first = _world.Runtime.Clock.GameTime;
        Assert.Equal(99, Bump());
        Assert.True(_world.Runtime.Clock.GameTime - first < 3);
        Assert.True(barrier.GetComponent<VHX_ParkingProps>()!.CollisioDoneRecentely);
        // Timed from the end of the first bump, which is later than the hit itself, so more than 3
        // s have surely passed since that hit.
        _world.Host.Until(() => _world.Runtime.Clock.GameTime - first > 3.1f, 400, "pause over");
        Assert.Equal(98, Bump());
    }

    /// <summary>
    /// Half the time left is enough for the third star, 0.49 is not. A single touch costs both
    /// extra stars, so 0.9 of the time left still earns only one.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f, 3)]
    [InlineData(0, 0.5f, 3)]
    [InlineData(0, 0.49f, 2)]
    [InlineData(1, 0.9f, 1)]
    public void Stars_OneForParking_TwoWithoutATouch_ThreeWithHalfTheTimeLeft(int touches, float timeLeft, int stars) =>
        Assert.Equal(stars, StarReveal.Earned(touches, timeLeft));
}
