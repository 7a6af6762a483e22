using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Moves the HUD's gear control between drive and reverse with a key, for players at a keyboard.</summary>
public sealed class GearKey : Component, IEveryFrame
{
    public ScrollBar? Gear;

    public Key Key = Key.G;

    public void EveryFrame()
    {
        if (Gear == null || !Runtime.Input.GetKeyDown(Key)) return;
        Gear.Value = Gear.Value > 0.5f ? 0 : 1;
    }
}
