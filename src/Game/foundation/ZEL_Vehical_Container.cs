using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The vehicle catalogue. The last one created stays registered, and usable, after its scene is gone.</summary>
public sealed class ZEL_Vehical_Container : Component
{
    public static ZEL_Vehical_Container? instance;

    /// <summary>Indexed by vehicle index from 0: the same number as in the lock keys and the showroom.</summary>
    public PlayerVehicals[] playerVehicals = [];

    /// <summary>Computer-driven cars the chase spawner picks from.</summary>
    public Template[] AICars = [];

    protected override void Created() => instance = this;

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
