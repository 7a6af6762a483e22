using System.Numerics;
using System.Runtime.CompilerServices;
using PillarPark.Game.Tests.Level;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Flow;

/// <summary>A scene the game has left can go: nothing the game or the engine keeps still reaches it.</summary>
public sealed class SceneLifetimeTests
{
    [Fact]
    public void TheMenuAndALevelLeftBehind_AreCollected()
    {
        using var world = new GameWorld(installGame: true);
        var left = PlayAndLeave(world);
        world.Host.Load(BuildIndex.Menu);
        world.Host.Frames(2);
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // A static slot or a runtime system that keeps a destroyed component keeps its whole scene.
        Assert.False(left[0].IsAlive, "the menu left for the level is still reachable");
        Assert.False(left[1].IsAlive, "the level left for the menu is still reachable");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] PlayAndLeave(GameWorld world)
    {
        world.Host.Load(BuildIndex.Menu);
        world.Host.Until(() => ZEL_MenuManager.instance != null, 60, "menu manager up");
        var menu = new WeakReference(world.Runtime.Scenes.Active);
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        world.Host.Load(BuildIndex.Parking);
        world.Host.Until(() => VehicleSystem.For(world.Runtime).Player != null, 60, "car spawned");
        // The car rests on the ground and rolls through the start's trigger: contacts and overlaps to pool.
        new Autopilot(world.Host).Drive([new Autopilot.Leg(false, 2, new Vector2(0, -2), new Vector2(0, -8))], () => false);
        var level = new WeakReference(world.Runtime.Scenes.Active);
        world.Host.Load(BuildIndex.Demo);
        return [menu, level];
    }
}
