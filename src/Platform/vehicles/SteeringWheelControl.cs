using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Vehicles;

/// <summary>
/// The on-screen steering wheel: dragging round its middle turns it up to <see cref="MaxTurn"/> each way; let go, it
/// springs back to centre. Its turn is the vehicle package's steering wheel input. Untouched, it turns with the car's
/// steering from the keyboard or a stick.
/// </summary>
public sealed class SteeringWheelControl : Component, IPointerTarget, IDragTarget, IEveryFrame
{
    VehicleSystem? _vehicles;
    WidgetRect? _rect;
    bool _held;
    float _grab;
    float _turnAtGrab;

    /// <summary>Turn in degrees that gives full lock.</summary>
    public float MaxTurn { get; set; } = 135f;

    /// <summary>How fast it springs back, in full turns per second.</summary>
    public float Return { get; set; } = 3f;

    /// <summary>The turn now, -1 (left) to 1 (right).</summary>
    public float Value { get; private set; }

    public bool AcceptsPointer => IsActiveAndEnabled;

    protected override void Created()
    {
        _vehicles = VehicleSystem.For(Runtime);
        _rect = WidgetRect.Of(SceneObject);
    }

    void IPointerTarget.PointerDown(Vector2 at) => Grab(at);
    void IPointerTarget.PointerUp(Vector2 at) => _held = false;
    public void BeginDrag(Vector2 at) => Grab(at);
    public void Drag(Vector2 at, Vector2 delta) => Turn(at);
    public void EndDrag(Vector2 at) => _held = false;

    void Grab(Vector2 at)
    {
        _held = true;
        _grab = AngleOf(at);
        _turnAtGrab = Value;
    }

    void Turn(Vector2 at)
    {
        if (!_held) return;
        var turned = MathF.IEEERemainder(AngleOf(at) - _grab, 2f * MathF.PI) * 180f / MathF.PI;
        Value = Math.Clamp(_turnAtGrab + turned / MaxTurn, -1f, 1f);
    }

    /// <summary>Clockwise angle of a window point around the wheel's middle (window y grows down).</summary>
    float AngleOf(Vector2 at)
    {
        var d = at - _rect!.WindowCenter;
        return MathF.Atan2(d.X, -d.Y);
    }

    public void EveryFrame()
    {
        if (!_held)
        {
            var step = Return * Runtime.Clock.UnscaledFrameTime;
            Value = MathF.Abs(Value) <= step ? 0f : Value - MathF.Sign(Value) * step;
        }
        _vehicles!.SteeringWheelInput = Value;
        // Let go, the wheel shows the car's steering from keys or a stick too.
        var shown = !_held && _vehicles.Player is { IsControllable: true } car && MathF.Abs(car.Input.Steer) > MathF.Abs(Value) ? car.Input.Steer : Value;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, shown * MaxTurn * MathF.PI / 180f);
    }

    protected override void Disabled()
    {
        _held = false;
        Value = 0f;
        if (_vehicles != null) _vehicles.SteeringWheelInput = 0f;
    }
}
