/*
 * Shows and hides screen elements through ScreenManager in a headless runtime and follows their
 * animations frame by frame. Element builds a layer under the shared canvas, and the manager finds
 * it by name and category together. Show and Hide start an animation, the frames carry it on, and
 * IsAnimating tells when it has ended. IsShown gives the state asked for, while the object itself
 * stays active until a hide animation is over.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Screens;

public sealed class ScreenManagerTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly ScreenManager _screens;
    readonly Canvas _canvas;

    public ScreenManagerTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
        _screens = ScreenManager.For(_runtime);
        _canvas = WidgetBuilder.Canvas(_runtime.Scenes.Active, "Canvas");
    }

    /// <summary>
    /// The object is switched off last, after its component has a category and animation, so a
    /// hidden element is complete when the manager looks for it.
    /// </summary>
    ScreenElement Element(string name, string category, ScreenAnimation animation, bool shown)
    {
        var layer = WidgetBuilder.Layer(_canvas.SceneObject, name);
        WidgetBuilder.Panel(layer.SceneObject, "Backdrop", Palette.Shade).Rect.Stretch();
        var e = layer.SceneObject.AddComponent<ScreenElement>();
        e.Category = category;
        e.Animation = animation;
        if (!shown) layer.SceneObject.SetActive(false);
        return e;
    }

    [Fact]
    public void ShowingTwice_RunsTheShowCallbacksTwice_AndStaysShown()
    {
        var loading = Element("Loading", "Menu", ScreenAnimation.Fade, shown: false);
        var shows = 0;
        loading.Shown.Add(() => shows++);

        _screens.Show("Loading", "Menu");
        // Five frames leave the fade under way, so the second Show arrives in the middle of it. It
        // must run the callbacks again and still end at full alpha.
        _host.Frames(5);
        _screens.Show("Loading", "Menu");
        // The number is a limit in frames: an animation that does not end fails the test with the
        // given text instead of running on.
        _host.Until(() => !_screens.IsAnimating, 90, "the loading screen faded in");

        Assert.Equal(2, shows);
        Assert.True(loading.SceneObject.ActiveSelf);
        Assert.True(_screens.IsShown("Loading", "Menu"));
        Assert.Equal(1, loading.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void HidingAHiddenElement_ChangesNothing_AndEachCallChangesOnlyItsElement()
    {
        var pause = Element("Pause", "GamePlay", ScreenAnimation.Scale, shown: false);
        var heads = Element("HeadsUp", "GamePlay", ScreenAnimation.Fade, shown: true);
        // It has the same name as the first element but another category, so a lookup by name
        // alone would change the wrong one.
        var menuPause = Element("Pause", "Menu", ScreenAnimation.Fade, shown: true);
        var shows = 0;
        pause.Shown.Add(() => shows++);
        _host.Frames(1);

        _screens.Hide("Pause", "GamePlay");
        // A full second gives a wrongly started animation time to show itself before the checks.
        _host.Seconds(1);
        Assert.False(pause.SceneObject.ActiveSelf);
        Assert.Equal(0, shows);
        Assert.True(heads.IsShown);
        Assert.True(menuPause.IsShown);

        _screens.Show("Pause", "GamePlay");
        _screens.Hide("HeadsUp", "GamePlay");
        _host.Until(() => !_screens.IsAnimating, 90, "the pause in and the heads-up out");
        Assert.True(pause.IsShown);
        Assert.False(heads.SceneObject.ActiveSelf);
        Assert.True(menuPause.IsShown);
    }

    [Fact]
    public void Animations_RunWhileTheGameIsPaused_AndSlideBackIntoPlace()
    {
        var pause = Element("Pause", "GamePlay", ScreenAnimation.SlideFromTop, shown: false);
        // With the time scale at zero, game time stands still, so the slide can move only on
        // unscaled time.
        _runtime.Clock.TimeScale = 0;
        _screens.Show("Pause", "GamePlay");
        _host.Frames(2);
        var rect = pause.GetComponent<WidgetRect>()!;
        // Two frames in, the panel is still off its place; a negative Y is the side it slides in
        // from.
        Assert.True(rect.DisplayOffset.Y < 0);
        Assert.True(_screens.IsAnimating);
        _host.Until(() => !_screens.IsAnimating, 60, "the pause slid into place");
        Assert.Equal(Vector2.Zero, rect.DisplayOffset);

        _screens.Hide("Pause", "GamePlay");
        // Right after Hide the element no longer counts as shown, yet its object must stay active,
        // or the slide out could not be seen.
        Assert.False(pause.IsShown);
        Assert.True(pause.SceneObject.ActiveSelf);
        _host.Until(() => !pause.SceneObject.ActiveSelf, 60, "the pause slid out and put away");
        // The offset is put back to zero once the object is away, so no trace of the slide remains
        // in its layout.
        Assert.Equal(Vector2.Zero, rect.DisplayOffset);
    }

    [Fact]
    public void ShowDuringHide_TurnsBack_AndAGoingScreenTakesNoClicks()
    {
        var outcome = Element("LevelCleared", "GamePlay", ScreenAnimation.Fade, shown: true);
        var next = WidgetBuilder.Button(outcome.SceneObject, "Next", "Next", Palette.Green);
        var clicks = 0;
        next.Clicked.Add(() => clicks++);
        _host.Frames(1);

        _screens.Hide("LevelCleared", "GamePlay");
        // Three frames into the fade the button is still there to be hit, but the click must not
        // count.
        _host.Frames(3);
        _host.Click(next.SceneObject);
        Assert.Equal(0, clicks);

        _screens.Show("LevelCleared", "GamePlay");
        _host.Until(() => !_screens.IsAnimating, 90, "the outcome screen back in place");
        Assert.True(outcome.SceneObject.ActiveSelf);
        // The same click works again here, which shows that turning back also restores input and
        // not just the look.
        _host.Click(next.SceneObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void UnknownElement_GivesALogLine()
    {
        // An unknown name must not throw; the log line is what tells the caller's maintainer about
        // it.
        _screens.Show("Nowhere", "Menu");
        Assert.Contains("Screen element Nowhere (Menu) not found", _runtime.Log.Lines);
    }
}
