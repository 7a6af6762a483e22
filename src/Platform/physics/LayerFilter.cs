using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace PillarPark.Physics;

/// <summary>The global collision switch per pair of layers, applied before shapes are tested.</summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    readonly bool[] _off = new bool[32 * 32];
    readonly PhysicsWorld _world;

    public LayerFilter(PhysicsWorld world) => _world = world;

    public bool Collide(int a, int b) => !_off[a * 32 + b];

    public void Set(int a, int b, bool collide)
    {
        _off[a * 32 + b] = !collide;
        _off[b * 32 + a] = !collide;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ca = _world.ColliderOf(a.ShapeId);
        var cb = _world.ColliderOf(b.ShapeId);
        return ca == null || cb == null || Collide(ca.Layer, cb.Layer);
    }
}
