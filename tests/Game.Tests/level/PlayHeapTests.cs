using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

/// <summary>A level being played allocates nothing frame after frame, so the collector never pauses a drive.</summary>
public sealed class PlayHeapTests
{
    [Fact]
    public void ALevelWithItsCarIdling_AllocatesNothingFrameAfterFrame()
    {
        using var world = new GameWorld(installGame: true);
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 12;
        world.Host.Load(BuildIndex.Parking);
        world.Host.Until(() => VehicleSystem.For(world.Runtime).Player != null, 60, "car spawned");
        // A collection now rather than in the measure: it also empties the runtime's cache of type checks, which
        // then refills while the start plays out (the countdown starts, the title fades).
        GC.Collect();
        GC.WaitForPendingFinalizers();
        world.Host.Seconds(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Seconds(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
