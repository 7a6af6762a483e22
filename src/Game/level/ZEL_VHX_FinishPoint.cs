using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The finish bay: a vehicle is accepted when it reaches into the second pillar while still inside the first, that is
/// when it spans the bay. Whether the arrival passes the level is the gameplay manager's decision.
/// </summary>
public sealed class ZEL_VHX_FinishPoint : Component
{
    public Transform? StopPoint;
    public FeedbackSet? FinishPointFeedBacks;
    public bool FirststPillerEndered;
    public bool SecondPillerEnered;

    public void FirstPillerEnder() => FirststPillerEndered = true;

    public void FirstPillerExit() => FirststPillerEndered = false;

    public void SecondPillerEnder()
    {
        if (!FirststPillerEndered) return;
        // As with touches, a creative scene's arrival is the builder's alone, so the level is passed once.
        var creative = ZEL_CreativParking.instance;
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(creative)) creative!.FinishPointReach(StopPoint);
        else if (Alive(manager)) manager!.FinishPointReach(StopPoint);
        FinishPointFeedBacks?.Play();
    }

    /// <summary>The car is still in the second pillar: an arrival that was too fast may count now.</summary>
    public void SecondPillerStayed()
    {
        if (!FirststPillerEndered) return;
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.FinishPointHeld(StopPoint);
    }
}
