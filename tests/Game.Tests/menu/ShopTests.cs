/*
 * Checks the shop screen reached from the menu: what lives and bullets cost, how the price moves,
 * when the offer closes and where a player short of coins is sent. OpenShop stores a balance,
 * starts the menu and shows the shop, so a test sets any other state before calling it. The
 * results are read from three places that have to agree: the static game values, the stored coins
 * and the texts on the widgets.
 */
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Menu;

public sealed class ShopTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    ZEL_FilnalPlayMenuManager Shop => _menu.Runtime.Find("FinalPlaySubMenu")!.GetComponent<ZEL_FilnalPlayMenuManager>()!;

    /// <summary>
    /// Searches below the named widget, since child names such as "Label" and "Value" occur under
    /// several of them.
    /// </summary>
    string Child(string widget, string child) =>
        _menu.Runtime.Find(widget)!.Transform.Find(child)!.SceneObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// The default of -1 keeps a missing entry from passing for a balance of zero.
    /// </summary>
    int Coins => _menu.Store.Load(ProgressKeys.COINS, -1);

    void OpenShop(int coins)
    {
        _menu.Store.Save(ProgressKeys.COINS, coins);
        _menu.ToStart();
        _menu.Screens.Show("FinalPlaySubMenu", "Menu");
        _menu.UntilShown("FinalPlaySubMenu");
    }

    [Fact]
    public void Lives_CostTheirPrice_WhichDoubles_UntilFiveLivesCloseTheOffer()
    {
        // The first life costs 100 and leaves 900; the second costs 200 and leaves 700 with five
        // lives.
        OpenShop(1000);
        Assert.Equal("100", Child("Buy Life Offer", "Label"));
        _menu.Click("Buy Life Offer");
        Assert.Equal((4, 900, "200"), (ZEL_Constants._CurrentLives, Coins, Child("Buy Life Offer", "Label")));
        Assert.Equal("4", Child("Lives", "Value"));
        _menu.Click("Buy Life Offer");
        Assert.Equal((5, 700, "Max added"), (ZEL_Constants._CurrentLives, Coins, Child("Buy Life Offer", "Label")));
        Assert.False(Shop.AddLivesButton!.Interactable);
        // Called directly because the button no longer takes clicks: the method has to refuse a
        // sixth life by itself.
        Shop.Addlife();
        Assert.Equal((5, 700), (ZEL_Constants._CurrentLives, Coins));
        Assert.Equal("700", Child("Coins", "Value"));
    }

    [Fact]
    public void Bullets_ComeInPacksOfTwenty_AtADoublingPrice_WithoutACap()
    {
        OpenShop(1000);
        for (var i = 0; i < 3; i++) _menu.Click("Buy Bullets Offer");
        Assert.Equal((75, 1000 - 50 - 100 - 200, "400"), (ZEL_Constants.CurrentNumberOfBullets, Coins, Child("Buy Bullets Offer", "Label")));
        Assert.Equal("75", Child("Bullets", "Value"));
    }

    /// <summary>
    /// The price is 100, so 100 coins just pay for it and 99 leave both lives and coins as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void APrice_IsPaidWhenTheCoinsReachIt_ElseTheWatchVideoScreenReplacesTheShop(int coins, bool bought, int coinsAfter)
    {
        OpenShop(coins);
        _menu.Click("Buy Life Offer");
        Assert.Equal((bought ? 4 : 3, coinsAfter), (ZEL_Constants._CurrentLives, Coins));
        Assert.Equal(!bought, _menu.Screens.Find("AddCoinsWatchVideo", "Menu")!.IsShown);
        if (bought) return;
        _menu.UntilShown("AddCoinsWatchVideo");
        Assert.False(_menu.Shown("FinalPlaySubMenu"));
        _menu.Click("Back To Shop");
        _menu.UntilShown("FinalPlaySubMenu");
        Assert.False(_menu.Shown("AddCoinsWatchVideo"));
        Assert.Equal("100", Child("Buy Life Offer", "Label"));
    }

    [Fact]
    public void AFullStockOfLives_ClosesTheOfferWhenTheMenuOpensAgain()
    {
        // Set before the shop opens, because the offer has to be found closed without a purchase.
        ZEL_Constants._CurrentLives = 5;
        OpenShop(1000);
        Assert.Equal("Max added", Child("Buy Life Offer", "Label"));
        Assert.False(Shop.AddLivesButton!.Interactable);
    }

    [Fact]
    public void Play_OnTheShop_ShowsTheLoadingScreen()
    {
        OpenShop(1000);
        // Clicked through its parent, as the start screen has a "Play" of its own.
        _menu.Host.Click(_menu.Runtime.Find("FinalPlaySubMenu")!.Transform.Find("Play")!.SceneObject);
        Assert.True(_menu.Shown("Loading"));
        Assert.False(_menu.Shown("FinalPlaySubMenu"));
    }
}
