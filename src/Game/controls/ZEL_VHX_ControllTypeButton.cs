using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The HUD's control-type button: cycles the on-screen control schemes the scene offers and shows the current one's
/// icon. It keeps its position in its own list of offered schemes under "CONTROLLER_TYPE".
/// </summary>
public sealed class ZEL_VHX_ControllTypeButton : Component
{
    public Image? MobileControlImage;
    public Sprite? Steering, joy, TouchScreen, GyroMeter;
    public bool HasSteeringController = true, HasGayroController = true, HanJoyStickContoller = true, HasTouchScreen = true;

    int TotalControlles;
    readonly Dictionary<int, string> VhxContollType = new();

    protected override void FirstFrame()
    {
        var vehicles = VehicleSystem.For(Runtime);
        if (Runtime.App.IsAndroid) vehicles.InputSource = VehicleSystem.MobileInput;
        TotalControlles = 0;
        if (HasSteeringController) VhxContollType[TotalControlles++] = "SteeringWheel";
        if (HasGayroController) VhxContollType[TotalControlles++] = "Gyro";
        if (HanJoyStickContoller) VhxContollType[TotalControlles++] = "JoyStickContoller";
        if (HasTouchScreen) VhxContollType[TotalControlles++] = "TouchScreen";
        TotalControlles = GameServices.For(Runtime).Store.Load(ProgressKeys.CONTROLLER_TYPE, 0);
        // A position past this scene's list (stored by a scene offering more, or by the settings panel's numbers)
        // starts the list over rather than leaving the button blank.
        if (!VhxContollType.ContainsKey(TotalControlles)) TotalControlles = 0;
        ApplyControllType();
    }

    /// <summary>Moves to the next offered scheme, after the last back to the first.</summary>
    public void SwitchTroughTheMobileControllType()
    {
        TotalControlles++;
        if (TotalControlles > VhxContollType.Count - 1) TotalControlles = 0;
        ApplyControllType();
    }

    /// <summary>
    /// Makes <paramref name="scheme"/>, chosen on the settings panel, this button's current place (saved in its own
    /// reading), so the next level starts on it too; a scheme this scene does not offer changes nothing.
    /// </summary>
    public void ShowScheme(int scheme)
    {
        foreach (var (position, name) in VhxContollType)
        {
            if (SchemeOf(name) != scheme) continue;
            TotalControlles = position;
            ApplyControllType();
            return;
        }
    }

    /// <summary>The place of <paramref name="scheme"/> in the list of a scene that offers all four schemes.</summary>
    public static int PositionWithAllOffered(int scheme) => scheme switch
    {
        VehicleSystem.SteeringWheel => 0,
        VehicleSystem.Tilt => 1,
        VehicleSystem.Joystick => 2,
        _ => 3,
    };

    /// <summary>The scheme at <paramref name="position"/> of the list of a scene that offers all four schemes.</summary>
    public static int SchemeWithAllOffered(int position) => position switch
    {
        0 => VehicleSystem.SteeringWheel,
        1 => VehicleSystem.Tilt,
        2 => VehicleSystem.Joystick,
        _ => VehicleSystem.TouchButtons,
    };

    static int SchemeOf(string name) => name switch
    {
        "SteeringWheel" => VehicleSystem.SteeringWheel,
        "Gyro" => VehicleSystem.Tilt,
        "JoyStickContoller" => VehicleSystem.Joystick,
        _ => VehicleSystem.TouchButtons,
    };

    void ApplyControllType()
    {
        if (!VhxContollType.TryGetValue(TotalControlles, out var name)) return;
        var vehicles = VehicleSystem.For(Runtime);
        Sprite? icon;
        switch (name)
        {
            case "SteeringWheel": vehicles.ControlScheme = VehicleSystem.SteeringWheel; icon = Steering; break;
            case "Gyro": vehicles.ControlScheme = VehicleSystem.Tilt; icon = GyroMeter; break;
            case "JoyStickContoller": vehicles.ControlScheme = VehicleSystem.Joystick; icon = joy; break;
            default: vehicles.ControlScheme = VehicleSystem.TouchButtons; icon = TouchScreen; break;
        }
        GameServices.For(Runtime).Store.Save(ProgressKeys.CONTROLLER_TYPE, TotalControlles);
        if (MobileControlImage != null) MobileControlImage.Sprite = icon;
    }
}
