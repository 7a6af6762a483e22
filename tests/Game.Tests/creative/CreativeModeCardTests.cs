/*
 * Stores a parking progress value, walks the menu to the creative card and checks both sides of
 * the limit: at 7 the card is locked and a click brings a notification, at 8 the click opens the
 * level screen. Progress has to be stored before the walk, since the walk ends on the screen where
 * the card's state is read. The walk takes its world as a parameter and leaves the card's page at
 * rest, ready for a click.
 */
using PillarPark.Engine;
using PillarPark.Game.Tests.Menu;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Creative;

/// <summary>The creative card on the modes screen opens by progress in parking.</summary>
public sealed class CreativeModeCardTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void Card_IsLockedUntilEightParkingLevelsAreUnlocked(int parkingUnlocked, bool locked)
    {
        _menu.Store.Save(ProgressKeys.LAST_UNLOCK_LEVEL_OF(BuildIndex.Parking), parkingUnlocked);
        var card = ToCreativeCard(_menu);
        Assert.Equal(locked, card.GetComponent<ZEL_ModeSeletion_Button>()!.LockedImage!.ActiveSelf);
        if (locked) Assert.Equal("Unlock 8 levels in Parking", card.Transform.FindDeep("Why")!.SceneObject.GetComponent<Widgets.Text>()!.Content);
        _menu.Host.Click(card);
        if (locked)
        {
            Assert.Equal("you have to unlock 8 Levels in Parking", ZEL_Notification.instance!.NotificationText[0].Content);
            return;
        }
        _menu.UntilShown("LevelSelection");
        Assert.Equal(BuildIndex.CreativeParking, ZEL_Constants.ModeSceneIndex);
        Assert.Equal("My roads (0)", _menu.Runtime.Find("My Roads")!.Transform.Find("Label")!.SceneObject.GetComponent<Widgets.Text>()!.Content);
    }

    /// <summary>Opens the modes screen and turns its pages until the creative card shows.</summary>
    internal static SceneObject ToCreativeCard(MenuWorld menu)
    {
        menu.ToStart();
        menu.Click("Play");
        menu.UntilShown("ModesScreen");
        var pages = menu.Runtime.FindComponent<ZEL_ModesSelection>()!;
        // The limit of three page turns ends the search for a missing card in the exception below
        // instead of an endless loop.
        for (var page = 0; page < 3 && menu.Runtime.Find("Creative Parking") is not { ActiveInHierarchy: true }; page++)
        {
            var from = pages.CurrentPageIndex;
            menu.Click("Next Modes");
            // Both conditions matter: the index must have moved on, and the animation must be over
            // before the loop looks for the card again.
            menu.Host.Until(() => pages.CurrentPageIndex != from && !menu.Screens.IsAnimating, 30, "the next page of modes");
        }
        return menu.Runtime.Find("Creative Parking") ?? throw new InvalidOperationException("no creative card on the modes screen");
    }
}
