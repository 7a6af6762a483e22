using PillarPark.Engine;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// Puts the chosen driving aid in play: one-touch driving's hold area in place of the pedals, or gas following the
/// steering wheel. Either aid steers with the on-screen wheel, so choosing one selects it.
/// </summary>
public sealed class DrivingAids : Component, IEveryFrame
{
    public DrivingControls? Controls;
    public SceneObject? OneTouchArea;
    public ZEL_SteeringAndGasTogether? GasWithWheel;
    public ZEL_VHX_Setting? Setting;
    public ZEL_VHX_ControllTypeButton? Cycling;
    public ChoiceMarks? Marks;

    VehicleSystem? _vehicles;
    int _aid;

    protected override void Created() => _vehicles = VehicleSystem.For(Runtime);

    protected override void FirstFrame() => Show(PlayerSettings.For(Runtime).DrivingAid);

    /// <summary>Chooses an aid (<see cref="PlayerSettings.NoAid"/>, one-touch, gas with wheel) and keeps it.</summary>
    public void Choose(int aid)
    {
        PlayerSettings.For(Runtime).DrivingAid = aid;
        if (aid != PlayerSettings.NoAid)
        {
            if (Setting != null) Setting.SteerigControl();
            _vehicles!.ControlScheme = VehicleSystem.SteeringWheel;
            // Kept in the HUD button's reading, which decides the scheme the next level starts on.
            if (Cycling != null) Cycling.ShowScheme(VehicleSystem.SteeringWheel);
            else GameServices.For(Runtime).Store.Save(ProgressKeys.CONTROLLER_TYPE,
                ZEL_VHX_ControllTypeButton.PositionWithAllOffered(VehicleSystem.SteeringWheel));
        }
        Show(aid);
    }

    void Show(int aid)
    {
        _aid = aid;
        Marks?.Select(aid);
        if (GasWithWheel != null) GasWithWheel.IsEnabled = aid == PlayerSettings.GasWithWheel;
        if (Controls != null) Controls.ShowPedals = aid != PlayerSettings.OneTouch;
    }

    public void EveryFrame()
    {
        var v = _vehicles!;
        var shown = _aid == PlayerSettings.OneTouch && v.InputSource == VehicleSystem.MobileInput && v.Player != null;
        if (OneTouchArea != null && OneTouchArea.ActiveSelf != shown) OneTouchArea.SetActive(shown);
    }
}
