/*
 * Checks the camera switcher's views, the camera's modes, the pause blur and the opening fade
 * against what the components and the store report. Stage sets up the view and mode tests with a
 * bare camera, a switcher holding the shared Views and a stored index of 0. The level-wide blur
 * and fade tests load the parking level instead and wait until the car is placed. Time moves only
 * when the host is told to run frames or seconds, so the easing checks can name exact moments.
 * Surface takes the place of the screen for the fade and checks each textured quad as it is drawn.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Controls;

public sealed class CameraViewTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each entry is a chase distance and a chase height. The three pairs differ in both numbers,
    /// so either one tells which view the camera stands at.
    /// </summary>
    static readonly CamViewProperties[] Views = [new(6, 2), new(8, 4), new(12, 7)];

    (ZEL_VHX_CameraSwitcher Switcher, PlayerCamera Camera) Stage()
    {
        var camera = _world.Runtime.CreateObject("Camera").AddComponent<PlayerCamera>();
        var switcher = _world.Runtime.CreateObject("Switcher").AddComponent<ZEL_VHX_CameraSwitcher>();
        switcher.camViewProperties = Views;
        // The views and the index are in place before the frame runs; after it the camera already
        // stands at view 0, distance 6 and height 2.
        _world.Services.Store.Save(ProgressKeys.ACTIVE_CAM_VIEW, 0);
        _world.Host.Frames(1);
        return (switcher, camera);
    }

    [Fact]
    public void Views_StepInOrderAndWrapAround_EachStored()
    {
        var (switcher, camera) = Stage();
        Assert.Equal((6f, 2f), (camera.ChaseDistance, camera.ChaseHeight));
        var seen = new List<(int, int)>();
        // Four presses over three views give 1, 2, then 0 by wrapping, then 1. No frame runs in
        // between, so both the index and the stored number have to change inside the call and not
        // when the easing ends.
        for (var i = 0; i < 4; i++)
        {
            switcher.ChangeCameraProperties();
            seen.Add((switcher.ViewIndex, _world.Services.Store.Load(ProgressKeys.ACTIVE_CAM_VIEW, -1)));
        }
        Assert.Equal([(1, 1), (2, 2), (0, 0), (1, 1)], seen);
    }

    [Fact]
    public void View_EasesOverHalfASecond_AndTwoQuickPressesEndOnTheSecond()
    {
        var (switcher, camera) = Stage();
        _world.Host.Input.Tap(Key.V);
        _world.Host.Frames(1);
        _world.Host.Seconds(0.25);
        // Part-way, and past the halfway mark: the default easing slows towards its end.
        Assert.InRange(camera.ChaseDistance, 7f, 7.9f);
        Assert.InRange(camera.ChaseHeight, 3f, 3.9f);
        // 0.25 and 0.3 seconds together pass the half second, so the values must now equal the
        // view's own, with no remainder left by the easing.
        _world.Host.Seconds(0.3);
        Assert.Equal((8f, 4f), (camera.ChaseDistance, camera.ChaseHeight));

        // From view 1 the first press heads for view 2 (12, 7); the second comes 0.1 seconds later
        // and heads for view 0 (6, 2). Ending on exactly 6 and 2 shows that the interrupted easing
        // doesn't write its own target last.
        switcher.ChangeCameraProperties();
        _world.Host.Seconds(0.1);
        switcher.ChangeCameraProperties();
        _world.Host.Seconds(0.6);
        Assert.Equal((6f, 2f), (camera.ChaseDistance, camera.ChaseHeight));
    }

    [Fact]
    public void CameraKey_CyclesTheModes_AndTheModeAndViewHoldInTheNextScene()
    {
        var (_, camera) = Stage();
        var modes = new List<CameraMode>();
        void Step()
        {
            var before = camera.Mode;
            _world.Host.Input.Tap(Key.C);
            _world.Host.Until(() => camera.Mode != before, 2, "camera mode stepped by C");
        }
        for (var i = 0; i < 4; i++)
        {
            Step();
            modes.Add(camera.Mode);
        }
        Assert.Equal([CameraMode.TopDown, CameraMode.Bumper, CameraMode.Orbit, CameraMode.Chase], modes);
        // A fifth step leaves the mode at TopDown, so the next camera must pick up something other
        // than the Chase that closed the cycle.
        Step();
        // The switcher above still stands at view 0. Saving 2 directly means the next one can only
        // reach 12 and 7 by reading the store.
        _world.Services.Store.Save(ProgressKeys.ACTIVE_CAM_VIEW, 2);

        var next = _world.Runtime.CreateObject("Next Camera").AddComponent<PlayerCamera>();
        _world.Runtime.CreateObject("Next Switcher").AddComponent<ZEL_VHX_CameraSwitcher>().camViewProperties = Views;
        _world.Host.Frames(1);
        Assert.Equal((CameraMode.TopDown, 12f, 7f), (next.Mode, next.ChaseDistance, next.ChaseHeight));
    }

    [Fact]
    public void Blur_EasesInOnPause_AndOutOnResume_WhileGameTimeStands()
    {
        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 120, "car placed");
        var blur = _world.Runtime.FindComponent<CameraBlur>()!;
        var screens = ScreenManager.For(_world.Runtime);
        _world.Host.Input.Tap(Key.Escape);
        _world.Host.Until(() => screens.IsShown("Pause", "GamePlay"), 10, "paused");
        // Game time is already stopped here, so a blur that still climbs to 7 and later falls to 0
        // can't be running on scaled time.
        Assert.Equal(0f, _world.Runtime.Clock.TimeScale);
        _world.Host.Until(() => blur.BlurAmount >= 7f, 60, "blurred");
        _world.Host.Input.Tap(Key.Escape);
        _world.Host.Until(() => blur.BlurAmount == 0f, 60, "sharp again");
    }

    [Fact]
    public void Blur_WithoutABlurEffect_DoesNothing()
    {
        var blur = _world.Runtime.CreateObject("Blur").AddComponent<ZEL_CameraBlur>();
        (blur.BlurAmount, blur.BlureTime) = (5, 0.2f);
        blur.MakeCameraBlurBlurAmount();
        blur.MakeCameraBlurToZero();
        _world.Host.Frames(2);
        // Both calls must return without starting a tween: one started with no effect to drive
        // would still be counted after the two frames.
        Assert.Equal(0, Tweens.TweenService.For(_world.Runtime).Count);
    }

    [Fact]
    public void Fade_RunsFromBlackToClearInFourSeconds_AfterTheCarIsPlaced()
    {
        _world.Host.Load(BuildIndex.Parking);
        var fade = _world.Runtime.FindComponent<ZEL_FadeCamera>()!;
        var surface = new Surface();
        var before = 1f;
        _world.Host.Until(() =>
        {
            fade.OverlayDraw(surface);
            before = fade.Alpha;
            return VehicleSystem.For(_world.Runtime).Player != null;
        }, 120, "car placed");
        // The fade has to have moved before the car arrives. Otherwise the alpha of 1 checked
        // below could come from a fade that never ran, not from one that was restarted.
        Assert.NotEqual(1f, before);
        // Placing the car starts the fade over: the player sees black, then the car.
        _world.Host.Frames(1);
        Assert.Equal(1f, fade.Alpha);
        // Drops what was drawn while waiting for the car, so the counts below cover the restarted
        // fade alone.
        surface.Draws = 0;
        surface.FirstAlpha = -1;
        var frames = 0;
        var seenAt24 = 0f;
        while (!fade.Done && frames < 400)
        {
            fade.OverlayDraw(surface);
            _world.Host.Frames(1);
            // Frame 144 of about 240 is 60 percent of the way. A straight fade would be at 0.4
            // there; the expected 0.7 means that the picture stays dark for longer and clears
            // faster near the end.
            if (++frames == 144) seenAt24 = fade.Alpha;
        }
        // Four seconds at 60 frames each make 240, with one frame of slack on either side. The cap
        // of 400 in the loop only stops a fade that never finishes, and that run then fails here.
        Assert.InRange(frames, 239, 241);
        Assert.Equal(0.7f, seenAt24, 2);
        // Each quad carries the opacity of the draw before it: opaque first, clear once done.
        Assert.Equal(255, surface.FirstAlpha);
        Assert.Equal(frames, surface.Draws);
        fade.OverlayDraw(surface);
        Assert.Equal(frames, surface.Draws);
    }

    /// <summary>
    /// Counts the textured quads and keeps the opacity of the first. The other drawing calls do
    /// nothing, so a fade that used one of them would show up as a draw count that is too low.
    /// </summary>
    sealed class Surface : IDrawSurface
    {
        public int Draws;
        /// <summary>
        /// Below zero means that no opacity has been taken yet; the next draw fills it in.
        /// </summary>
        public int FirstAlpha = -1;
        /// <summary>
        /// The texture version of the previous draw. It is compared only from the second draw on,
        /// when there is something to compare it with.
        /// </summary>
        int Version;
        public Vector2 Size => new(1920, 1080);
        public void DrawTexture(Texture texture, Rect source, Rect target, Color tint)
        {
            Assert.Equal(new Rect(0, 0, 1920, 1080), target);
            if (FirstAlpha < 0) FirstAlpha = (int)MathF.Round(texture.Pixels[3] * tint.A);
            // The quad is tinted, not repainted: a repainted texture is sent to the GPU again every frame.
            if (Draws > 0) Assert.Equal(Version, texture.Version);
            Version = texture.Version;
            Draws++;
        }
        public void FillRect(Rect rect, Color color) { }
        public void FillRoundedRect(Rect rect, float radius, Color color) { }
        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) { }
        public void FillCircle(Vector2 center, float radius, Color color) { }
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
        public void DrawTextureRotated(Texture texture, Rect source, Rect target, float degrees, Color tint) { }
        public void DrawText(string text, Vector2 position, float size, Color color) { }
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
        public void PushClip(Rect rect) { }
        public void PopClip() { }
    }
}
