using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>An obstacle: a vehicle hitting it costs one touch, at most one every 3 seconds.</summary>
public sealed class VHX_ParkingProps : Component, IContactListener
{
    public bool CollisioDoneRecentely;

    public void ContactBegan(in Contact contact)
    {
        if (contact.Other.Layer != GameLayers.Vehicles || CollisioDoneRecentely) return;
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.TouchWithProp();
        CollisioDoneRecentely = true;
        Invoke("Recover", Recover, 3f);
        if (ZEL_Constants.Viberation) Haptics.For(Runtime).HeavyImpact();
        var highlight = ZEL_HighLightManager.instance;
        if (Alive(highlight)) highlight!.HighLightGameObject(Transform);
    }

    void Recover() => CollisioDoneRecentely = false;
}
