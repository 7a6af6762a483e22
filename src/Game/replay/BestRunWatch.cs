using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// Turns a level opened from the level list to watch its best run into that replay: once the car stands at the start
/// it is taken from the player, the HUD goes, the best run plays, and closing it goes home to the menu.
/// </summary>
public sealed class BestRunWatch : Component, IEveryFrame
{
    public ReplayViewer? Viewer;

    /// <summary>The car is dressed over its first frames (its wheels among the last): the copy waits for all of it.</summary>
    const float DressedAfter = 0.5f;

    bool _watching, _opened;
    float _carSeen = -1;

    protected override void Created()
    {
        _watching = ReplayLaunch.Take();
        if (!_watching) return;
        var hud = ZEL_VHX_GUI_Manager.instance;
        if (hud != null) hud.AutoStartUCounter = false;
        if (RunRecorder.instance != null) RunRecorder.instance.KeepsBestRun = false;
    }

    public void EveryFrame()
    {
        if (!_watching || _opened || !Alive(ZEL_VHX_GamePlayManger.instance?.ActiveVehicale)) return;
        var now = Runtime.Clock.UnscaledTime;
        if (_carSeen < 0) _carSeen = now;
        if (now - _carSeen < DressedAfter) return;
        _opened = true;
        var recorder = RunRecorder.instance;
        var best = recorder == null ? null : BestRuns.Load(GameServices.For(Runtime), recorder.Folder, ZEL_Constants.CurrentlySelectedLevel);
        if (best == null || Viewer == null)
        {
            Home();
            return;
        }
        VehicleSystem.For(Runtime).ReleasePlayer();
        var hud = ZEL_VHX_GUI_Manager.instance;
        hud?.VHX_Canvas?.SetActive(false);
        ScreenManager.For(Runtime).Hide("HeadsUp", "GamePlay");
        Viewer.ReturnScreen = "";
        Viewer.Closed.Add(Home);
        Viewer.Open(best);
    }

    void Home() => ZEL_GamePlayCommonFunctions.instance?.HomeScreen();
}
