/*
 * Plays a RunRecording back on a visual copy of the player's car while the real car's renderers
 * are off and the main camera's PlayerCamera is disabled. Open sets _run, and a non-null _run is
 * what marks the replay as open. From then on AfterFrame moves Time forward, poses the copy, aims
 * the camera and updates the clock and scrub bar. The controls change Time, Playing, Speed or
 * Camera, and the next frame picks the change up. Close puts back the renderers, the camera and
 * the screen that Open took away.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Shows a recorded drive on a copy of the player's car, on the "Replay" screen: orbit or top-down camera, pause,
/// quarter speed and a scrub bar. Runs on real time, so it plays whatever the game's time scale.
/// </summary>
public sealed class ReplayViewer : Component, IAfterFrame
{
    public static ReplayViewer? instance;

    public enum View { Orbit, TopDown }

    public const float SlowSpeed = 0.25f;
    const float OrbitDistance = 9f, OrbitHeight = 4.5f, OrbitDegreesPerSecond = 25f, TopDownHeight = 26f;

    public ScrollBar? Scrub;
    public Text? TimeText;
    public Text? SpeedText;
    public Text? ViewText;
    public Text? PlayText;

    /// <summary>The screen that was up when the replay opened, shown again on close; empty for none.</summary>
    public string ReturnScreen = "LevelCleared";

    /// <summary>Runs when the replay is closed.</summary>
    public EventList Closed { get; } = new();

    /// <summary>
    /// Holds just the renderers that HideRealCar switched off, so that Close does not reveal parts
    /// that were already invisible.
    /// </summary>
    readonly List<MeshRenderer> _hidden = [];
    RunRecording? _run;
    SceneObject? _car;
    /// <summary>
    /// In degrees. Open does not reset it, so a new replay continues from the last orbit angle.
    /// </summary>
    float _orbit;

    public float Time { get; private set; }
    public bool Playing { get; private set; }
    /// <summary>
    /// Speed and Camera outlast a replay: neither Open nor Close resets them, and their toggles
    /// also work while none is open.
    /// </summary>
    public float Speed { get; private set; } = 1;
    public View Camera { get; private set; } = View.Orbit;
    public bool IsOpen => _run != null;

    /// <summary>The replayed car while the replay is open.</summary>
    public SceneObject? CarObject => SceneObject.Alive(_car) ? _car : null;

    /// <summary>Where the replayed car stands now.</summary>
    public Transform? Car => CarObject?.Transform;

    protected override void Created()
    {
        instance = this;
        Scrub?.ValueChanged.Add(ScrubTo);
    }

    /// <summary>Opens the replay of the drive just parked.</summary>
    public void WatchLast()
    {
        var run = RunRecorder.instance?.Last;
        if (run != null) Open(run);
    }

    /// <summary>
    /// Changes nothing when the run has no samples or there is no live player car to copy.
    /// </summary>
    public void Open(RunRecording run)
    {
        var player = ZEL_VHX_GamePlayManger.instance?.ActiveVehicale;
        if (run.Count == 0 || !Alive(player)) return;
        _run = run;
        _car = VisualCopy.Of(player!.SceneObject, SceneObject.Scene!, "Replay Car");
        HideRealCar(player.SceneObject);
        // Aim places the main camera during a replay, so the component that follows the player has
        // to be off until Close.
        SetFollowing(false);
        Time = 0;
        Playing = true;
        var screens = ScreenManager.For(Runtime);
        screens.Show("Replay", "GamePlay");
        if (ReturnScreen.Length > 0) screens.Hide(ReturnScreen, "GamePlay");
        Refresh();
    }

    public void Close()
    {
        if (_run == null) return;
        _run = null;
        if (SceneObject.Alive(_car)) Runtime.Destroy(_car!);
        _car = null;
        foreach (var r in _hidden) r.Visible = true;
        _hidden.Clear();
        SetFollowing(true);
        var screens = ScreenManager.For(Runtime);
        if (ReturnScreen.Length > 0) screens.Show(ReturnScreen, "GamePlay");
        screens.Hide("Replay", "GamePlay");
        // Invoked last, so listeners find IsOpen false and the real car visible again.
        Closed.Invoke();
    }

    public void TogglePlay()
    {
        if (_run == null) return;
        // Play at the end starts over. AfterFrame and ScrubTo cap Time at exactly Seconds, so the
        // comparison holds there.
        if (!Playing && Time >= _run.Seconds) Time = 0;
        Playing = !Playing;
        Refresh();
    }

    public void ToggleSpeed()
    {
        // Comparing floats exactly works because Speed takes no values but 1 and SlowSpeed.
        Speed = Speed == 1 ? SlowSpeed : 1;
        Refresh();
    }

    public void ToggleView()
    {
        Camera = Camera == View.Orbit ? View.TopDown : View.Orbit;
        Refresh();
    }

    /// <summary>Moves the replay to a share of its length (0 start, 1 end).</summary>
    public void ScrubTo(float share)
    {
        if (_run == null) return;
        // Half of a 501-sample run (500 steps of 0.02 s) is 5 s. Playing is left alone, so a
        // running replay carries on from there.
        Time = Math.Clamp(share, 0, 1) * _run.Seconds;
        Pose();
        ShowTime();
    }

    public void AfterFrame()
    {
        if (_run == null) return;
        var dt = Runtime.Clock.UnscaledFrameTime;
        if (Playing)
        {
            // At quarter speed a frame of 0.016 s advances the drive by 0.004 s; PoseAt blends
            // between samples, so slow motion stays smooth.
            Time = Math.Min(Time + dt * Speed, _run.Seconds);
            if (Time >= _run.Seconds) Playing = false;
            // Reached once, on the frame the end is hit, to turn the label back to "Play".
            if (!Playing) Refresh();
        }
        // The orbit keeps turning while paused, and at full rate in slow motion.
        _orbit += dt * OrbitDegreesPerSecond;
        // Pose goes before Aim, which reads the position the copy has just been given.
        Pose();
        Aim();
        ShowTime();
    }

    void Pose()
    {
        if (_run == null || !SceneObject.Alive(_car)) return;
        _run.PoseAt(Time, out var position, out var rotation);
        _car!.Transform.SetPositionAndRotation(position, rotation);
    }

    void Aim()
    {
        // Qualified because plain Camera here is this class's view property.
        var camera = Rendering.Camera.Main(Runtime);
        if (camera == null || !SceneObject.Alive(_car)) return;
        var target = _car!.Transform.Position;
        var angle = _orbit * MathF.PI / 180;
        // At angle 0 the orbiting eye is 9 units along +Z and 4.5 up; at 90 degrees it is along
        // +X. The 0.01 in the top-down offset keeps the line of sight from being exactly vertical,
        // where a look-at cannot tell which way is up.
        var eye = Camera == View.Orbit
            ? target + new Vector3(MathF.Sin(angle) * OrbitDistance, OrbitHeight, MathF.Cos(angle) * OrbitDistance)
            : target + new Vector3(0, TopDownHeight, 0.01f);
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target + new Vector3(0, 0.6f, 0));
    }

    void ShowTime()
    {
        if (_run == null) return;
        if (TimeText != null) TimeText.Content = RunRecording.Clock(Time) + " / " + RunRecording.Clock(_run.Seconds);
        // Set without notifying, or the update would come back through ScrubTo. A one-sample run
        // has length 0, so the division is guarded.
        Scrub?.SetValueWithoutNotify(_run.Seconds > 0 ? Time / _run.Seconds : 0);
    }

    void Refresh()
    {
        if (PlayText != null) PlayText.Content = Playing ? "Pause" : "Play";
        if (SpeedText != null) SpeedText.Content = Speed == 1 ? "Speed 1x" : "Speed 1/4x";
        if (ViewText != null) ViewText.Content = Camera == View.Orbit ? "Orbit" : "Top-down";
        ShowTime();
    }

    void HideRealCar(SceneObject car)
    {
        _hidden.Clear();
        car.GetComponentsInChildren(_hidden);
        // Walks backwards because RemoveAt shifts the later entries down.
        for (var i = _hidden.Count - 1; i >= 0; i--)
        {
            if (_hidden[i].Visible) _hidden[i].Visible = false;
            else _hidden.RemoveAt(i);
        }
    }

    void SetFollowing(bool on)
    {
        var follow = Rendering.Camera.Main(Runtime)?.GetComponent<PlayerCamera>();
        if (follow != null) follow.IsEnabled = on;
    }

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        // A newer viewer may already have taken the slot, and its reference has to stay.
        if (instance == this) instance = null;
    }
}
