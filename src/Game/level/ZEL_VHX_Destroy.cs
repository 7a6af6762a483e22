using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// A place the car must not reach (water, a fall): inside its sphere the player loses control, and touching its solid
/// floor brings a fresh car back at the last checkpoint.
/// </summary>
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
        if (other.Layer != GameLayers.Vehicles) return;
        VehicleSystem.For(Runtime).ReleasePlayer();
    }

    public void ContactBegan(in Contact contact)
    {
        if (contact.Other.Layer != GameLayers.Vehicles || contact.Collider.IsTrigger) return;
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.DestroyActiveVehicleAndSpawnNew();
    }
}
