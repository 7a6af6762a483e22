using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The settings screen's desktop choices: master volume, window mode, vsync, the frame-time counter, the interface
/// scale and the camera's mode and view. Each applies and is kept at once; the screen shows the values in force
/// whenever it opens (F11 included).
/// </summary>
public sealed class DesktopSettingsPanel : Component, IEveryFrame
{
    /// <summary>Percent a volume step moves.</summary>
    public const int VolumeStep = 10;

    public ScrollBar? VolumeBar;
    public Text? VolumePercent;
    public ChoiceMarks? WindowMarks, ScaleMarks, CameraModeMarks, CameraViewMarks;
    public Toggle? VSyncToggle, FrameTimeToggle;

    PlayerSettings? _settings;
    DisplaySettings? _display;

    protected override void Created()
    {
        _settings = PlayerSettings.For(Runtime);
        _display = DisplaySettings.For(Runtime);
        VolumeBar?.ValueChanged.Add(v => SetVolume((int)MathF.Round(v * 100f)));
        VSyncToggle?.ValueChanged.Add(on => _display.VSync = on);
        FrameTimeToggle?.ValueChanged.Add(on => _display.ShowFrameTime = on);
    }

    protected override void Enabled() => Refresh();

    /// <summary>Moves the master volume by <paramref name="steps"/> of <see cref="VolumeStep"/> percent.</summary>
    public void StepVolume(int steps) => SetVolume(_settings!.MasterVolume + steps * VolumeStep);

    public void SetVolume(int percent)
    {
        _settings!.MasterVolume = percent;
        ShowVolume();
    }

    public void SetBorderless(bool borderless) => _display!.Borderless = borderless;

    /// <summary>Sets the interface scale to the offered scale at <paramref name="index"/>.</summary>
    public void SetScale(int index)
    {
        _settings!.InterfaceScale = PlayerSettings.InterfaceScales[index];
        ScaleMarks?.Select(index);
    }

    public void SetCameraMode(int mode)
    {
        GameServices.For(Runtime).Store.Save(ProgressKeys.CAMERA_MODE, mode);
        CameraModeMarks?.Select(mode);
    }

    public void SetCameraView(int view)
    {
        GameServices.For(Runtime).Store.Save(ProgressKeys.ACTIVE_CAM_VIEW, view);
        CameraViewMarks?.Select(view);
    }

    /// <summary>Shows every value in force.</summary>
    public void Refresh()
    {
        var store = GameServices.For(Runtime).Store;
        ShowVolume();
        VSyncToggle?.SetIsOnWithoutNotify(_display!.VSync);
        FrameTimeToggle?.SetIsOnWithoutNotify(_display!.ShowFrameTime);
        ScaleMarks?.Select(Array.IndexOf(PlayerSettings.InterfaceScales, _settings!.InterfaceScale));
        CameraModeMarks?.Select(Math.Clamp(store.Load(ProgressKeys.CAMERA_MODE, (int)CameraMode.Chase), 0, 3));
        CameraViewMarks?.Select(store.Load(ProgressKeys.ACTIVE_CAM_VIEW, CameraViews.DefaultView));
        WindowMarks?.Select(_display!.Borderless ? 1 : 0);
    }

    // F11 can change the window while the screen is open.
    public void EveryFrame() => WindowMarks?.Select(_display!.Borderless ? 1 : 0);

    void ShowVolume()
    {
        var percent = _settings!.MasterVolume;
        VolumeBar?.SetValueWithoutNotify(percent / 100f);
        if (VolumePercent != null) VolumePercent.Content = percent + " %";
    }
}
