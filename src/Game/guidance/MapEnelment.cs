using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Marks a scene object to be shown on the progress bar: the start, the end, the player or another thing.</summary>
public sealed class MapEnelment : Component
{
    public enum ProfileType { isStartPosition = 0, isEndPoint = 1, isPlayer = 2, Other = 3 }

    public ElementProfile? Profile;
    public ProfileType profileType = ProfileType.isPlayer;

    protected override void FirstFrame()
    {
        var bar = MapHeadsUpUI.instance;
        if (Alive(bar)) bar!.AddMapElementToTheList(this);
    }
}
