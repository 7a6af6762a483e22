/*
 * Two helpers of the chase are tested without a chase level: the pool that hands out ready-made
 * copies, and the sensor that picks start points for arriving opponents. Objects are put together
 * by hand in a bare world, and a frame or two is run so that the components set themselves up
 * before anything is asserted. xUnit makes a new instance of the class for each case, so no case
 * sees another's world.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game.Tests.Chase;

public sealed class PoolAndSensorTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Makes a pool with one entry for each size, in the order given, so a size's position is the
    /// index to ask for. The entries are set before the frame runs, because the pool fills itself
    /// during that frame.
    /// </summary>
    ZEL_ObjectPoolingManager Pool(params int[] sizes)
    {
        var pool = _world.Runtime.CreateObject("Pool").AddComponent<ZEL_ObjectPoolingManager>();
        pool.objectToPools = sizes.Select(n => new ObjectToPool { objectToPool = new Template("Puff", r => new SceneObject(r, "Puff")), amountToPool = n }).ToArray();
        _world.Host.Frames(1);
        return pool;
    }

    [Fact]
    public void PoolOfThree_HandsOutThree_RefusesTheFourth_AndGivesTheFirstAgainAfterItsReturn()
    {
        var pool = Pool(3, 0);
        var copies = pool.objectToPools[0].pooledObjects;
        Assert.Equal(3, copies.Count);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        // The last argument is the copy's time out in seconds: all three are handed out for 2 s
        // and are back, inactive, at 2.05 s.
        var first = pool.InstantiatePoolObject(0, new Vector3(1, 2, 3), true, 2);
        Assert.Same(copies[0], first);
        Assert.Equal(new Vector3(1, 2, 3), first!.Transform.Position);
        Assert.Same(copies[1], pool.InstantiatePoolObject(0, Vector3.Zero, true, 2));
        Assert.Same(copies[2], pool.InstantiatePoolObject(0, Vector3.Zero, true, 2));
        // An exhausted pool answers null and does not grow, so callers must expect null.
        Assert.Null(pool.InstantiatePoolObject(0, Vector3.Zero, true, 2));
        Assert.Equal(3, copies.Count);

        _world.Host.Seconds(2.05);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        Assert.Same(copies[0], pool.InstantiatePoolObject(0, Vector3.Zero));
        // An entry of size 0 and an index past the two entries both give null, not an exception.
        Assert.Null(pool.InstantiatePoolObject(1, Vector3.Zero));
        Assert.Null(pool.InstantiatePoolObject(7, Vector3.Zero));
    }

    [Fact]
    public void PooledFire_HasItsParticlesMeshBeforeItIsHandedOut_AndBurnsWithoutMakingObjects()
    {
        var pool = _world.Runtime.CreateObject("Pool").AddComponent<ZEL_ObjectPoolingManager>();
        pool.objectToPools = [new ObjectToPool
        {
            objectToPool = new Template("Fire", r =>
            {
                var o = new SceneObject(r, "Fire");
                var s = o.AddComponent<ParticleStream>();
                s.Burst = 5;
                s.Rate = 30;
                return o;
            }),
            amountToPool = 2,
        }];
        _world.Host.Frames(1);
        var scene = _world.Runtime.Scenes.Active;
        // One particles object for each of the two copies stands in the scene before any fire is
        // handed out.
        Assert.Equal(2, scene.Roots.Count(o => o.Name == "Fire particles"));
        // Counted before the handout, so an object made by handing out or by burning would raise
        // it.
        var objects = scene.Roots.Count;
        var fire = pool.InstantiatePoolObject(0, Vector3.Zero)!.GetComponent<ParticleStream>()!;
        _world.Host.Frames(10);
        // More than the burst of 5 means the steady rate has added puffs as well.
        Assert.True(fire.AliveCount > 5, "the fire burns");
        Assert.Equal(objects, scene.Roots.Count);
    }

    /// <summary>
    /// 50 itself is still a candidate, so the limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData(40f, false)]
    [InlineData(50f, true)]
    [InlineData(90f, true)]
    public void SpawnPointSensor_DropsPointsCloserThanFifty(float distance, bool candidate)
    {
        var manager = _world.Runtime.CreateObject("Manager").AddComponent<ZEL_VHX_GamePlayManger>();
        var point = _world.Runtime.CreateObject("Start");
        point.Tag = ZEL_AISpawnPoinSensor.StartPointTag;
        point.Transform.Position = new Vector3(0, 0, -distance);
        var sensor = _world.Runtime.CreateObject("Sensor");
        var range = sensor.AddComponent<RangeSensor>();
        range.Range = 130;
        range.RequiredTag = ZEL_AISpawnPoinSensor.StartPointTag;
        sensor.AddComponent<ZEL_AISpawnPoinSensor>();
        _world.Host.Frames(2);
        // The point is within the sensor's 130 in all three cases, so at 40 it is the closeness
        // rule that drops it, not the range.
        Assert.True(range.IsDetected(point));
        Assert.Equal(candidate, manager.RandomStartPointForAICars.Contains(point.Transform));

        // 200 is beyond the range of 130, so a listed point must leave the list again. In the case
        // at 40 the list is already empty and the wait ends at once.
        point.Transform.Position = new Vector3(0, 0, -200);
        _world.Host.Until(() => manager.RandomStartPointForAICars.Count == 0, 60, "the start point out of range dropped");
    }
}
