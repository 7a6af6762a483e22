using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>One game mode of the menu manager's mode table, indexed by mode number.</summary>
public sealed class ModeData
{
    public string ModeName = "";

    /// <summary>Copied into <see cref="ZEL_Constants.TotalLevelsInMode"/> by the level pickers.</summary>
    public int NumberOfLevelsInMode;

    public Sprite? ModeBGImage;
}
