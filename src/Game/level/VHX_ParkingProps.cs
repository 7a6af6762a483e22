using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>An obstacle: a vehicle hitting it costs one touch, at most one every 3 seconds.</summary>
public sealed class VHX_ParkingProps : Component, IContactListener
{
    float _recoversAt = float.NegativeInfinity;

    /// <summary>Whether a hit has cost a touch within the last 3 seconds, so another costs none.</summary>
    public bool CollisioDoneRecentely => Runtime.Clock.GameTime < _recoversAt;

    public void ContactBegan(in Contact contact)
    {
        if (contact.Other.Layer != GameLayers.Vehicles || CollisioDoneRecentely) return;
        // The creative scene has a gameplay manager too (for its countdown): one of them counts the touch, not both.
        var creative = ZEL_CreativParking.instance;
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(creative)) creative!.TouchWithProp();
        else if (Alive(manager)) manager!.TouchWithProp();
        // Timed by the clock rather than a delayed call, whose routine would be garbage at every hit.
        _recoversAt = Runtime.Clock.GameTime + 3f;
        if (ZEL_Constants.Viberation) Haptics.For(Runtime).HeavyImpact();
        var highlight = ZEL_HighLightManager.instance;
        if (Alive(highlight)) highlight!.HighLightGameObject(Transform);
    }
}
