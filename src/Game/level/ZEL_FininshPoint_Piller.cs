/*
 * Passes vehicle contacts with one pillar to the finish point, which accepts the second pillar
 * only while the first one's flag is set.
 */
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>One of the two pillar triggers of a finish bay; it reports to the finish point among its parents.</summary>
public sealed class ZEL_FininshPoint_Piller : Component, ITriggerListener
{
    public bool IsFirstBox;
    public bool IsSecondBox;

    ZEL_VHX_FinishPoint? _finish;

    protected override void Created() => _finish = GetComponentInParent<ZEL_VHX_FinishPoint>();

    public void TriggerEntered(Collider other)
    {
        if (other.Layer != GameLayers.Vehicles || _finish == null) return;
        if (IsFirstBox) _finish.FirstPillerEnder();
        if (IsSecondBox) _finish.SecondPillerEnder();
    }

    public void TriggerStayed(Collider other)
    {
        if (other.Layer != GameLayers.Vehicles || _finish == null) return;
        // Sets the flag again after one collider of the car has left while another is still
        // inside.
        if (IsFirstBox) _finish.FirstPillerEnder();
        // Retries only an arrival refused for speed; SecondPillerEnder here would replay the
        // finish feedback.
        if (IsSecondBox) _finish.SecondPillerStayed();
    }

    public void TriggerExited(Collider other)
    {
        if (other.Layer != GameLayers.Vehicles || _finish == null) return;
        // The second pillar sets no flag, so its exit has nothing to clear.
        if (IsFirstBox) _finish.FirstPillerExit();
    }
}
