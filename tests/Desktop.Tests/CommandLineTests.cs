/*
 * Checks how command-line options become settings: an accepted line gives an options object and a
 * null error, a rejected one gives null options and an exact message. Two further tests follow
 * values onwards, the data folder into the environment and a scene name into the scenes that the
 * game's setup registers.
 */
namespace PillarPark.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Parse_ReadsEveryOption()
    {
        var (o, error) = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/pp", "--seconds", "2.5", "--screenshot", "shot.png", "--script", "drive.txt",
            "--scene", "2", "--level", "7", "--window", "800x600",
        });

        Assert.Null(error);
        Assert.Equal("/tmp/pp", o!.DataDir);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal("shot.png", o.Screenshot);
        Assert.Equal("drive.txt", o.Script);
        Assert.Equal(2, o.Scene);
        Assert.Equal(7, o.Level);
        // 800x600 is also the smallest size that the rejection messages name, so this covers the
        // inclusive lower bound.
        Assert.Equal((800, 600), o.Window);
        Assert.False(o.Headless);
        // A folder given by option is used as it stands, with no "pillarpark" subfolder added as
        // in the XDG case.
        Assert.Equal("/tmp/pp", o.DataFolder());
    }

    [Theory]
    [InlineData("--fast", "unknown option '--fast'")]
    [InlineData("--window 640x480", "--window needs a size such as 1280x720, at least 800x600, not '640x480'")]
    [InlineData("--window 1280", "--window needs a size such as 1280x720, at least 800x600, not '1280'")]
    [InlineData("--seconds", "--seconds needs a value")]
    [InlineData("--seconds --headless", "--seconds needs a value")]
    [InlineData("--seconds 0", "--seconds needs a number of seconds above 0, not '0'")]
    [InlineData("--seconds NaN", "--seconds needs a number of seconds above 0, not 'NaN'")]
    [InlineData("--level 0", "--level needs a whole number from 1, not '0'")]
    [InlineData("--scene -1", "--scene needs a build index from 0 or one of gallery, ads, cars, not '-1'")]
    [InlineData("--scene Gallery", "--scene needs a build index from 0 or one of gallery, ads, cars, not 'Gallery'")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a .png file, not 'shot.jpg'")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window; it cannot be used with --headless")]
    public void Parse_RejectsBadOptionsWithAClearMessage(string args, string message)
    {
        // Splitting makes "--seconds --headless" two arguments, so that row shows that an option
        // name is not taken as the missing value.
        var (o, error) = CommandLine.Parse(args.Split(' '));

        Assert.Null(o);
        Assert.Equal(message, error);
    }

    [Fact]
    public void DataFolder_DefaultsToTheXdgDataDirectory()
    {
        var (o, _) = CommandLine.Parse(Array.Empty<string>());
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/pillarpark", o!.DataFolder());
            // A relative path is skipped in favour of ~/.local/share. The same options object
            // gives both answers, so the variable is read at each DataFolder call, not during
            // parsing.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "pillarpark"), o.DataFolder());
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // throws.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Theory]
    [InlineData("gallery", "Widget Gallery")]
    [InlineData("ads", "Ad Showcase")]
    [InlineData("cars", "Car Line-up")]
    public void SceneNames_ReachTheShowcasesTheGameRegisters(string name, string scene)
    {
        var (o, error) = CommandLine.Parse(new[] { "--scene", name });
        using var runtime = new Engine.Runtime();
        Game.GameSetup.Install(runtime);

        Assert.Null(error);
        // Checked before loading, so a name that maps to an unregistered index fails here.
        Assert.True(runtime.Scenes.Has(o!.Scene!.Value));
        Assert.Equal(scene, runtime.Scenes.LoadNow(o.Scene.Value).Name);
    }
}
