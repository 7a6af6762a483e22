/*
 * Keeps one 32-bit mask per layer and finds the layers of two shapes through their colliders in
 * the physics world, so the broad phase can drop switched-off pairs.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace PillarPark.Physics;

/// <summary>The global collision switch per pair of layers, applied before shapes are tested.</summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    readonly int[] _masks = new int[32];
    readonly PhysicsWorld _world;

    public LayerFilter(PhysicsWorld world)
    {
        _world = world;
        Array.Fill(_masks, PhysicsWorld.AllLayers);
    }

    public bool Collide(int a, int b) => (_masks[a] & (1 << b)) != 0;

    /// <summary>The layers that collide with <paramref name="layer"/>.</summary>
    public int MaskOf(int layer) => _masks[layer];

    /// <summary>
    /// Writes both directions because Collide reads only the first layer's mask: Set(2, 5, false)
    /// clears bit 5 of entry 2 and bit 2 of entry 5.
    /// </summary>
    public void Set(int a, int b, bool collide)
    {
        Switch(a, b, collide);
        Switch(b, a, collide);
    }

    void Switch(int layer, int other, bool collide)
    {
        if (collide) _masks[layer] |= 1 << other;
        else _masks[layer] &= ~(1 << other);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Proxies that are not body shapes, like shapes with no registered collider, pass
        // unfiltered.
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ca = _world.ColliderOf(a.ShapeId);
        var cb = _world.ColliderOf(b.ShapeId);
        return ca == null || cb == null || Collide(ca.Layer, cb.Layer);
    }
}
