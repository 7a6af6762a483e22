/*
 * Drives cars into things with simulated throttle and finds the resulting mark in the vertex
 * colours of the body mesh. Both tests hold the right trigger until the game's own state shows the
 * hit, release it, run two more frames and then ask DarkestAlong for the mark's place along the
 * car. Since forward is -Z, a result below -1.2 means the nose and one above 1.2 the tail.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Game.Tests.Chase;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

/// <summary>The marks hits leave on the cars in play: where they land, and a fresh car starting clean.</summary>
public sealed class CarDamageInPlayTests
{
    // Along the car's length, where its darkest mark is (forward is -Z).
    static float DarkestAlong(Vehicle car)
    {
        var mesh = car.GetComponent<CarDamage>()!.Body!.Mesh!;
        var darkest = 0;
        // Starts at vertex 0 and moves only to a strictly lower red, so the first of equally dark
        // vertices wins.
        for (var i = 1; i < mesh.VertexCount; i++)
            if (mesh.Colors![i].R < mesh.Colors[darkest].R) darkest = i;
        // Clean paint is white, red 1, so an unmarked car would answer with vertex 0 wherever that
        // lies; this stops such a chance position from passing as a mark.
        Assert.True(mesh.Colors![darkest].R < 0.6f, $"no clear mark: the darkest paint is {mesh.Colors[darkest]}");
        return mesh.Positions[darkest].Z;
    }

    [Fact]
    public void TouchingAParkedCar_MarksTheNose_AndTheRespawnedCarIsClean()
    {
        using var world = new GameWorld(installGame: true);
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        ZEL_Constants.ModesNumber = BuildIndex.Parking;
        world.Host.Load(BuildIndex.Parking);
        world.Host.Until(() => VehicleSystem.For(world.Runtime).Player != null, 60, "car spawned");
        var manager = ZEL_VHX_GamePlayManger.instance!;
        var hud = ZEL_VHX_GUI_Manager.instance!;
        var car = manager.ActiveVehicale!;
        // Straight at the dark parked car left of the bay.
        car.Transform.SetPositionAndRotation(new Vector3(-7.4f, 0, -14), Quaternion.Identity);
        world.Host.Frames(2);
        // Taken before the throttle opens, so the wait ends on a touch this drive causes.
        var touches = hud.NumberOfAllowedTouches;
        world.Host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.6f);
        world.Host.Until(() => hud.NumberOfAllowedTouches < touches, 400, "the touch counted");
        world.Host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0);
        world.Host.Frames(2);

        Assert.True(car.GetComponent<CarDamage>()!.Hits >= 1);
        Assert.True(DarkestAlong(car) < -1.2f, "the mark is not on the nose");

        manager.DestroyActiveVehicleAndSpawnNew();
        world.Host.Frames(2);
        var fresh = manager.ActiveVehicale!;
        Assert.NotSame(car, fresh);
        var damage = fresh.GetComponent<CarDamage>()!;
        Assert.Equal(0, damage.Hits);
        Assert.All(damage.Body!.Mesh!.Colors!, c => Assert.Equal(Color.White, c));
        Assert.Null(damage.Scratches!.Mesh);
    }

    [Fact]
    public void RammingAnOpponent_MarksItsTailAndThePlayersNose()
    {
        // The health given here is the bound the wait below compares with, so any loss ends it.
        using var arena = new ChaseArena(cars: 1, alive: 1, health: 30, new Vector2(0, -70));
        var opponent = arena.Opponent();
        arena.Park(opponent, 10);
        arena.Host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1);
        arena.Host.Until(() => opponent.CurrentHealth < 30, 600, "the ram");
        arena.Host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0);
        arena.Host.Frames(2);

        Assert.True(DarkestAlong(opponent.GetComponent<Vehicle>()!) > 1.2f, "the opponent's mark is not on its tail");
        Assert.True(DarkestAlong(arena.Player!) < -1.2f, "the player's mark is not on its nose");
    }
}
