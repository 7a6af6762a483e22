using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Storage;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The lives and bullets shop of "FinalPlaySubMenu": a life and a pack of bullets for coins, each price doubling with
/// every purchase; short of coins it sends the player to "AddCoinsWatchVideo". Lives are capped at five.
/// </summary>
public sealed class ZEL_FilnalPlayMenuManager : Component
{
    /// <summary>Lives the shop sells up to.</summary>
    public const int MaxLives = 5;

    /// <summary>Bullets in one pack.</summary>
    public const int BulletsPerPack = 20;

    /// <summary>Price of the next life in coins; starts from the builder's value with every menu scene.</summary>
    public int LifePrice = 100;

    /// <summary>Price of the next pack of bullets in coins.</summary>
    public int BulletsPrice = 50;

    public Text? LifePriceText;
    public Text? bulletPriceText;
    public Button? AddLivesButton;

    ProgressStore Store => GameServices.For(Runtime).Store;

    protected override void FirstFrame()
    {
        if (LifePriceText != null) LifePriceText.Content = LifePrice.ToString();
        if (bulletPriceText != null) bulletPriceText.Content = BulletsPrice.ToString();
        // Lives last the run while the prices start afresh with each menu: a full stock stays full.
        if (ZEL_Constants._CurrentLives >= MaxLives) ShowCapped();
    }

    public void Addlife()
    {
        if (ZEL_Constants._CurrentLives >= MaxLives) return;
        if (!Pay(LifePrice)) return;
        ZEL_Constants._CurrentLives += 1;
        ZEL_MenuManager.instance?.SetLives();
        LifePrice = Doubled(LifePrice);
        if (LifePriceText != null) LifePriceText.Content = LifePrice.ToString();
        if (ZEL_Constants._CurrentLives >= MaxLives) ShowCapped();
    }

    public void AddBullets()
    {
        if (!Pay(BulletsPrice)) return;
        ZEL_Constants.CurrentNumberOfBullets += BulletsPerPack;
        ZEL_MenuManager.instance?.SetBullets();
        BulletsPrice = Doubled(BulletsPrice);
        if (bulletPriceText != null) bulletPriceText.Content = BulletsPrice.ToString();
    }

    bool Pay(int price)
    {
        var coins = Store.Load(ProgressKeys.COINS, ZEL_Constants.InitialCoins);
        if (coins < price)
        {
            var screens = ScreenManager.For(Runtime);
            screens.Show("AddCoinsWatchVideo", "Menu");
            screens.Hide("FinalPlaySubMenu", "Menu");
            return false;
        }
        Store.Save(ProgressKeys.COINS, coins - price);
        return true;
    }

    void ShowCapped()
    {
        if (AddLivesButton != null) AddLivesButton.Interactable = false;
        if (LifePriceText != null) LifePriceText.Content = "Max added";
    }

    // Bullets have no cap, so their price would wrap into a negative one that pays the player.
    static int Doubled(int price) => price > int.MaxValue / 2 ? int.MaxValue : price * 2;
}
