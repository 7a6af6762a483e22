using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The three star marks on a level button, showing what the recorder holds for the button's level, with the best
/// run's time in the chosen mode and a control to watch it.
/// </summary>
public sealed class LevelStarRow : Component
{
    public SceneObject?[] Stars = new SceneObject?[3];
    public Text? BestTime;
    public Button? WatchBest;

    /// <summary>The button that plays the level, pressed by <see cref="WatchBest"/> once the watch is asked for.</summary>
    public Button? Level;

    protected override void Created() => WatchBest?.Clicked.Add(Watch);

    void Watch()
    {
        ReplayLaunch.Pending = true;
        Level?.Clicked.Invoke();
        // A locked or refused level opened nothing: the request must not carry over to the next level played.
        if (!Screens.ScreenManager.For(Runtime).IsShown("Loading", "Menu")) ReplayLaunch.Pending = false;
    }

    /// <summary>Shows the stars recorded for <paramref name="levelNumber"/>; none without a recorder in the scene.</summary>
    public void Show(int levelNumber)
    {
        bool first = false, second = false, third = false;
        var recorder = ZEL_LevelInfoSaverAndLoader.instance;
        if (Alive(recorder)) recorder!.StartsForMenuLevelButton(levelNumber, out first, out second, out third);
        Stars[0]?.SetActive(first);
        Stars[1]?.SetActive(second);
        Stars[2]?.SetActive(third);
        ShowBest(levelNumber);
    }

    void ShowBest(int levelNumber)
    {
        var folder = BuildIndex.Folder(ZEL_Constants.ModesNumber);
        var best = folder == null ? null : RunFile.Summary(BestRuns.PathFor(GameServices.For(Runtime).DataFolder, folder, levelNumber));
        if (BestTime != null)
        {
            BestTime.Content = best is { } b ? RunRecording.Clock(b.Seconds) : "";
            BestTime.SceneObject.SetActive(best != null);
        }
        WatchBest?.SceneObject.SetActive(best != null);
    }
}
