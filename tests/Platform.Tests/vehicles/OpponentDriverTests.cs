/*
 * Sends an opponent car from the origin after a player's car 40 m away, past a wall between them,
 * until they touch, then takes control away and checks that the opponent comes to rest.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class OpponentDriverTests
{
    [Fact]
    public void Opponent_ChasesAroundAWall_RamsThePlayer_AndStopsWhenUncontrollable()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var vehicles = VehicleSystem.For(f.Runtime);
        var template = new Template("Car", r => CarBuilder.Build(r, CarSetup.Hatchback()));
        var player = vehicles.Spawn(template, new Vector3(0f, 0f, -40f), Quaternion.Identity, true);
        // Spans x = -4 to 4 across the straight line between the cars, so the opponent must steer
        // round it to reach the player.
        f.Box("Wall", new Vector3(0f, 1.5f, -20f), new Vector3(8f, 3f, 0.5f));
        var opponent = vehicles.Spawn(template, Vector3.Zero, Quaternion.Identity, false);
        opponent.SceneObject.AddComponent<OpponentDriver>();
        var rams = 0;
        opponent.SceneObject.AddComponent<Physics.Recorder>();
        f.Host.Until(() =>
        {
            rams = opponent.SceneObject.GetComponent<Physics.Recorder>()!.Count($"began {player.Name}");
            return rams > 0;
        }, 1500, "ram");

        vehicles.MakeUncontrollable(opponent);
        f.Seconds(4f);
        Assert.InRange(opponent.ForwardSpeed, -0.2f, 0.2f);
    }
}
