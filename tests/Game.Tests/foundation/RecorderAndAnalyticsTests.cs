/*
 * Checks what the level recorder writes to the store (stars, the unlocked level and coins) and how
 * the analytics bridge survives scene loads and writes its events. The recorder takes the level
 * and mode from the static ZEL_Constants, so a test sets those before calling it. Results are read
 * back from the store, the log or the analytics file.
 */
using System.Text.Json;
using PillarPark.Engine;

namespace PillarPark.Game.Tests.Foundation;

public sealed class RecorderAndAnalyticsTests : IDisposable
{
    readonly GameWorld _world = new();
    readonly ZEL_LevelInfoSaverAndLoader _recorder;

    public RecorderAndAnalyticsTests() =>
        _recorder = _world.Runtime.CreateObject("Recorder").AddComponent<ZEL_LevelInfoSaverAndLoader>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Stars_AreKeyedByLevelNumberOnly_SharedAcrossModes_AndNeverCleared()
    {
        ZEL_Constants.ModesNumber = 1;
        ZEL_Constants.CurrentlySelectedLevel = 3;
        _recorder.FirstStarSecured();
        _recorder.SecondStarSecured();
        // Securing the same star twice must leave it secured, not toggle it.
        _recorder.SecondStarSecured();
        // The mode changes between saving and reading, yet the stars are still found, since a key
        // such as LEVEL3_FIRST holds no mode number.
        ZEL_Constants.ModesNumber = 2;
        _recorder.StartsForMenuLevelButton(3, out var a, out var b, out var c);
        Assert.Equal((true, true, false), (a, b, c));
        using var store = _world.ReopenStore();
        Assert.True(store.Load("LEVEL3_FIRST", false));
        Assert.False(store.Exists("LEVEL3_THIRD"));
    }

    /// <summary>
    /// With level 3 stored, playing 3 raises it to 4, while replaying 2 or playing 5 leaves it at
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(3, 2, 3)]
    [InlineData(3, 5, 3)]
    public void UnsuffixedUnlock_RisesOnlyWhenTheLevelIsTheStoredValue(int stored, int played, int expected)
    {
        _world.Services.Store.Save("LAST_UNLOCK_LEVEL", stored);
        ZEL_Constants.CurrentlySelectedLevel = played;
        _recorder.SaveLevelUnlockStatusAndSaveAnalytics();
        Assert.Equal(expected, _world.Services.Store.Load("LAST_UNLOCK_LEVEL", 1));
        Assert.Contains("Data is Saved Scccessfully", _world.Log);
    }

    /// <summary>
    /// The balance starts at 1000, so a bonus of 0 keeps 1000 and one of 250 gives 1250.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(250, 1250)]
    public void Bonus_AddsToTheStoredCoins(int bonus, int expected)
    {
        _recorder.SaveBonusAmmount(bonus);
        Assert.Equal(expected, _world.Services.Store.Load("COINS", 0));
        Assert.Contains("the bonus added is " + bonus, _world.Log);
    }

    [Fact]
    public void Bridge_IsKeptAcrossLoads_AndASecondOneIsDestroyed()
    {
        _world.Runtime.Scenes.Register(0, "Menu", s =>
        {
            s.CreateObject("Analytics").AddComponent<ZEL_OvantAnalytics>();
            s.CreateObject("Vehicle Catalogue").AddComponent<ZEL_Vehical_Container>();
            return [1f];
        });
        _world.Runtime.Scenes.LoadNow(0);
        var first = ZEL_OvantAnalytics.instance;
        // Moving the bridge out of the scene as it is created must not skip the objects after it.
        Assert.NotNull(ZEL_Vehical_Container.instance);
        _world.Runtime.Scenes.LoadNow(0);
        // The second load creates another bridge, and a frame is run so that its destruction has
        // taken effect before the bridges are counted.
        _world.Host.Frames(1);
        Assert.Same(first, ZEL_OvantAnalytics.instance);
        var bridges = new List<ZEL_OvantAnalytics>();
        _world.Runtime.FindComponents(bridges);
        Assert.Single(bridges);
    }

    [Fact]
    public void Bridge_SendsNamedEventsWithTheirParameters_AndAMissingNameAsEmpty()
    {
        var bridge = _world.Runtime.CreateObject("Analytics").AddComponent<ZEL_OvantAnalytics>();
        bridge.SendAnalyticEvent("LVL_START_MOD_2", new Dictionary<string, object> { ["levelNumber"] = "7" });
        bridge.SendAnalyticEvent(null);
        // The service is disposed first so that it has finished with the file before the lines are
        // read.
        _world.Services.Analytics.Dispose();
        var lines = File.ReadAllLines(Path.Combine(_world.DataFolder, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal("LVL_START_MOD_2", lines[0].GetProperty("name").GetString());
        Assert.Equal("7", lines[0].GetProperty("parameters").GetProperty("levelNumber").GetString());
        // The null name is still sent as an event and is written as an empty string.
        Assert.Equal("", lines[1].GetProperty("name").GetString());
    }
}
