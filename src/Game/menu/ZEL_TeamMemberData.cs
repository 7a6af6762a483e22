using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>One credits card: the name, the role line and the picture.</summary>
public sealed class ZEL_TeamMemberData : Component
{
    public Text? JobTitle;
    public Text? MemberName;
    public Image? ProfilePicture;
}
