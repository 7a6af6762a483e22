using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// Makes inactive copies of a few templates on its first frame and hands them out on request, so effects that a
/// chase shows again and again create nothing during play. A copy is free while inactive; the pools never grow.
/// </summary>
/// <remarks>
/// A copy handed out with a return time goes back when that much game time has passed (it stands still while paused).
/// The return times are kept beside the copies rather than in timed routines, so handing out allocates nothing.
/// </remarks>
public sealed class ZEL_ObjectPoolingManager : Component, IEveryFrame
{
    public static ZEL_ObjectPoolingManager? instance;

    public ObjectToPool[] objectToPools = [];

    double[][] _returnAt = [];
    readonly List<Effects.ParticleStream> _streams = new();

    protected override void Created() => instance = this;

    protected override void FirstFrame()
    {
        _returnAt = new double[objectToPools.Length][];
        for (var p = 0; p < objectToPools.Length; p++)
        {
            var pool = objectToPools[p];
            var amount = Math.Max(0, pool.amountToPool);
            pool.pooledObjects = new List<SceneObject>(amount);
            _returnAt[p] = new double[amount];
            Array.Fill(_returnAt[p], double.PositiveInfinity);
            if (pool.objectToPool == null) continue;
            for (var i = 0; i < amount; i++)
            {
                var root = pool.objectToPool.Build(Runtime);
                root.SetActive(false);
                Runtime.Place(root, root.Transform.Position, root.Transform.Rotation);
                pool.pooledObjects.Add(root);
                // Their particles' meshes are made now, while the level starts, not at the first wreck.
                _streams.Clear();
                root.GetComponentsInChildren(_streams, includeInactive: true);
                foreach (var stream in _streams) stream.Prepare();
            }
        }
    }

    /// <summary>Hands out a free copy of pool <paramref name="PoolID"/> at <paramref name="poolPosition"/>, or nothing.</summary>
    public SceneObject? InstantiatePoolObject(int PoolID, Vector3 poolPosition) => HandOut(PoolID, poolPosition, double.PositiveInfinity);

    /// <summary>As the two-argument form; with <paramref name="disableAfterpool"/> the copy returns after <paramref name="DisableAfterTime"/> s.</summary>
    public SceneObject? InstantiatePoolObject(int PoolID, Vector3 poolPosition, bool disableAfterpool, float DisableAfterTime) =>
        HandOut(PoolID, poolPosition, disableAfterpool ? Runtime.Clock.GameTime + (double)DisableAfterTime : double.PositiveInfinity);

    SceneObject? HandOut(int id, Vector3 position, double returnAt)
    {
        if (id < 0 || id >= objectToPools.Length || id >= _returnAt.Length) return null;
        var copies = objectToPools[id].pooledObjects;
        var count = Math.Min(objectToPools[id].amountToPool, copies.Count);
        for (var i = 0; i < count; i++)
        {
            var copy = copies[i];
            if (!SceneObject.Alive(copy) || copy.ActiveInHierarchy) continue;
            copy.Transform.Position = position;
            copy.SetActive(true);
            _returnAt[id][i] = returnAt;
            return copy;
        }
        return null;
    }

    public void EveryFrame()
    {
        var now = Runtime.Clock.GameTime + 1e-4;
        for (var p = 0; p < _returnAt.Length; p++)
        {
            var times = _returnAt[p];
            var copies = objectToPools[p].pooledObjects;
            for (var i = 0; i < times.Length && i < copies.Count; i++)
            {
                if (times[i] > now) continue;
                times[i] = double.PositiveInfinity;
                if (SceneObject.Alive(copies[i])) copies[i].SetActive(false);
            }
        }
    }
}
