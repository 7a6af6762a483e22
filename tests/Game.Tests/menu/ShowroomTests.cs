/*
 * Checks the menu's showroom: paging through the car models, the property bars, buying, choosing a
 * car to use, and what is visible on entering and leaving. OpenShowroom swaps the catalogue for
 * plain cars with given prices and goes in through the garage, so stored coins have to be saved
 * before it is called. Two tests also restart the game, to see that the stored choice of car is
 * read back and refused when the car is locked or does not exist.
 */
using System.Numerics;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Menu;

public sealed class ShowroomTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    ZEL_Selectable_Info Showroom => _menu.Runtime.FindComponent<ZEL_Selectable_Info>()!;

    /// <summary>Into the showroom through the garage, once the menu has built the models of these cars.</summary>
    void OpenShowroom(params int[] prices)
    {
        // With the policy already accepted, the menu goes straight to the start screen.
        _menu.Store.Save(ProgressKeys.PRIVACYPOLICY, true);
        _menu.Enter();
        // Has to come after Enter and before the first wait: the menu builds its models half a
        // second after starting, and would otherwise use the catalogue's cars.
        _menu.UseCars(prices);
        _menu.UntilShown("Start");
        // The wait grows with the number of cars, 0.2 seconds apiece, so three cars get 0.6
        // seconds for their models to be built.
        _menu.Host.Seconds(0.2 * prices.Length);
        _menu.Click("Garage");
        _menu.UntilShown("ObjectSelection");
    }

    string ShownName => _menu.TextOf("Car Name");

    [Fact]
    public void Paging_PastEitherEnd_WrapsAround_ShowingOneModelAtThePivot()
    {
        // Set explicitly so that paging starts at the first car; without it, three cars open on
        // index 2.
        ZEL_Constants.CurrenlySelectedObject = 0;
        OpenShowroom(0, 0, 0);
        Assert.Equal("Car 0", ShownName);
        _menu.Click("Previous Car");
        Assert.Equal("Car 2", ShownName);
        var models = _menu.Menu.SelectableObjects;
        // Going back from car 0 wraps to car 2, and the other two models have to be switched off.
        Assert.Equal([false, false, true], models.Select(m => m.ActiveSelf));
        Assert.Equal(_menu.Menu.ShowCasePivot!.Transform.Position, models[2].Transform.Position);
        _menu.Click("Next Car");
        Assert.Equal("Car 0", ShownName);
        _menu.Click("Next Car");
        Assert.Equal("Car 1", ShownName);
    }

    [Fact]
    public void PropertyBars_FillToTheirValueOverAHundred()
    {
        OpenShowroom(0, 0);
        var bars = Showroom.zEL_PropertyFills;
        // UseCars gives car 0 the values 10, 75 and 100, hence fills of 0.1, 0.75 and 1. Car 1 has
        // 20 as its first value, hence 0.2 after paging.
        Assert.Equal([0.1f, 0.75f, 1f], bars.Select(b => b.FG_Fill!.FillAmount));
        _menu.Click("Next Car");
        Assert.Equal(0.2f, bars[0].FG_Fill!.FillAmount, 4);
        // The labels shake when the car changes and settle back to their size.
        _menu.Host.Seconds(0.2);
        Assert.All(bars, b => Assert.Equal(Vector3.One, b.PropertyName!.Transform.LocalScale));
    }

    [Fact]
    public void Buying_With750CoinsForAPriceOf1000_Refuses_NamingTheMissing250()
    {
        _menu.Store.Save(ProgressKeys.COINS, 750);
        OpenShowroom(0, 1000);
        _menu.Click("Next Car");
        Assert.True(_menu.Runtime.Find("Price Tag") != null);
        Assert.Equal("1000", _menu.TextOf("Price"));
        // Find gives null for a widget that is not active, so this says that "Use" is not on offer
        // for a locked car.
        Assert.Null(_menu.Runtime.Find("Use"));

        _menu.Click("Buy");
        Assert.Equal("You need 250 more coins to buy this car", ZEL_Notification.instance!.NotificationText[0].Content);
        Assert.True(_menu.Shown("Notification"));
        // A refused purchase has to leave both the balance and the lock as stored.
        Assert.Equal(750, _menu.Store.Load(ProgressKeys.COINS, 0));
        Assert.True(_menu.Store.LoadBool(ProgressKeys.OBJECT_LOCK(1)));
    }

    [Fact]
    public void Buying_WithExactlyThePrice_UnlocksForGood_LeavesNoCoins_AndOffersUse()
    {
        _menu.Store.Save(ProgressKeys.COINS, 1000);
        OpenShowroom(0, 1000);
        _menu.Click("Next Car");
        _menu.Click("Buy");
        // Read with a default of -1, so that a zero has to have been written by the purchase.
        Assert.Equal(0, _menu.Store.Load(ProgressKeys.COINS, -1));
        Assert.Equal("0", _menu.Menu.CoinsText!.Content);
        Assert.False(_menu.Store.LoadBool(ProgressKeys.OBJECT_LOCK(1)));
        Assert.NotNull(_menu.Runtime.Find("Use"));
        Assert.Null(_menu.Runtime.Find("Buy"));
        Assert.Null(_menu.Runtime.Find("Price Tag"));
    }

    string UseLabel(MenuWorld menu) => menu.Runtime.Find("Use")!.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Content;

    [Fact]
    public void TheChosenCar_IsPlayedAfterARestart_AndTheShowroomOpensOnIt_InUse()
    {
        OpenShowroom(0, 0, 0);
        Assert.Equal("Car 2", ShownName);
        Assert.Equal("IN USE", UseLabel(_menu));
        // Opened on car 2, two steps forward pass through car 0 to car 1, which is not the one in
        // use.
        _menu.Click("Next Car");
        _menu.Click("Next Car");
        Assert.Equal("SELECT", UseLabel(_menu));
        _menu.Click("Use");
        Assert.Equal(1, ZEL_Constants.CurrenlySelectedObject);
        Assert.Equal("IN USE", UseLabel(_menu));
        // Disposed here because the class's Dispose closes the world in _menu and knows nothing of
        // this one.
        using var again = _menu.Restart();
        Assert.Equal(1, ZEL_Constants.CurrenlySelectedObject);
        again.Enter();
        // The restarted game has its own catalogue again, so the same three cars are put in once
        // more.
        again.UseCars(0, 0, 0);
        again.UntilShown("Start");
        again.Host.Seconds(0.6);
        again.Click("Garage");
        again.UntilShown("ObjectSelection");
        Assert.Equal("Car 1", again.TextOf("Car Name"));
        Assert.Equal("IN USE", UseLabel(again));
    }

    /// <summary>
    /// Car 3 is taken when unlocked and replaced by car 2 when locked. Index 99 falls back to 2
    /// although its lock is off, because there is no such car.
    /// </summary>
    [Theory]
    [InlineData(3, true, 2)]
    [InlineData(3, false, 3)]
    [InlineData(99, false, 2)]
    public void AtStart_TheStoredCarIsPlayed_OnlyWhileOwned(int stored, bool locked, int played)
    {
        _menu.Store.Save(ProgressKeys.SELECTED_OBJECT, stored);
        _menu.Store.Save(ProgressKeys.OBJECT_LOCK(stored), locked);
        using var again = _menu.Restart();
        // Read without entering the menu: the choice is already made when the game is installed.
        Assert.Equal(played, ZEL_Constants.CurrenlySelectedObject);
    }

    [Fact]
    public void Turntable_IsSeenOnlyInTheShowroom()
    {
        _menu.Store.Save(ProgressKeys.PRIVACYPOLICY, true);
        _menu.Enter();
        _menu.UntilShown("Start");
        // Found through the pivot and kept, so that the same object can be checked while hidden.
        // ActiveInHierarchy also counts a parent that is switched off.
        var turntable = _menu.Menu.ShowCasePivot!.Transform.Find(MenuStudio.TurntableName)!.SceneObject;
        Assert.False(turntable.ActiveInHierarchy);
        _menu.Click("Garage");
        _menu.UntilShown("ObjectSelection");
        Assert.True(turntable.ActiveInHierarchy);
        _menu.Click("Back");
        _menu.UntilShown("Start");
        Assert.False(turntable.ActiveInHierarchy);
    }

    [Fact]
    public void LeavingTheShowroom_PutsTheModelAway()
    {
        OpenShowroom(0, 0);
        Assert.True(_menu.Menu.SelectableObjects[0].ActiveSelf);
        _menu.Click("Back");
        _menu.UntilShown("Start");
        Assert.All(_menu.Menu.SelectableObjects, m => Assert.False(m.ActiveSelf));
    }
}
