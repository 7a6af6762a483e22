using System.Numerics;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

/// <summary>A level being played allocates nothing frame after frame, so the collector never pauses a drive.</summary>
public sealed class PlayHeapTests
{
    // A mode's level started as the menu starts it, with its car placed.
    static GameWorld PlayAt(int mode, int level)
    {
        var world = new GameWorld(installGame: true);
        try
        {
            ZEL_Constants.testMode = false;
            ZEL_Constants.CurrentlySelectedLevel = level;
            ZEL_Constants.ModesNumber = mode;
            world.Host.Load(mode);
            world.Host.Until(() => VehicleSystem.For(world.Runtime).Player != null, 60, "car spawned");
            return world;
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    [Fact]
    public void ALevelWithItsCarIdling_AllocatesNothingFrameAfterFrame()
    {
        using var world = PlayAt(BuildIndex.Parking, 12);
        // A collection now rather than in the measure: it also empties the runtime's cache of type checks, which
        // then refills while the start plays out (the countdown starts, the title fades).
        GC.Collect();
        GC.WaitForPendingFinalizers();
        world.Host.Seconds(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Seconds(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ADriveDownTheLaneToTheBay_AllocatesNothing()
    {
        using var world = PlayAt(BuildIndex.Parking, 1);
        var pilot = new Autopilot(world.Host);
        var car = pilot.Car!.Transform;
        // From the first metres, once the car is rolling and the start has played out (the countdown, the ads
        // answering), past the coins and the path's arrows, to the bay's mouth.
        long from = 0, to = 0;
        bool Reached()
        {
            var z = car.Position.Z;
            if (from == 0 && z < -5f) from = GC.GetAllocatedBytesForCurrentThread();
            if (to == 0 && z < -17f) to = GC.GetAllocatedBytesForCurrentThread();
            return to != 0;
        }
        pilot.Drive([new Autopilot.Leg(false, 4, new Vector2(0, -2), new Vector2(0, -22))], Reached);
        Assert.False(ZEL_VHX_GamePlayManger.LevelEnded);
        Assert.Equal(0, to - from);
    }

    [Fact]
    public void ChaseOpponentsArriving_AllocateNothing()
    {
        using var world = PlayAt(BuildIndex.CarChase, 20);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var manager = ZEL_VHX_GamePlayManger.instance!;
        world.Host.Until(() => manager.Opponents.Count == 1, 180, "first opponent in");
        // Two more come out of the pool while the first is on its way, long before any of them reaches the player.
        Func<bool> twoMore = () => manager.Opponents.Count == 3;
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Until(twoMore, 180, "two more in");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AnOpenWorldLevelsFirstSeconds_AllocateNothing_TheMapBarLaidOutAmongThem()
    {
        using var world = PlayAt(BuildIndex.OpenWorld, 20);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Past the ads' answer, 0.8 s in (none are served without a window), with the bar's icons still to be laid out.
        world.Host.Until(() => world.Runtime.Clock.GameTime > 0.9f, 120, "the ads answered");
        var bar = MapHeadsUpUI.instance!;
        Assert.False(bar.Following);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Seconds(3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bar.Following);
        Assert.Equal(0, allocated);
    }
}
