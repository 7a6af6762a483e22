using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The point on the player's car where the guide arrow towards the next path point starts.</summary>
public sealed class ZEL_ArrowPlayerManager : Component
{
    public Transform? PointRenderDirectionalArrows;

    /// <summary>Starts the scene's guide path from this car, if the scene has one.</summary>
    public void RegesterAsPlayer()
    {
        var manager = ZEL_ArrowManager.insance;
        if (Alive(manager)) manager!.StartRenderingArrows(PointRenderDirectionalArrows ?? Transform);
    }
}
