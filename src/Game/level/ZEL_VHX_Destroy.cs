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

    protected override void Enabled()
    {
        var sphere = SceneObject.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = SphereSize;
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
