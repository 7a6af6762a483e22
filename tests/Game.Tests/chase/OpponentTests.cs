/*
 * Wrecking an opponent is followed here from first hit to level end: health and its bar, the
 * burning wreck, the pass that follows the last wreck, and when the bar is on screen. Each test
 * builds its own ChaseArena, waits for an opponent with Opponent(), then hurts it directly through
 * ApplyDamage or drives the player's car into it through the gamepad. Results are read from the
 * opponent, from the manager's counts and from the screens shown. The arena's level plays on while
 * the host runs frames, so the order of waits and asserts matters.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;

namespace PillarPark.Game.Tests.Chase;

public sealed class OpponentTests
{
    [Fact]
    public void Opponent_WithHealth25_NeedsThreeHits_BarAtPointSixThenPointTwo_ThenBurnsBlackOffTheMap()
    {
        // 25 is no multiple of the 10 a ram takes, so the bar passes through 15/25 = 0.6 and 5/25
        // = 0.2, and the third hit takes more than the 5 that are left.
        using var arena = new ChaseArena(cars: 1, alive: 1, health: 25, new Vector2(0, -70));
        var opponent = arena.Opponent();
        Assert.Equal(25, opponent.InitialHealth);
        opponent.ApplyDamage(ZEL_VHX_AI_Car_Controller.RamDamage);
        Assert.Equal(0.6f, opponent.CurrentHealthImage!.FillAmount, 4);
        opponent.ApplyDamage(ZEL_VHX_AI_Car_Controller.RamDamage);
        Assert.Equal(0.2f, opponent.CurrentHealthImage.FillAmount, 4);
        Assert.False(opponent.Destoyed);
        opponent.ApplyDamage(ZEL_VHX_AI_Car_Controller.RamDamage);

        Assert.True(opponent.Destoyed);
        // The wreck is off the manager's count at once, while its fire still burns.
        Assert.Equal(0, arena.Manager.SpawnedCars);
        var car = opponent.GetComponent<PillarPark.Vehicles.Vehicle>()!;
        Assert.False(car.EngineRunning || car.IsControllable);
        Assert.True(opponent.FireAndSmokeOnDeath!.ActiveInHierarchy);
        Assert.False(opponent.HeathUI!.ActiveSelf);
        Assert.False(opponent.GetComponentInChildren<HudNavigationElement>()!.ShowInMinimap);
        var body = opponent.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.Material!;
        // The paint darkens over some frames after the wreck, so the test waits for exact black
        // instead of asserting it straight away.
        arena.Host.Until(() => body.Color == Color.Black, 300, "the wreck burnt black");
    }

    [Fact]
    public void Ram_ByThePlayer_TakesTen_AndRammingTheWreck_DoesNothingMore()
    {
        using var arena = new ChaseArena(cars: 1, alive: 1, health: 20, new Vector2(0, -70));
        var opponent = arena.Opponent();
        // Parked with its driving stopped, the opponent stays ahead of the player, so full gas
        // alone brings the cars together.
        arena.Park(opponent, 12);
        var pad = arena.Host.Input;
        pad.SetGamepadAxis(GamepadAxis.RightTrigger, 1);
        arena.Host.Until(() => opponent.CurrentHealth < 20, 600, "first ram");
        // Exactly 10 gone shows that the first contact counted as one hit, not one for each frame
        // the cars touch.
        Assert.Equal(10, opponent.CurrentHealth);
        // This takes the last 10, so what is shoved from here on is a wreck. The count is read
        // after it, so a second report of the same wreck would show as a change.
        opponent.ApplyDamage(10);
        var reported = arena.Manager.SpawnedCars;
        // Keep shoving the wreck about: no further damage, no second report.
        for (var i = 0; i < 3; i++)
        {
            pad.SetGamepadAxis(GamepadAxis.RightTrigger, 0);
            pad.SetGamepadAxis(GamepadAxis.LeftTrigger, 1);
            arena.Host.Seconds(1);
            pad.SetGamepadAxis(GamepadAxis.LeftTrigger, 0);
            pad.SetGamepadAxis(GamepadAxis.RightTrigger, 1);
            arena.Host.Seconds(1.5);
        }
        Assert.Equal(0, opponent.CurrentHealth);
        Assert.Equal(reported, arena.Manager.SpawnedCars);
    }

    [Fact]
    public void Level_PassesThreeSecondsAfterTheLastWreck_ButNotWhileOpponentsAreStillToCome()
    {
        // With 10 health one hit wrecks a car, and with one alive at a time the second can only
        // come once the first is wrecked.
        using var arena = new ChaseArena(cars: 2, alive: 1, health: 10, new Vector2(0, -70), new Vector2(60, -40));
        var screens = ScreenManager.For(arena.Runtime);
        arena.Opponent(0).ApplyDamage(10);
        Assert.Equal(1, arena.Manager.CarsToCome);
        // Longer than the three seconds a pass takes, so a level that counted only the cars
        // present at the first wreck would have passed by now.
        arena.Host.Seconds(3.5);
        Assert.True(screens.IsShown("HeadsUp", "GamePlay"), "passed with an opponent still to come");

        arena.Opponent(1).ApplyDamage(10);
        // 2.9 s and then 0.2 s more put the checks at 2.9 and 3.1 s after the last wreck, either
        // side of the three-second delay.
        arena.Host.Seconds(2.9);
        Assert.True(screens.IsShown("HeadsUp", "GamePlay"));
        arena.Host.Seconds(0.2);
        Assert.False(screens.IsShown("HeadsUp", "GamePlay"));
        // The play screen goes first and the cleared screen follows some frames later, hence a
        // wait.
        arena.Host.Until(() => screens.IsShown("LevelCleared", "GamePlay"), 200, "level cleared");
    }

    [Fact]
    public void HealthBar_ShowsWhileTheOpponentIsInTheFieldOfView_AndFollowsItOnScreen()
    {
        using var arena = new ChaseArena(cars: 1, alive: 1, health: 10, new Vector2(0, -70));
        var opponent = arena.Opponent();
        arena.Park(opponent, 15);
        // Signed horizontal distance on screen between the bar's centre and the point the
        // opponent's bar target projects to. It is worked out afresh at each call, since car and
        // camera both move.
        float Off() => WidgetRectOf(opponent).WindowCenter.X - Camera.Main(arena.Runtime)!.WorldToScreenPoint(opponent.HealthUITarget!.Transform.Position).X;
        arena.Host.Until(() => opponent.CarIsInView && opponent.HeathUI!.ActiveSelf && MathF.Abs(Off()) <= 2f, 3,
            "the opponent ahead in view, its health bar shown above it");

        // Far behind the player: out of the field of view and off camera.
        opponent.Transform.Position = arena.Player!.Transform.Position - arena.Player.Transform.Forward * 45;
        arena.Host.Until(() => !opponent.CarIsInView, 30, "the opponent out of view behind");
        // Checked with no further frame, so the bar must be hidden by the time the view flag
        // drops.
        Assert.False(opponent.HeathUI!.ActiveSelf);
    }

    static PillarPark.Widgets.WidgetRect WidgetRectOf(ZEL_VHX_AI_Car_Controller o) => PillarPark.Widgets.WidgetRect.Of(o.HeathUI!);
}
