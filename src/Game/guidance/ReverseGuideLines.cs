using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// With the gear on R, two dashed lines on the ground behind the player's car show where its rear wheels will go at the
/// present steering angle.
/// </summary>
/// <remarks>
/// The car turns about a point on its rear axle's line, <c>wheelbase / tan(steer)</c> to the side it steers to, so each
/// rear wheel runs on a circle about that point; straight wheels give straight lines.
/// </remarks>
public sealed class ReverseGuideLines : Component, IEveryFrame
{
    /// <summary>Dashes per line.</summary>
    public const int Dashes = 10;

    /// <summary>Metres of travel the lines show.</summary>
    public const float Reach = 5f;

    readonly Transform[] _left = new Transform[Dashes];
    readonly Transform[] _right = new Transform[Dashes];
    SceneObject? _lines;
    ParkingAids? _aids;

    /// <summary>Whether the lines are shown now.</summary>
    public bool Showing => _lines is { ActiveSelf: true };

    /// <summary>The dashes of the left and right rear wheel's line, nearest first.</summary>
    public IReadOnlyList<Transform> Left => _left;
    public IReadOnlyList<Transform> Right => _right;

    protected override void Created()
    {
        // The switches are read from the store now, not the first time the gear goes to R.
        _aids = ParkingAids.For(Runtime);
        _lines = new SceneObject(Runtime, "Guide Lines");
        _lines.Transform.SetParent(Transform, keepWorldPose: false);
        var material = Look.Glow("Guide line", GuidanceArt.GuideLine);
        for (var i = 0; i < Dashes; i++)
        {
            _left[i] = Dash(material, "Left " + i);
            _right[i] = Dash(material, "Right " + i);
        }
        _lines.SetActive(false);
    }

    Transform Dash(Material material, string name)
    {
        var o = Look.Part(_lines!, name, GuidanceArt.Dash, material, Vector3.Zero);
        o.GetComponent<MeshRenderer>()!.CastShadows = false;
        return o.Transform;
    }

    public void EveryFrame()
    {
        var car = VehicleSystem.For(Runtime).Player;
        var reverse = car != null && (car.Reversing || ZEL_VHX_GamePlayManger.instance?.ReverseGearActivated == true);
        var on = reverse && _aids!.GuideLines;
        if (_lines!.ActiveSelf != on) _lines.SetActive(on);
        if (!on) return;
        var half = car!.Spec.Track / 2;
        for (var i = 0; i < Dashes; i++)
        {
            var s = (i + 0.5f) * Reach / Dashes;
            Place(_left[i], car, -half, s);
            Place(_right[i], car, half, s);
        }
    }

    // The dash of the wheel <paramref name="side"/> metres right of the centre line, s metres of travel back.
    void Place(Transform dash, Vehicle car, float side, float s)
    {
        var here = WheelPath(car.Wheelbase, car.SteerAngle, side, s);
        var next = WheelPath(car.Wheelbase, car.SteerAngle, side, s + 0.1f);
        var t = car.Transform;
        var rearAxle = car.Wheelbase / 2;
        // The path is in (right, ahead) metres from the rear axle; the car's ahead is its local -z.
        dash.Position = t.TransformPoint(new Vector3(here.X, 0.03f, rearAxle - here.Y));
        var along = t.TransformDirection(new Vector3(next.X - here.X, 0, here.Y - next.Y));
        if (along.LengthSquared() > 1e-8f) dash.Rotation = Transform.LookRotation(along, WorldAxes.Up);
    }

    /// <summary>
    /// Where the rear wheel <paramref name="side"/> metres right of the centre line is after backing
    /// <paramref name="s"/> metres (measured at the rear axle's middle), as (right, ahead) from the rear axle's middle.
    /// </summary>
    public static Vector2 WheelPath(float wheelbase, float steerDegrees, float side, float s)
    {
        var tan = MathF.Tan(steerDegrees * MathF.PI / 180f);
        if (MathF.Abs(tan) < 1e-4f) return new Vector2(side, -s);
        var radius = wheelbase / tan;
        var angle = -s / radius;
        var arm = radius - side;
        return new Vector2(radius - arm * MathF.Cos(angle), arm * MathF.Sin(angle));
    }
}
