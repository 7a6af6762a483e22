using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Carries one number from the menu; the first one created stays registered.</summary>
public sealed class ZEL_DataContainerFromMenu : Component
{
    public static ZEL_DataContainerFromMenu? instance;

    public int NumberOfScens = 2;

    protected override void Created()
    {
        if (Alive(instance) && instance!.Runtime == Runtime) return;
        instance = this;
    }

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
