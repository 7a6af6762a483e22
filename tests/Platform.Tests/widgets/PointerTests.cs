/*
 * Checks how pointer input reaches widgets: which one gets a click, how buttons look, and how
 * touch areas, toggles, scroll bars and scroll views respond. Each test gets a fresh widget scene,
 * adds widgets under its root, and hooks listeners that count or record what they hear. The host
 * then clicks, drags or holds, either on a widget or at a window position, and runs frames so that
 * the input takes effect before the assertions.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Platform.Tests.Widgets;

public sealed class PointerTests
{
    /// <summary>
    /// At this window size one layout unit covers 2/3 of a pixel. Widgets are placed in units while
    /// the pointer moves in pixels, so a 300 pixel drag equals 450 units.
    /// </summary>
    readonly WidgetScene _s = new(1280, 720);

    [Fact]
    public void Click_ReachesOnlyTheTopmostWidget()
    {
        var below = _s.Button("Below", Vector2.Zero, new Vector2(400, 200));
        // Overlaps the first button from x = -100 to 200. The first reaches left to -200, so the
        // point at -180 used below lies on it alone.
        var above = _s.Button("Above", new Vector2(100, 0), new Vector2(400, 200));
        var clicks = new List<string>();
        below.Clicked.Add(() => clicks.Add("below"));
        above.Clicked.Add(() => clicks.Add("above"));

        _s.Host.Click(above.SceneObject);
        Assert.Equal(new[] { "above" }, clicks);

        // Where only the lower button lies, it gets the click.
        _s.Host.Input.Click(new Vector2(640 - 180 * 2 / 3f, 360));
        _s.Host.Frames(2);
        Assert.Equal(new[] { "above", "below" }, clicks);
    }

    [Fact]
    public void GreyedButton_SwallowsTheClick_AndReactsOnceInteractableAgain()
    {
        var below = _s.Button("Below", Vector2.Zero, new Vector2(400, 200));
        var above = _s.Button("Above", Vector2.Zero, new Vector2(300, 150));
        var belowClicks = 0;
        var aboveClicks = 0;
        below.Clicked.Add(() => belowClicks++);
        above.Clicked.Add(() => aboveClicks++);
        // A greyed button still blocks the pointer: the click aimed at it must not fall through to
        // the button underneath.
        above.Interactable = false;

        _s.Host.Click(above.SceneObject);
        Assert.Equal((0, 0), (belowClicks, aboveClicks));

        above.Interactable = true;
        _s.Host.Click(above.SceneObject);
        Assert.Equal((0, 1), (belowClicks, aboveClicks));
    }

    [Fact]
    public void Button_GrowsUnderThePointer_SinksWhilePressed_AndGreysOutWhenNotInteractable()
    {
        // Rounded to two decimals, so that a look still easing towards its target can be compared
        // for equality.
        var b = _s.Button("Play", Vector2.Zero, new Vector2(300, 150));
        (float Scale, float Red) Look() => (MathF.Round(b.Rect.LookScale, 2), MathF.Round(b.Rect.LookTint.R, 2));

        _s.Host.Input.MovePointer(_s.Host.CenterOf(b.SceneObject));
        _s.Host.Until(() => Look() == (1.05f, 1f), 30, "the button grown under the pointer");
        _s.Host.Input.SetPointer(true);
        // The pointer is still over the button, so the pressed look must win over the hover
        // growth.
        _s.Host.Until(() => Look() == (0.93f, 0.84f), 30, "the button sunk and darkened while pressed");
        _s.Host.Input.SetPointer(false);
        // Without moving away, the released button would still be under the pointer and keep its
        // hover look.
        _s.Host.Input.MovePointer(Vector2.Zero);
        _s.Host.Until(() => Look() == (1f, 1f), 30, "the button back to its own look");

        b.Interactable = false;
        _s.Host.Input.MovePointer(_s.Host.CenterOf(b.SceneObject));
        // The pointer is back over the button, but a greyed one stays at scale 1.
        _s.Host.Until(() => Look() == (1f, 0.58f), 30, "the button greyed out");
    }

    [Fact]
    public void ReleaseAwayFromTheButton_IsNoClick_AndHiddenButtonsGetNothing()
    {
        var b = _s.Button("Play", Vector2.Zero, new Vector2(300, 150));
        var clicks = 0;
        b.Clicked.Add(() => clicks++);
        // The button reaches 100 pixels from its centre (150 units x 2/3), so a drag of 400 ends
        // well outside.
        _s.Host.Drag(b.SceneObject, new Vector2(400, 0));
        Assert.Equal(0, clicks);

        b.SceneObject.SetActive(false);
        // Aims at the window's centre, where the button stood before it was hidden.
        _s.Host.Input.Click(new Vector2(640, 360));
        _s.Host.Frames(2);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void PointerOverWidget_TellsTheSceneWhenAWidgetIsUnderThePointer()
    {
        var b = _s.Button("Play", Vector2.Zero, new Vector2(300, 150));
        var label = b.SceneObject.Transform.Find("Label")!.SceneObject;
        // Aims at the label, a child of the button, which must count as a widget under the pointer
        // too.
        _s.Host.Input.MovePointer(_s.Host.CenterOf(label));
        _s.Host.Frames(1);
        Assert.True(_s.Runtime.Input.PointerOverWidget);
        _s.Host.Input.MovePointer(new Vector2(10, 10));
        _s.Host.Frames(1);
        Assert.False(_s.Runtime.Input.PointerOverWidget);
    }

    /// <summary>
    /// The threshold of 0.1 corresponds to 25.5 on the byte scale, so 26 is just solid enough to be
    /// hit and 25 lets the click through.
    /// </summary>
    [Theory]
    [InlineData(26, true)]
    [InlineData(25, false)]
    public void AlphaThreshold_LetsTouchesThroughTransparentParts(byte alpha, bool hitsTop)
    {
        var below = _s.Button("Below", Vector2.Zero, new Vector2(400, 400));
        var top = _s.Button("Top", Vector2.Zero, new Vector2(400, 400));
        var pixels = new byte[4 * 4 * 4];
        // Four bytes a pixel with alpha last: the loop makes all 16 pixels opaque before the first
        // one gets the tested alpha.
        for (var i = 0; i < 16; i++) pixels[i * 4 + 3] = 255;
        pixels[3] = alpha; // top-left pixel
        var image = top.GetComponent<Image>()!;
        image.Sprite = new Sprite(new Texture("corner", 4, 4, pixels));
        image.AlphaHitThreshold = 0.1f;
        var hits = new List<string>();
        below.Clicked.Add(() => hits.Add("below"));
        top.Clicked.Add(() => hits.Add("top"));
        _s.Host.Frames(1);

        // The button is about 267 pixels wide and its image 4, so each image pixel covers about
        // 67. Five pixels in from the corner is therefore still on the top-left one.
        var corner = top.Rect.WindowRect.Position + new Vector2(5, 5);
        _s.Host.Input.Click(corner);
        _s.Host.Frames(2);
        Assert.Equal(new[] { hitsTop ? "top" : "below" }, hits);
    }

    [Fact]
    public void TouchArea_ReportsDownAndUp_EvenWhenReleasedElsewhere()
    {
        var pedal = WidgetBuilder.Panel(_s.Root, "Gas", Palette.Green);
        pedal.Rect.Place(new Vector2(1, 1), new Vector2(-50, -50), new Vector2(200, 300));
        var area = pedal.SceneObject.AddComponent<TouchArea>();
        var journal = new List<string>();
        area.Down.Add(() => journal.Add("down"));
        area.Up.Add(() => journal.Add("up"));

        _s.Host.Hold(pedal.SceneObject);
        Assert.True(area.IsHeld);
        // The pointer leaves the pedal while held, so the release happens elsewhere; the pedal
        // must still hear it, or it would stay pressed.
        _s.Host.Input.MovePointer(new Vector2(10, 10));
        _s.Host.Frames(3);
        _s.Host.Release();
        Assert.Equal(new[] { "down", "up" }, journal);

        _s.Host.Hold(pedal.SceneObject);
        // Hiding a held pedal must report the release at once: no frame runs before the journal is
        // checked.
        pedal.SceneObject.SetActive(false);
        Assert.Equal(new[] { "down", "up", "down", "up" }, journal);
    }

    [Fact]
    public void Toggle_ListenersRunOnlyOnRealChanges()
    {
        var toggle = WidgetBuilder.Toggle(_s.Root, "Sound", isOn: true, tick: null);
        var heard = new List<bool>();
        toggle.ValueChanged.Add(heard.Add);

        // None of these three calls may be heard: the first sets the value already held, the
        // others change it silently and leave it on, as it began.
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        toggle.SetIsOnWithoutNotify(true);
        Assert.Empty(heard);

        _s.Host.Click(toggle.SceneObject);
        // The click has already switched it off, so this assignment changes nothing and adds no
        // entry.
        toggle.IsOn = false;
        toggle.IsOn = true;
        Assert.Equal(new[] { false, true }, heard);
        Assert.True(toggle.Checkmark!.IsEnabled);
        toggle.IsOn = false;
        Assert.False(toggle.Checkmark.IsEnabled);
    }

    [Fact]
    public void ScrollBar_HoldsExactlyHalf_AndFollowsTheDrag()
    {
        var bar = WidgetBuilder.ScrollBar(_s.Root, "Gear", ScrollBarDirection.BottomToTop, handleSize: 0.5f);
        bar.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(80, 400));
        bar.Rect.Pivot = new Vector2(0.5f);
        var heard = new List<float>();
        bar.ValueChanged.Add(heard.Add);

        bar.Value = 0.5f;
        // Repeating the same value must not notify again, hence the single entry below.
        bar.Value = 0.5f;
        Assert.Equal(new[] { 0.5f }, heard);
        // The handle fills half the bar, which leaves 0.5 for travel; at value 0.5 it starts at
        // 0.5 x 0.5 = 0.25.
        Assert.Equal(new Vector2(0, 0.25f), bar.Handle!.AnchorMin);

        // Values past the end are clamped, and listeners hear the clamped 1 and not 2.
        bar.Value = 2;
        Assert.Equal(1, bar.Value);
        _s.Host.Click(bar.SceneObject);
        Assert.Equal(0.5f, bar.Value);
        Assert.Equal(new[] { 0.5f, 1f, 0.5f }, heard);

        // Window Y grows downwards and the bar is about 267 pixels tall, so this drag runs past
        // its lower end, where a bottom-to-top bar has 0.
        _s.Host.Drag(bar.SceneObject, new Vector2(0, 400));
        Assert.Equal(0, bar.Value);
    }

    [Fact]
    public void ScrollView_DragMovesTheContent_WithinItsEdges_AndTakesThePointerFromButtons()
    {
        var scroll = WidgetBuilder.ScrollView(_s.Root, "Levels", horizontal: true, contentSize: new Vector2(2400, 300));
        scroll.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1200, 300));
        scroll.Rect.Pivot = new Vector2(0.5f);
        // Without gliding, the content stays where the drag leaves it, so its position can be
        // checked exactly.
        scroll.Inertia = false;
        var first = _s.Button("Level 1", Vector2.Zero, new Vector2(200, 200), scroll.Content!.SceneObject);
        first.Rect.Place(new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(200, 200));
        var clicks = 0;
        first.Clicked.Add(() => clicks++);

        _s.Host.Drag(first.SceneObject, new Vector2(-300, 0));
        // The drag began on the button, but once it scrolls the list the button must not count it
        // as a click.
        Assert.Equal(0, clicks);
        Assert.Equal(-300 * 1.5f, scroll.Content.AnchoredPosition.X, 1);

        _s.Host.Drag(scroll.SceneObject, new Vector2(-2000, 0));
        // Content of 2400 units in a view of 1200 can travel 1200; the drag asks for far more and
        // is held at that edge.
        Assert.Equal(-1200, scroll.Content.AnchoredPosition.X, 1);
        _s.Host.Drag(scroll.SceneObject, new Vector2(3000, 0));
        Assert.Equal(0, scroll.Content.AnchoredPosition.X, 1);

        _s.Host.Input.MovePointer(_s.Host.CenterOf(scroll.SceneObject));
        _s.Host.Input.Scroll(-2);
        _s.Host.Frames(1);
        // From 0, two wheel steps move the content 160 units, 80 a step.
        Assert.Equal(-160, scroll.Content.AnchoredPosition.X, 1);

        // A touch without a drag still presses the button in the list.
        _s.Host.Click(first.SceneObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ScrollView_Flick_GlidesOnSlowingDown_AndStopsAtTheEdge()
    {
        var scroll = WidgetBuilder.ScrollView(_s.Root, "Levels", horizontal: true, contentSize: new Vector2(2400, 300));
        scroll.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1200, 300));
        scroll.Rect.Pivot = new Vector2(0.5f);
        _s.Host.Frames(1);

        _s.Host.Drag(scroll.SceneObject, new Vector2(-100, 0), frames: 5);
        var released = scroll.Content!.AnchoredPosition.X;
        _s.Host.Frames(1);
        // Distance glided in the first frame after release, positive because the content moves
        // left.
        var first = released - scroll.Content.AnchoredPosition.X;
        _s.Host.Frames(10);
        var later = scroll.Content.AnchoredPosition.X;
        _s.Host.Frames(1);
        Assert.True(first > 0, "the content glides on after the finger lifts");
        // Eleven frames on, the content must still be moving, but at least a tenth slower than in
        // that first frame.
        Assert.InRange(later - scroll.Content.AnchoredPosition.X, 0.01f, first * 0.9f);

        // A hard flick towards the end stops dead at the last item.
        _s.Host.Drag(scroll.SceneObject, new Vector2(-600, 0), frames: 2);
        _s.Host.Until(() => scroll.Velocity == Vector2.Zero, 180, "the flicked list at a stop");
        // The speed must be zero and the content exactly at its limit of 2400 - 1200 units, with
        // no overshoot.
        Assert.Equal(-1200, scroll.Content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ScrollView_ClipsItsContent_FromThePointer()
    {
        var scroll = WidgetBuilder.ScrollView(_s.Root, "Levels", horizontal: true, contentSize: new Vector2(2400, 300));
        scroll.Rect.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(600, 300));
        var far = _s.Button("Level 9", Vector2.Zero, new Vector2(200, 200), scroll.Content!.SceneObject);
        // About 1500 units along the content is roughly 1000 pixels, still inside the window but
        // well beyond the 600 unit view, so only clipping can keep the click away.
        far.Rect.Place(new Vector2(0, 0.5f), new Vector2(1500, 0), new Vector2(200, 200));
        var clicks = 0;
        far.Clicked.Add(() => clicks++);
        _s.Host.Click(far.SceneObject);
        Assert.Equal(0, clicks);
    }
}
