using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Vehicles;

/// <summary>
/// The on-screen joystick: its knob follows the pointer within the ring and returns to the middle when let go.
/// Sideways steers, up is gas and down is brake.
/// </summary>
public sealed class JoystickControl : Component, IPointerTarget, IDragTarget, IEveryFrame
{
    VehicleSystem? _vehicles;
    WidgetRect? _rect;
    bool _held;

    /// <summary>The knob's widget, moved with the stick; optional.</summary>
    public WidgetRect? Knob { get; set; }

    /// <summary>The stick now: x right, y up, each -1 to 1.</summary>
    public Vector2 Value { get; private set; }

    public bool AcceptsPointer => IsActiveAndEnabled;

    protected override void Created()
    {
        _vehicles = VehicleSystem.For(Runtime);
        _rect = WidgetRect.Of(SceneObject);
    }

    void IPointerTarget.PointerDown(Vector2 at) => Move(at);
    void IPointerTarget.PointerUp(Vector2 at) => Let();
    public void BeginDrag(Vector2 at) => Move(at);
    public void Drag(Vector2 at, Vector2 delta) => Move(at);
    public void EndDrag(Vector2 at) => Let();

    void Move(Vector2 at)
    {
        _held = true;
        var radius = MathF.Max(1f, _rect!.WindowRect.Width * 0.5f);
        var d = (at - _rect.WindowCenter) / radius;
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        Value = new Vector2(d.X, -d.Y);
    }

    void Let()
    {
        _held = false;
        Value = Vector2.Zero;
    }

    public void EveryFrame()
    {
        _vehicles!.JoystickInput = Value;
        if (Knob != null) Knob.DisplayOffset = new Vector2(Value.X, -Value.Y) * (_rect!.Size.X * 0.32f);
    }

    protected override void Disabled()
    {
        if (_held) Let();
        if (_vehicles != null) _vehicles.JoystickInput = Vector2.Zero;
    }
}
