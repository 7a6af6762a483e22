using System.Diagnostics;
using Microsoft.Data.Sqlite;
using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.StoreKiller;

namespace PillarPark.Platform.Tests.Storage;

/// <summary>A child process saves a stream over many keys (new ones and overwrites) and is killed at random moments.</summary>
public sealed class ProgressStoreKillTests
{
    const int Runs = 50;
    const int ParallelChildren = 5;

    [Fact]
    public void KilledChild_KeepsEveryKeyWhoseSaveReturned_AndTheStoreOpens()
    {
        var random = new Random(5);
        var delays = new int[Runs];
        for (var i = 0; i < Runs; i++) delays[i] = random.Next(0, 400);

        // Up to 400 ms of saving reaches past the first checkpoint of the write-ahead log (about 1000 saves).
        // Several children at once keep the 50 kills to a few seconds; each has its own folder.
        Parallel.For(0, Runs, new ParallelOptions { MaxDegreeOfParallelism = ParallelChildren }, i => KillOnce(delays[i]));
    }

    static void KillOnce(int delayMilliseconds)
    {
        using var folder = new TempFolder();
        var printed = RunAndKill(folder.Path, delayMilliseconds);

        var log = new Log { ToConsole = false };
        using (var store = new ProgressStore(folder.Path, log)) Assert.Empty(log.Lines);
        var stored = ReadAll(Path.Combine(folder.Path, ProgressStore.FileName));

        var expected = new Dictionary<string, int>();
        for (var n = 1; n <= printed; n++) expected[SaveStream.KeyOf(n)] = n;
        // The save after the last printed number may have returned just before the kill, not printed yet.
        var unprinted = SaveStream.KeyOf(printed + 1);
        foreach (var (key, value) in expected)
        {
            Assert.True(stored.TryGetValue(key, out var got), $"{key} (save {value} of {printed}) is lost");
            if (!(key == unprinted && got == printed + 1)) Assert.Equal(value, got);
        }
        foreach (var key in stored.Keys)
            Assert.True(expected.ContainsKey(key) || key == unprinted, $"{key} was never acknowledged");
    }

    static Dictionary<string, int> ReadAll(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var rows = connection.CreateCommand();
        rows.CommandText = "SELECT key, value FROM progress";
        using var reader = rows.ExecuteReader();
        var all = new Dictionary<string, int>();
        while (reader.Read()) all[reader.GetString(0)] = reader.GetInt32(1);
        return all;
    }

    /// <summary>The last number the child printed in full before it was killed.</summary>
    static int RunAndKill(string dataFolder, int delayMilliseconds)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "PillarPark.StoreKiller"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dataFolder);
        using var child = Process.Start(start)!;
        try
        {
            if (child.StandardOutput.ReadLine() is null) Assert.Fail(child.StandardError.ReadToEnd());
            Thread.Sleep(delayMilliseconds);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        var rest = child.StandardOutput.ReadToEnd();
        return LastCompleteNumber(rest) ?? 1;
    }

    static int? LastCompleteNumber(string output)
    {
        var end = output.LastIndexOf('\n');
        if (end < 0) return null;
        var start = output.LastIndexOf('\n', end - 1) + 1;
        return int.Parse(output.AsSpan(start, end - start));
    }
}
