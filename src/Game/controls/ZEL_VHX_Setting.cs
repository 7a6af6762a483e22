using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The settings panel: sound and vibration toggles with their "ON" / "OFF" texts, and one button per control scheme
/// with a marker over the chosen one. It keeps the scheme's number under "CONTROLLER_TYPE".
/// </summary>
public sealed class ZEL_VHX_Setting : Component
{
    public SceneObject? SteeringControllOverlay, JoyStickControllOverlay, TouchButtonsControllOverlay, GyroControllOverlay;
    public Toggle? SoundToggle, ViberationToggle;
    public Text? SoundOnOffText, ViberationoggleText;

    protected override void FirstFrame()
    {
        var store = GameServices.For(Runtime).Store;
        if (SoundToggle != null)
        {
            SoundToggle.ValueChanged.Add(onSoundToggle);
            SoundToggle.IsOn = store.Load(ProgressKeys.SOUND, true);
        }
        if (ViberationToggle != null)
        {
            ViberationToggle.ValueChanged.Add(onViberationToggle);
            ViberationToggle.IsOn = store.Load(ProgressKeys.VIBERATION, true);
        }
        var scheme = store.Load(ProgressKeys.CONTROLLER_TYPE, ControlScheme.SteeringWheel);
        if (!Enum.IsDefined(scheme)) scheme = ControlScheme.SteeringWheel;
        VehicleSystem.For(Runtime).ControlScheme = (int)scheme;
        Mark(scheme);
    }

    /// <summary>
    /// Marks the scheme in use; bound to the panel's opening, as the HUD's cycling button reads the same key by its own
    /// list and may have chosen another scheme since.
    /// </summary>
    public void ShowSchemeInUse() => Mark((ControlScheme)VehicleSystem.For(Runtime).ControlScheme);

    public void SteerigControl() => Choose(ControlScheme.SteeringWheel);
    public void JoyStickControl() => Choose(ControlScheme.Joystick);
    public void GyroControl() => Choose(ControlScheme.Tilt);
    public void TouchButtonControl() => Choose(ControlScheme.TouchButtons);

    public void onSoundToggle(bool isOn)
    {
        GameServices.For(Runtime).Store.Save(ProgressKeys.SOUND, isOn);
        PlayerSettings.For(Runtime).ApplySound(isOn);
        if (SoundOnOffText != null) SoundOnOffText.Content = isOn ? "ON" : "OFF";
    }

    public void onViberationToggle(bool isOn)
    {
        GameServices.For(Runtime).Store.Save(ProgressKeys.VIBERATION, isOn);
        ZEL_Constants.Viberation = isOn;
        if (ViberationoggleText != null) ViberationoggleText.Content = isOn ? "ON" : "OFF";
        if (isOn) Haptics.For(Runtime).HeavyImpact();
    }

    void Choose(ControlScheme scheme)
    {
        VehicleSystem.For(Runtime).ControlScheme = (int)scheme;
        GameServices.For(Runtime).Store.Save(ProgressKeys.CONTROLLER_TYPE, scheme);
        Mark(scheme);
    }

    void Mark(ControlScheme scheme)
    {
        TouchButtonsControllOverlay?.SetActive(scheme == ControlScheme.TouchButtons);
        GyroControllOverlay?.SetActive(scheme == ControlScheme.Tilt);
        SteeringControllOverlay?.SetActive(scheme == ControlScheme.SteeringWheel);
        JoyStickControllOverlay?.SetActive(scheme == ControlScheme.Joystick);
    }
}
