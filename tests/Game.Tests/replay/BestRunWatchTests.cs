/*
 * Follows a stored best run from the level list to its replay and back to the menu. A made-up run
 * with easily computed positions is written to the data folder before the menu starts; the test
 * then checks its time on the button, opens it from the list, compares the car's place after one
 * second and closes the viewer.
 */
using System.Numerics;
using PillarPark.Game.Tests.Menu;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Replay;

public sealed class BestRunWatchTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void ALevelsBestRun_IsShownOnItsButton_WatchedFromTheList_AndClosingGoesHome()
    {
        var run = new RunRecording("Parking", 1);
        // 501 samples make 500 steps, shown as 10.0 seconds, so a step is 0.02 seconds. At 0.04 a
        // step the car moves 2 units a second towards negative Z.
        for (var i = 0; i <= 500; i++) run.Add(new Vector3(0, 0.5f, -i * 0.04f), Quaternion.Identity);
        RunFile.Write(BestRuns.PathFor(_menu.World.DataFolder, "Parking", 1), run);

        _menu.ToStart();
        _menu.Click("Play");
        _menu.UntilShown("ModesScreen");
        _menu.Click("Parking");
        _menu.UntilShown("LevelSelection");
        Assert.Equal("0:10.0", _menu.TextOf("Best Time"));
        _menu.UntilFadedIn(_menu.Runtime.FindComponent<ZEL_LevelSelectionFour>()!.ContentPivot!);
        _menu.Click("Watch Best");

        _menu.Host.Until(() => ReplayViewer.instance is { IsOpen: true }, 900, "the best run playing in its level");
        Assert.Equal(BuildIndex.Parking, _menu.Runtime.Scenes.Active.BuildIndex);
        Assert.False(ScreenManager.For(_menu.Runtime).IsShown("HeadsUp", "GamePlay"));
        // The request to watch has to be used up by now, so that it does not carry over to a later
        // load of the level.
        Assert.False(ReplayLaunch.Pending);
        _menu.Host.Seconds(1);
        // One second at 2 units a second gives about -2; the margin of 0.2 covers the frames run
        // around the wait.
        Assert.InRange(ReplayViewer.instance!.Car!.Position.Z, -2.2f, -1.8f);

        _menu.Host.Click("Close");
        _menu.Host.Until(() => _menu.Runtime.Scenes.Active.BuildIndex == BuildIndex.Menu, 900, "back in the menu");
    }
}
