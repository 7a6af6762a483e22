using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// A place the car must not reach (water, a fall): inside its sphere the player loses control, and touching its solid
/// floor brings a fresh car back at the last checkpoint. A chase opponent that falls there is destroyed.
/// </summary>
/// <remarks>
/// Only the player's own car counts for the release and the respawn: an opponent falling in must neither take the
/// player's controls nor bring the player back to the checkpoint.
/// </remarks>
public sealed class ZEL_VHX_Destroy : Component, ITriggerListener, IContactListener
{
    public float SphereSize = 200;
    SphereCollider? _sphere;

    // One sphere for the zone's life: adding another on every enable would stack triggers on the object.
    protected override void Enabled()
    {
        if (_sphere is { IsAlive: true }) return;
        _sphere = SceneObject.AddComponent<SphereCollider>();
        _sphere.IsTrigger = true;
        _sphere.Radius = SphereSize;
    }

    public void TriggerEntered(Collider other)
    {
        if (other.Layer != GameLayers.Vehicles || !IsPlayers(other)) return;
        VehicleSystem.For(Runtime).ReleasePlayer();
    }

    public void ContactBegan(in Contact contact)
    {
        if (contact.Other.Layer != GameLayers.Vehicles || contact.Collider.IsTrigger) return;
        if (contact.Other.GetComponentInParent<ZEL_VHX_AI_Car_Controller>() is { Destoyed: false } opponent)
        {
            opponent.ApplyDamage(Math.Max(1, (int)MathF.Ceiling(opponent.CurrentHealth)));
            return;
        }
        if (!IsPlayers(contact.Other)) return;
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.DestroyActiveVehicleAndSpawnNew();
    }

    static bool IsPlayers(Collider c) => c.AttachedBody is { } body ? body.SceneObject.CompareTag(GameLayers.PlayerTag) : c.SceneObject.CompareTag(GameLayers.PlayerTag);
}
