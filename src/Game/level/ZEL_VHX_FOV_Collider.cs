using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>
/// The player's field of view: a trigger child of every player vehicle, switched on only in chase levels. An
/// opponent inside it shows its health bar.
/// </summary>
public sealed class ZEL_VHX_FOV_Collider : Component, ITriggerListener
{
    public void TriggerEntered(Collider other) => SetInView(other, true);

    public void TriggerExited(Collider other) => SetInView(other, false);

    static void SetInView(Collider other, bool inView)
    {
        if (other.Layer != GameLayers.Vehicles) return;
        var opponent = other.GetComponentInParent<ZEL_VHX_AI_Car_Controller>();
        if (opponent != null) opponent.CarIsInView = inView;
    }
}
