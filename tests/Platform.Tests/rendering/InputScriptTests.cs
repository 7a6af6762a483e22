/*
 * Parses short input scripts and plays them into a headless runtime, then reads the result through
 * the runtime's Input as a game would. The order in each loop matters: Feed hands over the steps
 * due at the current time, and the frame after it makes them visible and moves the clock on. Other
 * tests check that parse errors name file, line and problem, and that typed text arrives apart
 * from keys.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class InputScriptTests
{
    [Fact]
    public void Feed_AppliesEachStepFromItsTime_ThroughSyntheticInput()
    {
        var runtime = new Runtime { Log = { ToConsole = false } };
        var host = new HeadlessHost(runtime, 0.1);
        // The release at 3.0 stands before the press at 1.5, so this passes only if steps are
        // applied by time and not by their place in the text. The comment line has to be skipped.
        var script = InputScript.Parse("""
            # drive forward, then click the middle
            3.0 release W
            1.5 press W
            4 click 640 360
            5 quit
            """, "drive.txt");
        var held = new List<double>();
        // The limit of 10 seconds ends the loop if the quit step is never applied, so a failure
        // shows in the asserts and not as a hang.
        while (!runtime.App.QuitRequested && runtime.Clock.UnscaledTime < 10)
        {
            script.Feed(runtime.Clock.UnscaledTime, runtime);
            host.Frames(1);
            if (runtime.Input.GetKey(Key.W)) held.Add(Math.Round(runtime.Clock.UnscaledTime, 1));
            if (runtime.Input.GetPointerDown(PointerButton.Left)) Assert.Equal(new Vector2(640, 360), runtime.Input.PointerPosition);
        }

        // The press is fed at 1.5 and seen after the frame that ends at 1.6. The release is fed at
        // 3.0, so the frame ending at 3.0 is the last with the key held. Quit at 5 likewise ends
        // the loop at 5.1.
        Assert.Equal(1.6, held[0]);
        Assert.Equal(3.0, held[^1]);
        Assert.True(script.Finished);
        Assert.Equal(5.1, Math.Round(runtime.Clock.UnscaledTime, 1));
    }

    [Fact]
    public void PressesAndReleasesBetweenTwoFrames_EachReachTheGameOnce()
    {
        var runtime = new Runtime { Log = { ToConsole = false } };
        var host = new HeadlessHost(runtime, 0.1);
        // Frames are 0.1 s apart, so 1.52 and 1.55 both fall due in the same Feed, as do the four
        // pointer steps and the two taps. Setting just the final state would lose them.
        var script = InputScript.Parse("""
            1.52 press G
            1.55 release G
            2.02 move 10 20
            2.03 down
            2.04 up
            2.05 move 30 40
            3.01 tap G
            3.02 tap G
            """, "quick.txt");
        var seen = new List<string>();
        // Running on to 4 s leaves frames after the last step for presses and releases that are
        // spread over several frames.
        while (!script.Finished || runtime.Clock.UnscaledTime < 4)
        {
            script.Feed(runtime.Clock.UnscaledTime, runtime);
            host.Frames(1);
            var input = runtime.Input;
            if (input.GetKeyDown(Key.G)) seen.Add("G down");
            if (input.GetKeyUp(Key.G)) seen.Add("G up");
            if (input.GetPointerDown(PointerButton.Left)) seen.Add($"click down at {input.PointerPosition}");
            if (input.GetPointerUp(PointerButton.Left)) seen.Add("click up");
        }

        // The click is reported at 10, 20 although the move to 30, 40 was due in the same Feed, so
        // a later move must not overtake an earlier press. The two taps stay two separate pairs.
        Assert.Equal(["G down", "G up", "click down at <10, 20>", "click up", "G down", "G up", "G down", "G up"], seen);
        Assert.Equal(new Vector2(30, 40), runtime.Input.PointerPosition);
    }

    [Theory]
    [InlineData("1 press", "demo.txt:2: expected a key after the action")]
    [InlineData("soon press W", "demo.txt:2: 'soon' is not a time in seconds")]
    [InlineData("-1 press W", "demo.txt:2: '-1' is not a time in seconds")]
    [InlineData("1 jump", "demo.txt:2: unknown action 'jump'")]
    [InlineData("1 press Hyper", "demo.txt:2: unknown key 'Hyper'")]
    [InlineData("1 click 640", "demo.txt:2: expected x and y in window pixels after the action")]
    [InlineData("1 scroll lots", "demo.txt:2: 'lots' is not a number")]
    [InlineData("1 quit now", "demo.txt:2: expected nothing after the action")]
    [InlineData("1 type", "demo.txt:2: expected the text to type after the action")]
    public void Parse_NamesTheFileLineAndProblem(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse($"0 tap Space\n{line}\n", "demo.txt"));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Parse_AcceptsDigitsAndAnyCaseForKeys()
    {
        var runtime = new Runtime { Log = { ToConsole = false } };
        var script = InputScript.Parse("0 press 3\n0 press escape", "keys");
        script.Feed(0, runtime);
        new HeadlessHost(runtime).Frames(1);

        Assert.True(runtime.Input.GetKey(Key.Three));
        Assert.True(runtime.Input.GetKey(Key.Escape));
    }

    [Fact]
    public void Type_GivesItsTextToTheFrame_AsTypedCharactersNotKeys()
    {
        var runtime = new Runtime { Log = { ToConsole = false } };
        var host = new HeadlessHost(runtime);
        InputScript.Parse("0 type Hook  Road", "name").Feed(0, runtime);
        host.Frames(1);
        // The two spaces in the script come out as one.
        Assert.Equal("Hook Road", runtime.Input.TypedText.ToString());
        Assert.False(runtime.Input.GetKey(Key.H));
        // Typed text belongs to a single frame, so the next one must find it empty.
        host.Frames(1);
        Assert.Equal("", runtime.Input.TypedText.ToString());
    }
}
