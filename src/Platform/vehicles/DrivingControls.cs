using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Vehicles;

/// <summary>
/// The on-screen driving controls of the player's car: gas and brake pedals and the hand brake on the right, and on
/// the left the steering of the chosen scheme (0 two arrows, 1 tilt, 2 a steering wheel, 3 a joystick, whose up and
/// down are the pedals). Shown while the input source is the mobile one and a car is registered; a change of scheme
/// shows at once.
/// </summary>
public sealed class DrivingControls : Component, IEveryFrame
{
    static readonly Color Face = new(1f, 1f, 1f, 0.94f);
    static readonly Color Pad = new(0.06f, 0.08f, 0.16f, 0.45f);
    static readonly Color HandBrakeRed = new(0.86f, 0.22f, 0.2f, 0.85f);
    static readonly Vector2 BottomLeft = new(0f, 1f);
    static readonly Vector2 BottomRight = new(1f, 1f);

    readonly SceneObject?[] _schemes = new SceneObject?[4];
    SceneObject? _pedals;
    SceneObject? _handBrake;
    VehicleSystem? _vehicles;

    /// <summary>The gas pedal; its pressed flag is the package's gas.</summary>
    public OnScreenButton? Gas { get; private set; }

    /// <summary>The brake pedal; its pressed flag is the package's brake.</summary>
    public OnScreenButton? Brake { get; private set; }

    /// <summary>The hand-brake button; its pressed flag is the package's hand brake.</summary>
    public OnScreenButton? HandBrake { get; private set; }

    /// <summary>The steering wheel of scheme 2.</summary>
    public SteeringWheelControl? SteeringWheel { get; private set; }

    /// <summary>The joystick of scheme 3.</summary>
    public JoystickControl? Joystick { get; private set; }

    /// <summary>The tilt of scheme 1.</summary>
    public TiltControl? Tilt { get; private set; }

    /// <summary>Whether the pedals and hand brake are shown; off while a driving aid of the game's own drives them.</summary>
    public bool ShowPedals { get; set; } = true;

    /// <summary>Builds the controls in <paramref name="canvas"/>'s object; every part is named so tests can press it.</summary>
    public static DrivingControls Build(SceneObject canvas)
    {
        var controls = canvas.AddComponent<DrivingControls>();
        var pedals = WidgetBuilder.Layer(canvas, "Pedals").SceneObject;
        controls._pedals = pedals;
        controls.Gas = Pedal(pedals, "Gas pedal", Sprites.GasPedal, OnScreenButton.Role.Gas, new Vector2(-60f, -60f), new Vector2(190f, 285f));
        controls.Brake = Pedal(pedals, "Brake pedal", Sprites.BrakePedal, OnScreenButton.Role.Brake, new Vector2(-280f, -60f), new Vector2(270f, 225f));
        var handBrake = Round(canvas, "Hand brake", null, HandBrakeRed, OnScreenButton.Role.HandBrake, BottomRight, new Vector2(-335f, -335f), 160f);
        WidgetBuilder.Label(handBrake.SceneObject, "Label", "P", 84f, Face).Rect.Stretch(24f);
        controls.HandBrake = handBrake;
        controls._handBrake = handBrake.SceneObject;

        var arrows = WidgetBuilder.Layer(canvas, "Steering arrows").SceneObject;
        Round(arrows, "Steer left", Sprites.ArrowLeft, Pad, OnScreenButton.Role.SteerLeft, BottomLeft, new Vector2(60f, -60f), 220f);
        Round(arrows, "Steer right", Sprites.ArrowRight, Pad, OnScreenButton.Role.SteerRight, BottomLeft, new Vector2(320f, -60f), 220f);
        controls._schemes[VehicleSystem.TouchButtons] = arrows;

        var tiltLayer = WidgetBuilder.Layer(canvas, "Tilt layer").SceneObject;
        var pad = WidgetBuilder.Icon(tiltLayer, "Tilt pad", Sprites.Circle, 250f, Pad);
        pad.Rect.Place(BottomLeft, new Vector2(60f, -60f), new Vector2(250f));
        var phone = WidgetBuilder.Icon(pad.SceneObject, "Tilt", Sprites.TiltPhone, 190f, Face);
        controls.Tilt = phone.SceneObject.AddComponent<TiltControl>();
        controls._schemes[VehicleSystem.Tilt] = tiltLayer;

        var wheelLayer = WidgetBuilder.Layer(canvas, "Steering wheel layer").SceneObject;
        var wheel = WidgetBuilder.Icon(wheelLayer, "Steering wheel", Sprites.SteeringWheel, 380f);
        wheel.BlocksPointer = true;
        Centred(wheel.Rect, BottomLeft, new Vector2(50f, -50f), new Vector2(380f));
        controls.SteeringWheel = wheel.SceneObject.AddComponent<SteeringWheelControl>();
        controls._schemes[VehicleSystem.SteeringWheel] = wheelLayer;

        var stickLayer = WidgetBuilder.Layer(canvas, "Joystick layer").SceneObject;
        var ring = WidgetBuilder.Icon(stickLayer, "Joystick", Sprites.JoystickBase, 340f);
        ring.BlocksPointer = true;
        ring.Rect.Place(BottomLeft, new Vector2(60f, -60f), new Vector2(340f));
        var knob = WidgetBuilder.Icon(ring.SceneObject, "Joystick knob", Sprites.JoystickKnob, 140f);
        controls.Joystick = ring.SceneObject.AddComponent<JoystickControl>();
        controls.Joystick.Knob = knob.Rect;
        controls._schemes[VehicleSystem.Joystick] = stickLayer;
        return controls;
    }

    /// <summary>Places like <see cref="WidgetRect.Place"/> with the pivot in the middle, so a turn spins it in place.</summary>
    static void Centred(WidgetRect rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.Place(anchor, position, size);
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = position + size * (new Vector2(0.5f) - anchor);
    }

    static OnScreenButton Pedal(SceneObject parent, string name, Sprite sprite, OnScreenButton.Role role, Vector2 position, Vector2 size)
    {
        var image = WidgetBuilder.Icon(parent, name, sprite, size.X, Face);
        image.BlocksPointer = true;
        image.Rect.Place(BottomRight, position, size);
        var button = image.SceneObject.AddComponent<OnScreenButton>();
        button.Does = role;
        return button;
    }

    static OnScreenButton Round(SceneObject parent, string name, Sprite? icon, Color color, OnScreenButton.Role role,
        Vector2 anchor, Vector2 position, float size)
    {
        var pad = WidgetBuilder.Icon(parent, name, Sprites.Circle, size, color);
        pad.BlocksPointer = true;
        pad.Rect.Place(anchor, position, new Vector2(size));
        if (icon != null) WidgetBuilder.Icon(pad.SceneObject, "Icon", icon, size * 0.56f, Face);
        var button = pad.SceneObject.AddComponent<OnScreenButton>();
        button.Does = role;
        return button;
    }

    protected override void Created() => _vehicles = VehicleSystem.For(Runtime);

    public void EveryFrame()
    {
        var v = _vehicles!;
        var shown = v.InputSource == VehicleSystem.MobileInput && v.Player != null;
        _pedals?.SetActive(shown && ShowPedals && v.ControlScheme != VehicleSystem.Joystick);
        _handBrake?.SetActive(shown && ShowPedals);
        for (var i = 0; i < _schemes.Length; i++) _schemes[i]?.SetActive(shown && i == v.ControlScheme);
    }
}
