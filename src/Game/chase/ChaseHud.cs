using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The chase's count on the HUD: opponents still to beat, those alive and those yet to come.</summary>
public sealed class ChaseHud : Component, IEveryFrame
{
    public Text? OpponentsText;

    int _shown = -1;

    public void EveryFrame()
    {
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (OpponentsText == null || !Alive(manager)) return;
        var left = Math.Max(0, manager!.SpawnedCars) + manager.CarsToCome;
        // Before the spawner starts, the level's own number stands for what is coming.
        if (left == 0 && manager.Opponents.Count == 0 && manager.zEL_CarChaseLevel != null) left = manager.zEL_CarChaseLevel.NumberOfChaseCars;
        if (left == _shown) return;
        _shown = left;
        OpponentsText.Content = left.ToString();
    }
}
