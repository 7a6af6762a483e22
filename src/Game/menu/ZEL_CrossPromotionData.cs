namespace PillarPark.Game;

/// <summary>The list of games the cross-promotion panel shows in turn.</summary>
public sealed class ZEL_CrossPromotionData
{
    public GamesData[] gamesDatas = [];
}
