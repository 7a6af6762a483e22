/*
 * Runs AnalyticsClient against real files in a temporary folder and checks the lines it writes and
 * the failures it reports. Tests send events through a client, dispose it, and only then read the
 * events file or the log. xUnit builds a new instance of the class for each test case, so folder
 * and log start out empty and Dispose gives the folder up afterwards.
 */
using System.Text.Json;
using PillarPark.Analytics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Storage;

namespace PillarPark.Platform.Tests.Analytics;

public sealed class AnalyticsClientTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly Log _log = new() { ToConsole = false };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Events_AreWrittenAsJsonLines_WithExactNameAndParameters()
    {
        // The two clock readings bracket the sends, so the recorded times can be checked without a
        // fixed clock.
        var before = DateTime.UtcNow;
        // The block disposes the client before the file is read back; events still held by an open
        // client could otherwise be missing.
        using (var client = new AnalyticsClient(_folder.Path, _log))
        {
            client.SendCustomEvent("LVL_START_MOD_2", new Dictionary<string, object> { ["levelNumber"] = "7" });
            client.SendCustomEvent("mixed \"quoted\" é", new Dictionary<string, object>
            {
                ["count"] = 3,
                ["speed"] = 12.5f,
                ["won"] = true,
                ["note"] = "a\nb",
            });
            client.SendCustomEvent("plain");
        }
        var after = DateTime.UtcNow;

        var lines = File.ReadAllLines(_folder.File(AnalyticsClient.FileName));
        Assert.Equal(3, lines.Length);
        var events = Array.ConvertAll(lines, l => JsonDocument.Parse(l).RootElement);
        Assert.Equal(["LVL_START_MOD_2", "mixed \"quoted\" é", "plain"], Array.ConvertAll(events, e => e.GetProperty("name").GetString()!));
        // Raw text is compared because it keeps the quotes: a level number turned into a number
        // would read {"levelNumber":7}.
        Assert.Equal("""{"levelNumber":"7"}""", events[0].GetProperty("parameters").GetRawText());
        var mixed = events[1].GetProperty("parameters");
        Assert.Equal(3, mixed.GetProperty("count").GetInt32());
        // 12.5 has an exact binary form, so plain equality holds without a tolerance.
        Assert.Equal(12.5f, mixed.GetProperty("speed").GetSingle());
        Assert.True(mixed.GetProperty("won").GetBoolean());
        // The line break must be escaped in the file; written raw, it would split the event and
        // the count of three lines would fail.
        Assert.Equal("a\nb", mixed.GetProperty("note").GetString());
        Assert.Equal(4, mixed.EnumerateObject().Count());
        Assert.Empty(events[2].GetProperty("parameters").EnumerateObject());
        foreach (var e in events)
        {
            var time = e.GetProperty("time").GetDateTime();
            // DateTime comparisons ignore the kind, so a local time must be ruled out here before
            // the range check means anything.
            Assert.Equal(DateTimeKind.Utc, time.Kind);
            Assert.InRange(time, before, after);
        }
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Events_AreAppendedToAnExistingFile()
    {
        using (var first = new AnalyticsClient(_folder.Path, _log)) first.SendCustomEvent("one");
        using (var second = new AnalyticsClient(_folder.Path, _log)) second.SendCustomEvent("two");

        Assert.Equal(2, File.ReadAllLines(_folder.File(AnalyticsClient.FileName)).Length);
    }

    [Theory]
    [InlineData("data folder is a file")]
    [InlineData("events file is a folder")]
    public void FailedWrite_IsLoggedOnce_AndSendingGoesOn(string fault)
    {
        var dataFolder = _folder.File("data");
        if (fault == "data folder is a file") File.WriteAllText(dataFolder, "");
        else Directory.CreateDirectory(Path.Combine(dataFolder, AnalyticsClient.FileName));

        // Disposed by hand rather than by a using, so that whatever the client reports while
        // closing is in the log before it is counted.
        var client = new AnalyticsClient(dataFolder, _log);
        for (var i = 0; i < 3; i++) client.SendCustomEvent("LVL_FAIL_MOD_1");
        client.Dispose();

        var line = Assert.Single(_log.Lines);
        Assert.StartsWith($"Analytics events could not be written to {Path.Combine(dataFolder, AnalyticsClient.FileName)}: ", line);
    }

    [Fact]
    public void UnsupportedParameterValue_IsRefusedAtTheCall()
    {
        using var client = new AnalyticsClient(_folder.Path, _log);

        Assert.Throws<ArgumentException>(() =>
            client.SendCustomEvent("bad", new Dictionary<string, object> { ["when"] = DateTime.UtcNow }));
    }
}
