using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.Tweens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The showroom: pages through the models the menu manager built, shows each vehicle's name, bars and lock state, buys
/// a locked vehicle with coins and chooses the vehicle to drive.
/// </summary>
public sealed class ZEL_Selectable_Info : Component
{
    public SceneObject? buyBtn;
    public SceneObject? UseBtn;
    public SceneObject? PriceTag;
    public Text? PriceText;
    public Text? SelectableName;

    /// <summary>The use button's label: it says so when the shown car is the one in play.</summary>
    public Text? UseLabel;

    int objectNumber;

    public ZEL_PropertyFill[] zEL_PropertyFills = [];

    Tween?[] _shakes = [];

    ProgressStore Store => GameServices.For(Runtime).Store;

    /// <summary>
    /// Read afresh on each use; without a menu manager it is an empty list, so the loops over it do
    /// nothing.
    /// </summary>
    static List<SceneObject> Models => ZEL_MenuManager.instance?.SelectableObjects ?? [];

    protected override void Created()
    {
        if (!Store.Exists(ProgressKeys.COINS)) Store.Save(ProgressKeys.COINS, ZEL_Constants.InitialCoins);
        // Index 0 gets no lock key here, so until one is saved ShowLockState goes by its price: 0
        // means open. Keys already present are kept, or bought vehicles would lock again.
        for (var i = 1; i < Models.Count; i++)
        {
            var key = ProgressKeys.OBJECT_LOCK(i);
            if (!Store.Exists(key)) Store.Save(key, true);
        }
    }

    /// <summary>Opens on the car in play.</summary>
    public void MenuIn()
    {
        objectNumber = ZEL_Constants.CurrenlySelectedObject < Models.Count ? ZEL_Constants.CurrenlySelectedObject : 0;
        NextPrivious(0);
    }

    public void MenuOut()
    {
        foreach (var model in Models) model.SetActive(false);
    }

    public void NextPrivious(int i)
    {
        var models = Models;
        // Nothing to page through while the menu has not placed a model yet.
        if (models.Count == 0) return;
        // Wraps at both ends: with 5 models, 4 + 1 gives 5 and becomes 0, while 0 - 1 gives -1 and
        // becomes 4.
        objectNumber += i;
        if (objectNumber < 0) objectNumber = models.Count - 1;
        if (objectNumber >= models.Count) objectNumber = 0;

        foreach (var model in models) model.SetActive(false);
        var shown = models[objectNumber];
        if (ZEL_MenuManager.instance?.ShowCasePivot is { } pivot) shown.Transform.Position = pivot.Transform.Position;
        shown.SetActive(true);

        var vehicle = Vehicle();
        if (vehicle == null) return;
        if (SelectableName != null) SelectableName.Content = vehicle.SelectableName;
        FillBars(vehicle);
        ShowLockState(vehicle);
    }

    public void BuyObject()
    {
        var vehicle = Vehicle();
        if (vehicle == null) return;
        var coins = Store.Load(ProgressKeys.COINS, ZEL_Constants.InitialCoins);
        ZEL_Constants.EnoughCoinToBuy = coins >= vehicle.SelectablePrice;
        if (coins < vehicle.SelectablePrice)
        {
            // With a price of 500 and 350 coins the message asks for 150 more.
            ZEL_Notification.instance?.ShowNotification("You need " + (vehicle.SelectablePrice - coins) + " more coins to buy this car", 0, 2);
            return;
        }
        YesBuyIt();
    }

    /// <summary>
    /// Does no price comparison of its own; BuyObject makes it before calling here.
    /// </summary>
    public void YesBuyIt()
    {
        var vehicle = Vehicle();
        if (vehicle == null) return;
        Store.Save(ProgressKeys.OBJECT_LOCK(objectNumber), false);
        Store.Save(ProgressKeys.COINS, Store.Load(ProgressKeys.COINS, ZEL_Constants.InitialCoins) - vehicle.SelectablePrice);
        // The redraw reads the lock key back from the store, so it must follow the saves above.
        NextPrivious(0);
        ZEL_MenuManager.instance?.SetCoins();
        UseBtn?.SetActive(true);
        buyBtn?.SetActive(false);
    }

    public void UseObject()
    {
        Store.Save(ProgressKeys.SELECTED_OBJECT, objectNumber);
        ZEL_Constants.CurrenlySelectedObject = objectNumber;
        if (UseLabel != null) UseLabel.Content = "IN USE";
    }

    /// <summary>
    /// Gives null when there is no container or the index lies outside its array; callers then
    /// leave the vehicle's details as they are.
    /// </summary>
    PlayerVehicals? Vehicle()
    {
        var vehicles = ZEL_Vehical_Container.instance?.playerVehicals;
        return vehicles != null && objectNumber >= 0 && objectNumber < vehicles.Length ? vehicles[objectNumber] : null;
    }

    void FillBars(PlayerVehicals vehicle)
    {
        if (_shakes.Length != zEL_PropertyFills.Length) _shakes = new Tween?[zEL_PropertyFills.Length];
        var tweens = TweenService.For(Runtime);
        var count = Math.Min(vehicle.SelectableProperty.Length, zEL_PropertyFills.Length);
        for (var k = 0; k < count; k++)
        {
            var bar = zEL_PropertyFills[k];
            if (bar.PropertyName != null)
            {
                // A shake that starts while the last one runs would take the shaken size as its rest size.
                _shakes[k]?.Kill(complete: true);
                _shakes[k] = tweens.ShakeScale(bar.PropertyName.Transform, 0.1f, 1, 4, 90, fadeOut: false);
            }
            if (bar.FG_Fill != null) bar.FG_Fill.FillAmount = vehicle.SelectableProperty[k].HavingValue / 100f;
        }
    }

    void ShowLockState(PlayerVehicals vehicle)
    {
        // A key not created yet (the menu may still be placing models) reads as the price says.
        var locked = Store.Load(ProgressKeys.OBJECT_LOCK(objectNumber), vehicle.SelectablePrice != 0);
        PriceTag?.SetActive(locked);
        buyBtn?.SetActive(locked);
        UseBtn?.SetActive(!locked);
        if (UseLabel != null) UseLabel.Content = objectNumber == ZEL_Constants.CurrenlySelectedObject ? "IN USE" : "SELECT";
        if (locked && PriceText != null) PriceText.Content = vehicle.SelectablePrice.ToString();
    }
}
