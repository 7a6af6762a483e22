using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>
/// Makes bodies on the layer that ignores its own kind pass through one another; the switch is global and outlives
/// the component. Every gameplay scene carries one.
/// </summary>
public sealed class SetPhysicsLayersMatrix : Component
{
    protected override void Created() =>
        PhysicsWorld.For(Runtime).SetLayerCollision(GameLayers.IgnoreOwn, GameLayers.IgnoreOwn, collide: false);
}
