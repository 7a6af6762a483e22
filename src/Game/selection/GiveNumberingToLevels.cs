using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Numbers the static grid: the button of child number c holds level index c.</summary>
public sealed class GiveNumberingToLevels : Component
{
    protected override void Created()
    {
        var children = Transform.Children;
        Runtime.Log.Write(children.Count.ToString());
        for (var c = 0; c < children.Count; c++)
            if (children[c].SceneObject.GetComponent<ZEL_Level_UI>() is { } button) button.LevelNumber = c;
    }
}
