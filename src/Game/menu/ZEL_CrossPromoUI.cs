using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The cross-promotion panel: each time it opens it shows the next game of its list ("PROMOAD"), never this game,
/// and its button opens that game's store page.
/// </summary>
/// <remarks>The last entry of a list of two or more is never shown: the turn wraps to the first one before it.</remarks>
public sealed class ZEL_CrossPromoUI : Component
{
    public Image? CrossPromoImageLandScape;
    public Image? SquairIcon;
    int Index;
    public ZEL_CrossPromotionData? _Data;
    public Text? GameName;

    /// <summary>One line on the game shown, where the panel has one.</summary>
    public Text? About;

    string url = "";

    /// <summary>Scheme and host of the store whose app-details pages open.</summary>
    public string StoreHost = "https://play.google.com";

    /// <summary>The store page of the game shown.</summary>
    public string Url => url;

    ProgressStore Store => GameServices.For(Runtime).Store;

    protected override void Enabled()
    {
        var games = _Data?.gamesDatas ?? [];
        if (games.Length == 0) return;
        Index = Store.Load(ProgressKeys.PROMOAD, 0);
        // A saved turn past the list (a shorter list since) starts it again.
        if (Index < 0 || Index >= games.Length) Index = 0;
        if (IsThisGame(games[Index])) Index += 1;
        if (Index >= games.Length - 1) Index = 0;
        // Back at the start, this game may stand first.
        if (IsThisGame(games[Index]) && games.Length > 1) Index += 1;
        var game = games[Index];
        if (CrossPromoImageLandScape != null) CrossPromoImageLandScape.Sprite = game.LandScape;
        if (SquairIcon != null) SquairIcon.Sprite = game.Icon;
        if (GameName != null) GameName.Content = game.GameName;
        if (About != null) About.Content = game.About;
        url = ZEL_MenuManager.StorePage(StoreHost, game.BundleID);
        Index += 1;
        Store.Save(ProgressKeys.PROMOAD, Index);
    }

    public void OpenGameLink()
    {
        if (url.Length > 0) BrowserLink.Open(Runtime, url);
    }

    public void FreezTimeScale() => Runtime.Clock.TimeScale = 0;

    public void NormaliseTimeScale() => Runtime.Clock.TimeScale = 1;

    bool IsThisGame(GamesData game) => game.BundleID == Runtime.App.Identifier;
}
