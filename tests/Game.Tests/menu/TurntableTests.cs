/*
 * Checks how the showroom's turntable and camera answer to the pointer. The constructor opens the
 * showroom with one free car before each test, and Swipe plays a press, a drag and a release over
 * several frames. Both components hear the same press, which the tests count in the log, and keep
 * turning afterwards in opposite senses.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Menu;

public sealed class TurntableTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public TurntableTests()
    {
        _menu.Store.Save(ProgressKeys.PRIVACYPOLICY, true);
        _menu.Enter();
        _menu.UseCars(0);
        _menu.UntilShown("Start");
        _menu.Click("Garage");
        _menu.UntilShown("ObjectSelection");
    }

    public void Dispose() => _menu.Dispose();

    ZEL_RotateObjectWithFinger Turntable => _menu.Menu.ShowCasePivot!.GetComponent<ZEL_RotateObjectWithFinger>()!;

    /// <summary>
    /// Presses, waits a frame so the start point is registered, then moves in ten equal steps: -300
    /// becomes 30 to the left per frame. The two frames after the release let the turntable notice
    /// it.
    /// </summary>
    void Swipe(float dx)
    {
        var from = new Vector2(960, 420);
        _menu.Host.Input.MovePointer(from);
        _menu.Host.Input.SetPointer(true);
        _menu.Host.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            _menu.Host.Input.MovePointer(from + new Vector2(dx * i / 10, 0));
            _menu.Host.Frames(1);
        }
        _menu.Host.Input.SetPointer(false);
        _menu.Host.Frames(2);
    }

    [Theory]
    [InlineData(-300, true)]
    [InlineData(300, false)]
    public void AfterASwipe_TheIdleTurntableKeepsTurningInTheSwipesDirection(float dx, bool clockwise)
    {
        Swipe(dx);
        var turntable = Turntable;
        Assert.Equal(clockwise, turntable.CloackWiseMoment);
        Assert.False(turntable.isFingerDown);
        // One press, heard by the turntable and by the camera.
        Assert.Equal(2, _menu.World.Count("Its Calling here"));
        _menu.Host.Seconds(0.5);
        // When idle, mouseX settles at the movement speed, and its sign carries the direction of
        // the last swipe.
        Assert.Equal(clockwise ? turntable.MovementSpeed : -turntable.MovementSpeed, turntable.mouseX);
        var camera = _menu.Runtime.FindComponent<ZEL_MoveAroundObject>()!;
        // The camera reads the same swipe the other way round.
        Assert.Equal(!clockwise, camera.CloackWiseMoment);
    }

    [Fact]
    public void MovingTheMouseWithoutPressing_OrDraggingOnAButton_TurnsNothing()
    {
        // Waits for the steady idle value, so that a change after the mouse moves could come only
        // from the pointer.
        _menu.Host.Seconds(1);
        var idleYaw = Turntable.mouseX;
        _menu.Host.Input.MovePointer(new Vector2(200, 420));
        _menu.Host.Frames(2);
        _menu.Host.Input.MovePointer(new Vector2(900, 420));
        _menu.Host.Frames(2);
        Assert.Equal(idleYaw, Turntable.mouseX);
        Assert.False(Turntable.isFingerDown);

        // A press that begins on a button belongs to the button, so neither listener may log it.
        _menu.Host.Hold(_menu.Runtime.Find("Next Car"));
        Assert.False(Turntable.isFingerDown);
        _menu.Host.Release();
        Assert.Equal(0, _menu.World.Count("Its Calling here"));
    }

    [Fact]
    public void TheCameraOrbitsAtItsDistance_LookingAtItsTarget()
    {
        _menu.Host.Seconds(1);
        var camera = _menu.Runtime.FindComponent<ZEL_MoveAroundObject>()!;
        var target = camera._target!.Position;
        Assert.Equal(camera._distanceFromTarget, Vector3.Distance(camera.Transform.Position, target), 3);
        var toTarget = Vector3.Normalize(target - camera.Transform.Position);
        // A dot product above 0.999 allows the view to be off the target by about 2.6 degrees.
        Assert.True(Vector3.Dot(toTarget, camera.Transform.Forward) > 0.999f);
        // Held below the horizon, so it looks down onto the turntable.
        Assert.True(camera.Transform.Position.Y > target.Y + 1);
    }
}
