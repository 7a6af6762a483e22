/*
 * Passes links of several schemes to the application shell and checks that each is either recorded
 * as opened or logged as refused. Web and mail links open; local files, scripts, option-like text
 * and relative names do not.
 */
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Engine;

public sealed class AppShellTests
{
    [Theory]
    [InlineData("https://pillarpark.example/privacy", true)]
    [InlineData("mailto:support@pillarpark.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("privacy.html", false)]
    public void OpenUrl_HandsOnlyWebAndMailLinksToTheDesktop(string url, bool opened)
    {
        using var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        runtime.App.OpenUrl(url);
        Assert.Equal(opened, runtime.App.OpenedLinks.Count == 1);
        Assert.Equal(!opened, runtime.Log.Contains($"Link refused: {url}"));
    }
}
