/*
 * Plays a parking level to a fail or a timeout, spends a life through the Continue button and
 * checks that play goes on. Play starts the level, Fail uses up the allowed touches, and
 * AssertResumed holds the state both tests expect after a continue. Hud and Clock go through the
 * manager's static instance on each use, so Play has to come first.
 */
using PillarPark.Effects;
using PillarPark.Screens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Level;

public sealed class ContinueTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    ScreenManager Screens => ScreenManager.For(_world.Runtime);

    bool Shown(string screen) => Screens.IsShown(screen, "GamePlay");

    ZEL_VHX_GUI_Manager Hud => ZEL_VHX_GUI_Manager.instance!;

    Countdown Clock => Hud.CounterTime!;

    string Text(string name) => _world.Runtime.Find(name)!.GetComponentInChildren<Text>()!.Content;

    void Play()
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        _world.Host.Load(BuildIndex.Parking);
        // Waits for the clock as well as the car, since the tests read or shorten the remaining
        // time straight afterwards.
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null && Clock.IsRunning, 200, "level running");
    }

    void Fail()
    {
        while (Hud.NumberOfAllowedTouches > 0) Hud.VHXGotTouchWithOpstacle();
        _world.Host.Until(() => Shown("LevelFailedFinal") && !Screens.IsAnimating, 300, "level failed");
    }

    void AssertResumed(int lives)
    {
        _world.Host.Until(() => !Screens.IsAnimating, 60, "screens at rest");
        Assert.Equal(lives, ZEL_Constants._CurrentLives);
        Assert.True(Shown("HeadsUp"));
        Assert.False(Shown("LevelFailedFinal") || Shown("TimesUp"));
        // A continue restores the whole touch allowance, whichever way the level ended, and the
        // text must follow the number.
        Assert.Equal(Hud.TouchesAtStart, Hud.NumberOfAllowedTouches);
        Assert.Equal(Hud.TouchesAtStart.ToString(), Hud.TouchingCountText!.Content);
        Assert.Same(ZEL_VHX_GamePlayManger.instance!.ActiveVehicale, VehicleSystem.For(_world.Runtime).Player);
        Assert.True(Clock.IsRunning);
        Assert.True(Hud.VHX_Canvas!.ActiveSelf);
        Assert.Equal(lives.ToString(), Text("Lives Left"));
    }

    [Fact]
    public void Continue_AfterAFail_SpendsOneLife_AndPlaysOnWhereTheCarStands()
    {
        Play();
        Assert.Equal("3", Text("Lives Left"));
        var before = Clock.Remaining;
        Fail();
        var car = VehicleSystem.For(_world.Runtime);
        Assert.Null(car.Player);
        Assert.Equal("Continue - 1 of 3 lives", Text("Continue"));
        var spot = ZEL_VHX_GamePlayManger.instance!.ActiveVehicale!.Transform.Position;

        _world.Host.Click("Continue");
        AssertResumed(2);
        // The continue must leave at least thirty seconds, yet no more than the clock showed
        // before the fail.
        Assert.InRange(Clock.Remaining, 30, before);
        Assert.Equal(spot, ZEL_VHX_GamePlayManger.instance!.ActiveVehicale!.Transform.Position, new PositionWithin(0.2f));
        Assert.Contains("Level continued with a life, 2 left", _world.Log);

        // The level is open again: its clock running out ends it as before.
        Clock.Resume(0.05f);
        _world.Host.Until(() => Shown("TimesUp"), 60, "time up after the continue");
        Assert.Null(car.Player);
    }

    [Fact]
    public void Continue_AfterTimeUp_GivesThirtySeconds_AndTheLastLifeClosesTheOffer()
    {
        // One life, so the first continue takes the count to 0 and the later fail finds none left.
        ZEL_Constants._CurrentLives = 1;
        Play();
        Clock.Resume(0.05f);
        _world.Host.Until(() => Shown("TimesUp") && !Screens.IsAnimating, 60, "time up");
        _world.Host.Click("Continue");
        AssertResumed(0);
        // Some of the thirty seconds may already have run while the screens came to rest, hence
        // the 29.
        Assert.InRange(Clock.Remaining, 29, 30);

        Fail();
        var offer = _world.Runtime.Find("Continue")!.GetComponent<Button>()!;
        Assert.False(offer.Interactable);
        Assert.Equal("No lives left", Text("Continue"));
        // Calls the method past the disabled button: it must itself refuse at 0 lives, with the
        // screen still up and the count not going to -1.
        _world.Runtime.Find("Level Continue")!.GetComponent<LevelContinue>()!.ContinueLevel();
        Assert.True(Shown("LevelFailedFinal"));
        Assert.Equal(0, ZEL_Constants._CurrentLives);
    }

    sealed class PositionWithin(float metres) : IEqualityComparer<System.Numerics.Vector3>
    {
        public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) <= metres;
        /// <summary>
        /// Points within the tolerance count as equal although their coordinates differ, so a hash
        /// of the coordinates would break the rule that equal values share one.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector3 v) => 0;
    }
}
