using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>One entry of the credits: a name, what it did (with its licence) and a picture.</summary>
public sealed class TeamMember
{
    public string MemberName = "";
    public string Jobtile = "";
    public Sprite? ProfilePicture;
}
