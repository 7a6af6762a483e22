/*
 * Walks through the menu's screens by click, keyboard and gamepad and checks the stack of screens
 * that going back relies on. Each test first brings the menu to the start screen, then compares
 * the stack after every move with the screens expected to be open. Input takes effect as frames
 * run, so the tests wait for a screen before they look at the stack.
 */
using PillarPark.Engine;

namespace PillarPark.Game.Tests.Menu;

public sealed class BackNavigationTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Reversed to read in the order the screens were opened, with Start, the bottom of the stack,
    /// first.
    /// </summary>
    string[] Stack => _menu.Menu.UIElementsInStack.Reverse().ToArray();

    [Fact]
    public void EscapeAndGamepadB_WalkBackThroughTheScreensShown_AndStopAtStart()
    {
        _menu.ToStart();
        _menu.Click("Play");
        _menu.UntilShown("ModesScreen");
        _menu.Click("Parking");
        _menu.UntilShown("LevelSelection");
        Assert.Equal(["Start", "ModesScreen", "LevelSelection"], Stack);

        _menu.Host.Input.Tap(Key.Escape);
        _menu.UntilShown("ModesScreen");
        _menu.Host.Until(() => !_menu.Shown("LevelSelection"), 60, "the level list gone");
        Assert.Equal(["Start", "ModesScreen"], Stack);

        // The button is held for one frame and then released, so that the game sees a single press
        // and goes back one screen.
        _menu.Host.Input.SetGamepadButton(GamepadButton.B, true);
        _menu.Host.Frames(1);
        _menu.Host.Input.SetGamepadButton(GamepadButton.B, false);
        _menu.UntilShown("Start");
        Assert.Equal(["Start"], Stack);

        _menu.Host.Input.Tap(Key.Escape);
        _menu.Host.Until(() => _menu.Shown("Start"), 60, "the start screen");
        Assert.Equal(["Start"], Stack);
    }

    [Fact]
    public void TheBackButton_OfTheShowroom_ReturnsToStart_AndAScreenShownTwiceIsStackedOnce()
    {
        _menu.ToStart();
        // Start is already on the stack here, so showing it again must not add a second entry.
        _menu.Screens.Show("Start", "Menu");
        Assert.Equal(["Start"], Stack);
        _menu.Click("Garage");
        _menu.UntilShown("ObjectSelection");
        Assert.Equal(["Start", "ObjectSelection"], Stack);
        _menu.Click("Back");
        _menu.UntilShown("Start");
        Assert.False(_menu.Shown("ObjectSelection"));
        Assert.Equal(["Start"], Stack);
    }

    [Fact]
    public void KeyboardFocus_ReachesAndPressesTheStartScreensButtons()
    {
        _menu.ToStart();
        _menu.Host.Input.Tap(Key.Down);
        var widgets = PillarPark.Widgets.WidgetSystem.For(_menu.Runtime);
        _menu.Host.Until(() => widgets.Focused != null, 10, "a start screen button focused by the Down key");
        var focused = widgets.Focused;
        // The Down key may focus any button, so Up is pressed until Play has the focus. Six tries
        // bound the search, and the assertion after it fails if Play was not reached.
        for (var i = 0; i < 6 && focused!.Name != "Play"; i++)
        {
            _menu.Host.Input.Tap(Key.Up);
            _menu.Host.Frames(2);
            focused = PillarPark.Widgets.WidgetSystem.For(_menu.Runtime).Focused;
        }
        Assert.Equal("Play", focused!.Name);
        _menu.Host.Input.Tap(Key.Enter);
        _menu.UntilShown("ModesScreen");
    }
}
