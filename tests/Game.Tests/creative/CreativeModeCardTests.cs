using PillarPark.Game.Tests.Menu;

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
        _menu.ToStart();
        _menu.Click("Play");
        _menu.UntilShown("ModesScreen");
        var card = _menu.Runtime.Find("Creative Parking")!;
        Assert.Equal(locked, card.GetComponent<ZEL_ModeSeletion_Button>()!.LockedImage!.ActiveSelf);
        if (locked) Assert.Equal("Unlock 8 levels in Parking", card.Transform.FindDeep("Why")!.SceneObject.GetComponent<Widgets.Text>()!.Content);
        _menu.Click("Creative Parking");
        if (locked)
        {
            Assert.Equal("you have to unlock 8 Levels in Parking", ZEL_Notification.instance!.NotificationText[0].Content);
            return;
        }
        _menu.UntilShown("LevelSelection");
        Assert.Equal(BuildIndex.CreativeParking, ZEL_Constants.ModeSceneIndex);
        Assert.Equal("My roads (0)", _menu.Runtime.Find("My Roads")!.Transform.Find("Label")!.SceneObject.GetComponent<Widgets.Text>()!.Content);
    }
}
