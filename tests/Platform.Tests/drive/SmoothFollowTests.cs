/*
 * Measures in screen pixels how steady the chase camera looks while the car speeds up. After a
 * run-up, the test projects a point on the car and a fixed point in the world through the camera
 * lens for 90 frames. It keeps the largest shift of the car and the largest change in the post's
 * motion, and both must stay below half a pixel.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Drive;

public sealed class SmoothFollowTests
{
    /// <summary>
    /// At a 60 Hz display and 50 Hz physics, the car must stay put on screen and the world must flow past evenly:
    /// no frame may jump against its neighbours.
    /// </summary>
    [Fact]
    public void ChaseView_At60Hz_HoldsTheCarStill_AndMovesTheWorldEvenly()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // 60 frames share 50 physics steps, so about one frame in six passes without a step.
        // Drawing raw physics positions would show as a stutter there.
        f.Host.FrameLength = 1.0 / 60.0;
        f.Host.Input.SetWindowSize(new Vector2(1280, 720));
        var vehicles = VehicleSystem.For(f.Runtime);
        var car = vehicles.Spawn(CarTemplates.Create(CarSetup.Hatchback, Color.White), new Vector3(0f, 0f, 300f), Quaternion.Identity, true);
        var eye = f.Runtime.CreateObject("Camera");
        var lens = eye.AddComponent<Camera>();
        eye.AddComponent<PlayerCamera>();
        f.Host.Input.Press(Key.W);
        // Four seconds of run-up, so the start from rest and the camera's first approach are not
        // measured.
        f.Host.Frames(240);

        var post = new Vector3(4f, 0.5f, -100f);
        var carJump = 0f;
        var worldJump = 0f;
        // Empty until there is something to compare: a shift needs two frames and a change of
        // motion needs three.
        Vector2? carBefore = null, postBefore = null, postStep = null;
        for (var i = 0; i < 90; i++)
        {
            f.Host.Frames(1);
            var onCar = Screen(lens, car.Transform.TransformPoint(new Vector3(0f, 1f, 0f)));
            var onPost = Screen(lens, post);
            if (carBefore is { } c) carJump = MathF.Max(carJump, Vector2.Distance(onCar, c));
            if (postBefore is { } p)
            {
                var step = onPost - p;
                // Compares two successive steps, not positions, since the post is meant to move.
                // Steps of 3 px and then 3.6 px give a jump of 0.6, which fails.
                if (postStep is { } s) worldJump = MathF.Max(worldJump, Vector2.Distance(step, s));
                postStep = step;
            }
            carBefore = onCar;
            postBefore = onPost;
        }
        Assert.True(car.SpeedKmh > 40f, $"only {car.SpeedKmh} km/h");
        Assert.True(carJump < 0.5f, $"the car jumps {carJump} px between frames");
        Assert.True(worldJump < 0.5f, $"the world's motion changes by {worldJump} px between frames");
    }

    static Vector2 Screen(Camera lens, Vector3 world)
    {
        var p = lens.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
