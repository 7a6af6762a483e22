using System.Numerics;
using PillarPark.Effects;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Chase;

/// <summary>The chase's opponents are built while the level loads and come back whole once their wrecks have burnt out.</summary>
public sealed class OpponentPoolTests
{
    // One opponent car in the catalogue, so which copy comes next does not hang on the draw of a car.
    static ChaseArena OneCarArena(int cars, int alive)
    {
        var arena = new ChaseArena(cars, alive, health: 20, new Vector2(0, -70), new Vector2(70, 0));
        var catalogue = ZEL_Vehical_Container.instance!;
        catalogue.AICars = [catalogue.AICars[0]];
        return arena;
    }

    static bool Gone(ZEL_VHX_AI_Car_Controller o) => !o.SceneObject.ActiveSelf;

    [Fact]
    public void BurntOutWreck_ComesBackAsTheNextArrival_Whole_AndNothingIsBuiltMidChase()
    {
        using var arena = OneCarArena(cars: 3, alive: 1);
        var pool = arena.Manager.OpponentPool!;
        var built = pool.Count;
        Assert.Equal(4 * 3, built);

        var first = arena.Opponent(0);
        var car = first.GetComponent<Vehicle>()!;
        var damage = first.GetComponent<CarDamage>()!;
        var paint = first.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.Material!;
        var colour = paint.Color;
        first.ApplyDamage(10);
        damage.Hit(new Vector3(0, 0.8f, -2), Vector3.UnitZ, 1f);
        car.SelectReverse(true);
        car.Body.Velocity = new Vector3(0, 0, -15);
        first.ApplyDamage(10);
        var fire = first.FireAndSmokeOnDeath!;
        Assert.True(fire.ActiveInHierarchy);

        // The second comes while the first still burns, and stays alive until the first wreck has sunk away.
        var second = arena.Opponent(1);
        Assert.NotSame(first, second);
        // Stood off, so whether its rams would wreck it first does not hang on how the chase happens to go.
        arena.Park(second, 30);
        arena.Host.Seconds(ZEL_VHX_AI_Car_Controller.BurnSeconds - 1.5);
        Assert.True(first.SceneObject.ActiveSelf && fire.ActiveInHierarchy, "the wreck burns on");
        arena.Host.Until(() => Gone(first), 60 * 10, "the first wreck burnt out and taken back");
        Assert.False(fire.ActiveSelf);
        Assert.Null(fire.Transform.Parent);

        second.ApplyDamage(20);
        var third = arena.Opponent(2);
        Assert.Same(first, third);
        Assert.Equal(20, third.CurrentHealth);
        Assert.False(third.Destoyed);
        Assert.Equal(1f, third.CurrentHealthImage!.FillAmount);
        Assert.Equal(0, damage.Hits);
        Assert.All(Enumerable.Range(0, 200), i => Assert.Equal(0f, damage.WearOf(i) + damage.DentOf(i)));
        Assert.Equal(colour, paint.Color);
        Assert.Null(third.FireAndSmokeOnDeath);
        Assert.True(third.GetComponentInChildren<HudNavigationElement>()!.ShowInMinimap);
        Assert.True(car.Body.Velocity.Length() < 0.5f, $"arrived moving at {car.Body.Velocity.Length()} m/s");
        Assert.False(car.Body.IsKinematic || car.ReverseSelected);
        Assert.True(car.IsControllable && car.EngineRunning);
        Assert.Contains(arena.Manager.RandomStartPointForAICars, p => Vector3.Distance(p.Position, third.Transform.Position) < 1f);
        Assert.Equal((1, 0), (arena.Manager.SpawnedCars, arena.Manager.CarsToCome));
        Assert.Equal(built, pool.Count);

        // It drives and wrecks again as any opponent does, and the level ends on its second wreck.
        arena.Host.Until(() => car.Body.Velocity.Length() > 2f, 300, "the reused opponent drives");
        third.ApplyDamage(20);
        Assert.Equal(0, arena.Manager.SpawnedCars);
        arena.Host.Until(() => ScreenManager.For(arena.Runtime).IsShown("LevelCleared", "GamePlay"), 400, "the level cleared");
    }

    [Fact]
    public void EveryCopyStillBurning_TheNextArrivalIsBuiltOnTheSpot_RatherThanHeldBack()
    {
        using var arena = OneCarArena(cars: 5, alive: 1);
        var pool = arena.Manager.OpponentPool!;
        var built = pool.Count;
        var seen = new List<ZEL_VHX_AI_Car_Controller>();
        for (var i = 0; i < 4; i++)
        {
            var opponent = arena.Opponent(i);
            seen.Add(opponent);
            opponent.ApplyDamage(20);
            // Off the start points, which a wreck would keep the next arrival from.
            opponent.Transform.Position = new Vector3(-40 + 10 * i, 0.5f, 30);
        }
        Assert.Equal(4, seen.Distinct().Count());
        Assert.Equal(built + 1, pool.Count);
        Assert.Equal(1, arena.Manager.CarsToCome);
    }
}
