/*
 * Covers where opponents may arrive and what a fall does to them. Both tests move an opponent by
 * hand in a ChaseArena and watch how the spawner or the destroy zone responds.
 */
using System.Numerics;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Chase;

public sealed class SpawnAndFallTests
{
    [Fact]
    public void Spawner_WaitsForAStartPointToClear_RatherThanBuildACarIntoAnother()
    {
        using var arena = new ChaseArena(cars: 2, alive: 2, health: 10, new Vector2(0, -70));
        var first = arena.Opponent(0);
        var car = first.GetComponent<Vehicle>()!;
        // Undriven and at rest, the car stays on the only start point and keeps it blocked.
        car.IsControllable = false;
        var point = arena.Manager.RandomStartPointForAICars[0].Position;
        first.Transform.Position = point;
        car.Body.Velocity = Vector3.Zero;
        arena.Host.Seconds(3);
        // Two may be alive at once, so only the blocked point holds the second back.
        Assert.Single(arena.Manager.Opponents);

        first.Transform.Position = point + new Vector3(20, 0, 0);
        var second = arena.Opponent(1);
        Assert.True(Vector3.Distance(second.Transform.Position, first.Transform.Position) > 8);
    }

    [Fact]
    public void OpponentFallingOnTheDestroyZone_IsWrecked_AndThePlayerStaysWhereTheyAre()
    {
        using var arena = new ChaseArena(cars: 1, alive: 1, health: 30, new Vector2(0, -70));
        var opponent = arena.Opponent();
        var player = arena.Player!;
        // Five metres above the destroy zone at -60 and far below the ground, so it can only fall
        // in.
        opponent.Transform.Position = new Vector3(0, -55, -30);
        arena.Host.Until(() => opponent.Destoyed, 300, "opponent wrecked by the fall");
        // Leaves time for a wrongly triggered respawn of the player to show.
        arena.Host.Frames(10);
        Assert.Same(player, arena.Player);
        Assert.True(player.IsControllable);
        Assert.Equal(0, arena.Manager.CarsToCome);
    }
}
