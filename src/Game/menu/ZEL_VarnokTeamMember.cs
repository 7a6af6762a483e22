/*
 * Builds the credits once, on the component's first frame, by drawing entries from a list it uses
 * up and copying each into the widgets of a new card.
 */
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The credits list: one card per entry under this object, every entry once, in a random order.</summary>
public sealed class ZEL_VarnokTeamMember : Component
{
    /// <summary>
    /// Must be filled before the first frame; emptied by it unless the template is null.
    /// </summary>
    public List<TeamMember> teammember = [];
    public Template? PortfolioPrefab;

    protected override void FirstFrame()
    {
        if (PortfolioPrefab == null) return;
        while (teammember.Count > 0)
        {
            var pick = Runtime.Random.Range(0, teammember.Count);
            var member = teammember[pick];
            var card = Runtime.Instantiate(PortfolioPrefab, Transform);
            if (card.GetComponent<ZEL_TeamMemberData>() is { } data)
            {
                if (data.ProfilePicture != null) data.ProfilePicture.Sprite = member.ProfilePicture;
                if (data.MemberName != null) data.MemberName.Content = member.MemberName;
                if (data.JobTitle != null) data.JobTitle.Content = member.Jobtile;
            }
            // Ends the loop and prevents repeats: three entries are drawn from 3, then 2, then 1.
            teammember.RemoveAt(pick);
        }
    }
}
