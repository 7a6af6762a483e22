/*
 * Times two pieces of interface work headless and prints the mean milliseconds and bytes per
 * round. Run calls the layout test, then the tween test, and each builds its own runtime and
 * disposes it on return. Both follow the same path: fill the scene, run two frames, warm up, then
 * time a fixed number of rounds on the calling thread.
 */
using System.Diagnostics;
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Tweens;
using PillarPark.Widgets;

namespace PillarPark.Bench;

/// <summary>Interface figures: layout and hit testing of a screen of 200 widgets, and a frame of 1,000 running tweens.</summary>
public static class UiBench
{
    /// <summary>
    /// Both tests loop this many times and divide by it, so the printed figures are means, not
    /// medians.
    /// </summary>
    const int Rounds = 5000;

    /// <summary>
    /// Prints <c>ui.layout_hit_200</c> and its allocation, <c>ui.tweens_1000.frame</c> and <c>ui.tweens_1000.alloc</c>.
    /// </summary>
    public static void Run(TextWriter o)
    {
        var (layout, layoutBytes) = LayoutAndHitTest();
        o.WriteLine($"ui.layout_hit_200: {layout:F4} ms");
        o.WriteLine($"ui.layout_hit_200.alloc: {layoutBytes:F0} bytes");
        var (ms, bytes) = Tweens();
        o.WriteLine($"ui.tweens_1000.frame: {ms:F4} ms");
        o.WriteLine($"ui.tweens_1000.alloc: {bytes:F0} bytes");
    }

    /// <summary>Milliseconds and bytes to lay out a level list of 50 buttons (200 widgets) and find the widget under the pointer.</summary>
    static (double Ms, double Bytes) LayoutAndHitTest()
    {
        using var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var host = new HeadlessHost(runtime);
        var canvas = WidgetBuilder.Canvas(runtime.Scenes.Active, "Canvas");
        for (var i = 0; i < 50; i++)
        {
            var b = WidgetBuilder.Raised(canvas.SceneObject, "Level " + i, Palette.Blue);
            // Ten buttons a row, 180 apart across and 200 apart down: i = 23 is column 3 of row 2,
            // placed at (580, 440).
            b.Rect.Place(Vector2.Zero, new Vector2(40 + i % 10 * 180, 40 + i / 10 * 200), new Vector2(150, 150));
            b.SceneObject.AddComponent<Button>();
            WidgetBuilder.Label(b.SceneObject, "Number", (i + 1).ToString(), 60);
            WidgetBuilder.Icon(b.SceneObject, "Star", Sprites.Star, 40).Rect.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(40));
        }
        host.Frames(2);
        var widgets = WidgetSystem.For(runtime);
        var point = new Vector2(700, 500);
        WarmUp(() => Once(widgets, point));
        // The counter is read before the stopwatch is made, so that one small object is counted
        // too; spread over 5000 rounds it is far below one byte.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Rounds; i++) Once(widgets, point);
        var elapsed = watch.Elapsed.TotalMilliseconds;
        return (elapsed / Rounds, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Rounds);
    }

    /// <summary>Runs the work for a while first, so the timed rounds measure fully optimised code.</summary>
    static void WarmUp(Action work)
    {
        // The time is checked between calls, so work slower than 400 ms still runs once.
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < 400) work();
    }

    static void Once(WidgetSystem widgets, Vector2 point)
    {
        // Layout is forced each round because nothing moves between rounds; the widget found is
        // dropped, as only the cost counts.
        widgets.ForceLayout();
        widgets.HitTest(point);
    }

    /// <summary>Milliseconds and bytes allocated per frame of the tween service running 1,000 endless tweens.</summary>
    static (double Ms, double Bytes) Tweens()
    {
        using var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var host = new HeadlessHost(runtime);
        var tweens = TweenService.For(runtime);
        for (var i = 0; i < 1000; i++)
        {
            var o = runtime.CreateObject("Item " + i);
            // The remainder gives 250 tweens of each of four kinds, and the cast gives the switch
            // one common type.
            var t = (i % 4) switch
            {
                0 => (Tween)tweens.Move(o.Transform, new Vector3(i, 1, 0), 1.5f),
                1 => tweens.Scale(o.Transform, 1.2f, 0.4f),
                2 => tweens.Rotate(o.Transform, new Vector3(0, 90, 0), 2),
                _ => tweens.To(o, () => o.Transform.LocalPosition.X, x => o.Transform.LocalPosition = new Vector3(x, 0, 0), 5, 1),
            };
            // Minus one loops without end, so all 1,000 are still running in the last round. The
            // ease follows parity, so moves and rotations bounce while scales and value tweens use
            // the sine.
            t.SetLoops(-1, LoopType.Yoyo).SetEase(i % 2 == 0 ? Ease.OutBounce : Ease.InOutSine);
        }
        host.Frames(2);
        IRuntimeSystem service = tweens;
        // The service is stepped directly, not through host.Frames, which keeps the rest of a
        // frame out of the figure.
        WarmUp(service.AfterRoutines);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Rounds; i++) service.AfterRoutines();
        var elapsed = watch.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (elapsed / Rounds, bytes / (double)Rounds);
    }
}
