using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Vehicles;

/// <summary>
/// The on-screen driving controls of the player's car: gas, brake and hand brake, and the steering of the chosen
/// scheme (two arrows, tilt, a steering wheel or a joystick). Shown while the input source is the mobile one and a
/// car is registered; the scheme can change at any time.
/// </summary>
public sealed class DrivingControls : Component, IEveryFrame
{
    readonly SceneObject?[] _schemes = new SceneObject?[4];
    SceneObject? _pedals;
    VehicleSystem? _vehicles;

    static readonly Color Gas = new(0.25f, 0.75f, 0.35f, 0.85f);
    static readonly Color Brake = new(0.85f, 0.25f, 0.22f, 0.85f);
    static readonly Color Neutral = new(0.15f, 0.17f, 0.22f, 0.75f);

    /// <summary>Builds the controls in <paramref name="canvas"/>'s object; every part is named so tests can press it.</summary>
    public static DrivingControls Build(SceneObject canvas)
    {
        var controls = canvas.AddComponent<DrivingControls>();
        var pedals = WidgetBuilder.Layer(canvas, "Pedals").SceneObject;
        Pedal(pedals, "Gas pedal", Gas, new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(190f, 300f), v => v.GasPressed = true, v => v.GasPressed = false);
        Pedal(pedals, "Brake pedal", Brake, new Vector2(1f, 1f), new Vector2(-280f, -60f), new Vector2(190f, 220f), v => v.BrakePressed = true, v => v.BrakePressed = false);
        Pedal(pedals, "Hand brake", Neutral, new Vector2(1f, 1f), new Vector2(-280f, -310f), new Vector2(190f, 110f), v => v.HandBrakePressed = true, v => v.HandBrakePressed = false);
        controls._pedals = pedals;

        var arrows = WidgetBuilder.Layer(canvas, "Steering arrows").SceneObject;
        Pedal(arrows, "Steer left", Neutral, new Vector2(0f, 1f), new Vector2(60f, -60f), new Vector2(220f, 220f), v => v.SteerLeftPressed = true, v => v.SteerLeftPressed = false);
        Pedal(arrows, "Steer right", Neutral, new Vector2(0f, 1f), new Vector2(320f, -60f), new Vector2(220f, 220f), v => v.SteerRightPressed = true, v => v.SteerRightPressed = false);
        controls._schemes[VehicleSystem.TouchButtons] = arrows;

        controls._schemes[VehicleSystem.Tilt] = WidgetBuilder.Layer(canvas, "Tilt").SceneObject;

        var wheelLayer = WidgetBuilder.Layer(canvas, "Steering wheel layer").SceneObject;
        var wheel = WidgetBuilder.Panel(wheelLayer, "Steering wheel", Neutral, 170f);
        wheel.Rect.Place(new Vector2(0f, 1f), new Vector2(60f, -60f), new Vector2(340f, 340f));
        var rim = WidgetBuilder.Panel(wheel.SceneObject, "Steering wheel mark", Gas, 20f);
        rim.BlocksPointer = false;
        rim.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(40f, 60f));
        wheel.SceneObject.AddComponent<SteeringWheelControl>();
        controls._schemes[VehicleSystem.SteeringWheel] = wheelLayer;

        var stickLayer = WidgetBuilder.Layer(canvas, "Joystick layer").SceneObject;
        var ring = WidgetBuilder.Panel(stickLayer, "Joystick", Neutral, 160f);
        ring.Rect.Place(new Vector2(0f, 1f), new Vector2(60f, -60f), new Vector2(320f, 320f));
        var knob = WidgetBuilder.Panel(ring.SceneObject, "Joystick knob", Gas, 60f);
        knob.BlocksPointer = false;
        knob.Rect.SizeDelta = new Vector2(120f, 120f);
        ring.SceneObject.AddComponent<JoystickControl>().Knob = knob.Rect;
        controls._schemes[VehicleSystem.Joystick] = stickLayer;
        return controls;
    }

    static void Pedal(SceneObject parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        Action<VehicleSystem> down, Action<VehicleSystem> up)
    {
        var panel = WidgetBuilder.Panel(parent, name, color, 26f);
        panel.Rect.Place(anchor, position, size);
        var area = panel.SceneObject.AddComponent<TouchArea>();
        var runtime = parent.Runtime;
        area.Down.Add(() => down(VehicleSystem.For(runtime)));
        area.Up.Add(() => up(VehicleSystem.For(runtime)));
    }

    protected override void Created() => _vehicles = VehicleSystem.For(Runtime);

    public void EveryFrame()
    {
        var shown = _vehicles!.InputSource == VehicleSystem.MobileInput && _vehicles.Player != null;
        _pedals?.SetActive(shown);
        for (var i = 0; i < _schemes.Length; i++) _schemes[i]?.SetActive(shown && i == _vehicles.ControlScheme);
    }
}
