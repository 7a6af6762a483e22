using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>A respawn pose; the first checkpoint of a level is its start pose. The last one entered wins.</summary>
public sealed class ZEL_VHX_CheckPoint : Component, ITriggerListener
{
    public bool isFirstCheckPoint;
    public FeedbackSet? CheckPoint;

    protected override void FirstFrame()
    {
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (isFirstCheckPoint && Alive(manager)) manager!.CheckPoint = Transform;
    }

    public void TriggerEntered(Collider other)
    {
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (other.Layer != GameLayers.Vehicles || !Alive(manager)) return;
        manager!.CheckPoint = Transform;
        CheckPoint?.Play();
    }
}
