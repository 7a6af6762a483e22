/*
 * Credits the coin's amount through the gameplay manager when a vehicle enters its trigger, then
 * switches the coin off so that it cannot be collected twice.
 */
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>A coin on the course, collected once by the first vehicle through it.</summary>
public sealed class ZEL_CashCoin : Component, ITriggerListener
{
    public FeedbackSet? CoinPickUpFeedBack;
    public int AmmountToAdd = 10;

    public void TriggerEntered(Collider other)
    {
        var manager = ZEL_VHX_GamePlayManger.instance;
        // Without a live manager the coin stays on the course, uncollected.
        if (other.Layer != GameLayers.Vehicles || !Alive(manager)) return;
        manager!.CoinCashPickedUp(AmmountToAdd);
        CoinPickUpFeedBack?.Play();
        SceneObject.SetActive(false);
        if (ZEL_Constants.Viberation) Haptics.For(Runtime).HeavyImpact();
    }
}
