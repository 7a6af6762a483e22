using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>
/// Watches one wheel of the player's vehicle: every physics step the wheel stands on forbidden ground costs a touch,
/// with no pause, so lingering there fails the level quickly.
/// </summary>
public sealed class ZEL_VHX_WheelColider : Component, IPhysicsStep
{
    public WheelCollider? wheelCollider;

    protected override void Created() => wheelCollider = GetComponent<WheelCollider>();

    public void PhysicsStep()
    {
        if (wheelCollider == null || !wheelCollider.GetGroundHit(out var hit)) return;
        if (hit.Collider.SceneObject.Layer != GameLayers.ForbiddenGround) return;
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.TouchWithProp();
    }
}
