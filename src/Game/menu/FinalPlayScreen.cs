/*
 * Builds the last menu stop before a level, a shop with two offers and a play button, and the
 * screen that trades a video for coins. Build creates the shop component first, then calls Offer
 * for each item, which returns the buy button and hands back its price label so the component can
 * rewrite the price later. Play passes control to the "Loading" screen, whose show event starts
 * the scene load. BuildWatchVideo is called last and needs the menu manager to pay out the coins.
 * Nothing here buys or loads by itself; the code only connects clicks and show events.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// "FinalPlaySubMenu", the shop between a chosen level and play (a life and a pack of bullets), and
/// "AddCoinsWatchVideo", where a player short of coins can watch a video for more.
/// </summary>
static class FinalPlayScreen
{
    /// <summary>Starting price of a life; it doubles with every purchase.</summary>
    public const int LifePrice = 100;

    /// <summary>Starting price of a pack of bullets.</summary>
    public const int BulletsPrice = 50;

    /// <summary>
    /// Meant to run once per canvas, since each call adds both screens again. The menu manager is
    /// needed only for the video reward; the back component serves both screens.
    /// </summary>
    public static void Build(SceneObject canvas, ZEL_MenuManager menu, ZEL_BackButton back)
    {
        var element = MenuLook.Screen(canvas, "FinalPlaySubMenu", backdrop: true);
        var screen = element.SceneObject;
        var title = MenuLook.Ribbon(screen, "", Palette.Orange);
        MenuLook.BackButton(screen, back);
        // The level is not yet chosen when the menu is built, so the ribbon starts empty and is
        // written at every show.
        element.Shown.Add(() => title.Content = "Level " + ZEL_Constants.CurrentlySelectedLevel);
        var hint = WidgetBuilder.Label(screen, "Hint", "Stock up before you play", 44, Color.White with { A = 0.9f });
        hint.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(1400, 60));
        ZEL_UI_Element.Mark(hint, ZEL_UI_Element.UIElement.RibbonText);

        var shop = screen.AddComponent<ZEL_FilnalPlayMenuManager>();
        // The constants are only the starting prices; the component holds the current ones, which
        // is why the labels are filled from there.
        shop.LifePrice = LifePrice;
        shop.BulletsPrice = BulletsPrice;
        // The out argument writes the price label straight into the component's field. The two
        // cards, 640 wide and centred at -380 and 380, leave a gap of 120 between them.
        var life = Offer(screen, "Life Offer", Sprites.Heart, "Extra life", "Carry on after a fail or a time-up",
            Palette.Red, new Vector2(-380, -40), out shop.LifePriceText);
        life.Clicked.Add(shop.Addlife);
        shop.AddLivesButton = life;
        // The label is made from the pack size constant of the shop component, so changing that
        // number changes the text with it.
        var bullets = Offer(screen, "Bullets Offer", Sprites.Bullet, "+" + ZEL_FilnalPlayMenuManager.BulletsPerPack + " bullets",
            "Shoot at the cars you chase", Palette.Purple, new Vector2(380, -40), out shop.bulletPriceText);
        bullets.Clicked.Add(shop.AddBullets);

        var screens = ScreenManager.For(canvas.Runtime);
        var play = MenuLook.IconLabelButton(screen, "Play", Sprites.Play, "PLAY", Palette.Green, new Vector2(0.5f, 1),
            new Vector2(0, -170), new Vector2(480, 140), 70);
        play.Clicked.Add(() =>
        {
            // Showing "Loading" is what starts the load, and it reads ZEL_Constants.ModeSceneIndex
            // at that moment, so the index has to be set before Play is pressed. It is shown
            // before the shop is hidden, so there is no step with neither screen up.
            screens.Show("Loading", MenuLook.Category);
            screens.Hide("FinalPlaySubMenu", MenuLook.Category);
        });

        BuildWatchVideo(canvas, menu, back);
    }

    // One thing for sale: a card with its icon, name and use, and the buy button showing the price.
    static Button Offer(SceneObject screen, string name, Sprite icon, string label, string use, Color colour, Vector2 position,
        out Text? price)
    {
        var card = MenuLook.Card(screen, name, new Vector2(0.5f), position, new Vector2(640, 500));
        // A faint disc in the offer's colour behind the icon. Both share a centre: 30 + 200 / 2
        // and 55 + 150 / 2 are each 130 from the card's top.
        var disc = WidgetBuilder.Icon(card.SceneObject, "Disc", Sprites.Circle, 200, colour with { A = 0.16f });
        disc.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200));
        WidgetBuilder.Icon(card.SceneObject, "Icon", icon, 150).Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 55), new Vector2(150));
        var title = WidgetBuilder.Label(card.SceneObject, "Name", label, 60, Palette.Ink);
        title.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 240), new Vector2(600, 76));
        var about = WidgetBuilder.Label(card.SceneObject, "Use", use, 34, Palette.Grey);
        about.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 312), new Vector2(600, 46));
        about.ShrinkToFit = true;
        about.Wrap = false;
        // The label is left empty because the price belongs to the shop component, which changes
        // it after purchases.
        var buy = MenuLook.IconLabelButton(card.SceneObject, "Buy " + name, Sprites.Coin, "", colour, new Vector2(0.5f, 1),
            new Vector2(0, -30), new Vector2(400, 110), 54);
        // Relies on the button having a child called "Label"; renaming that child in the button
        // builder would make this throw while the menu is being built.
        price = buy.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        return buy;
    }

    /// <summary>
    /// The amount of coins appears in the offer text, on the button and in the payout, each time
    /// from StartScreen.VideoCoins, so the promise and the reward agree.
    /// </summary>
    static void BuildWatchVideo(SceneObject canvas, ZEL_MenuManager menu, ZEL_BackButton back)
    {
        var screen = MenuLook.Screen(canvas, "AddCoinsWatchVideo", backdrop: true).SceneObject;
        MenuLook.Ribbon(screen, "Coins", Palette.Orange);
        MenuLook.BackButton(screen, back);
        var card = MenuLook.Card(screen, "Card", new Vector2(0.5f), new Vector2(0, 20), new Vector2(980, 620));
        WidgetBuilder.Icon(card.SceneObject, "Coin", Sprites.Coin, 190).Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 45), new Vector2(190));
        var title = WidgetBuilder.Label(card.SceneObject, "Not Enough", "Not enough coins", 70, Palette.Ink);
        title.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 255), new Vector2(900, 90));
        var about = WidgetBuilder.Label(card.SceneObject, "Offer", "Watch a short video for " + StartScreen.VideoCoins + " coins", 42, Palette.Grey);
        about.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 350), new Vector2(900, 70));
        var watch = MenuLook.IconLabelButton(card.SceneObject, "Watch Video", Sprites.Play, "Watch  +" + StartScreen.VideoCoins,
            Palette.Green, new Vector2(0.5f, 1), new Vector2(-230, -40), new Vector2(420, 120), 50);
        watch.Rect.Pivot = new Vector2(0.5f, 1);
        // Wrapped in a lambda because the handler takes no argument while the manager needs the
        // amount.
        watch.Clicked.Add(() => menu.WatchVideoAddCoins(StartScreen.VideoCoins));
        var shop = MenuLook.Button(card.SceneObject, "Back To Shop", "Back to shop", Palette.Blue, new Vector2(0.5f, 1),
            new Vector2(230, -40), new Vector2(420, 120), 50);
        shop.Rect.Pivot = new Vector2(0.5f, 1);
        // Goes to the previous panel on the back stack, so the caption holds when this screen was
        // opened from the shop.
        shop.Clicked.Add(back.MoveBackToLastPannel);
    }
}
