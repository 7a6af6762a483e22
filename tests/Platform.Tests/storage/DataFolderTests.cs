/*
 * Checks that the data folder is the app ID below an absolute XDG data directory, or below
 * .local/share in the home directory when that is missing, empty or relative.
 */
using PillarPark.Storage;

namespace PillarPark.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/data", "/data/com.pillarpark.game")]
    [InlineData(null, "/home/p/.local/share/com.pillarpark.game")]
    [InlineData("", "/home/p/.local/share/com.pillarpark.game")]
    [InlineData("relative/data", "/home/p/.local/share/com.pillarpark.game")]
    public void Default_FollowsXdgDataHome(string? xdgDataHome, string expected) =>
        Assert.Equal(expected, DataFolder.Default("com.pillarpark.game", xdgDataHome, "/home/p"));

    /// <summary>
    /// An empty ID would give the shared data directory itself, and ".." would climb out of it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../elsewhere")]
    public void Default_RejectsAppIdThatLeavesTheDataDirectory(string appId) =>
        Assert.Throws<ArgumentException>(() => DataFolder.Default(appId, "/data", "/home/p"));
}
